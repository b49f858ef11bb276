namespace Gleamfort.Web.Hosting;

/// <summary>The page's key names ("a", " ", "ArrowLeft") as the engine names keys ("A", "Space", "LeftArrow").</summary>
internal static class BrowserKeys
{
    static readonly Dictionary<string, string> Named = new(StringComparer.Ordinal)
    {
        [" "] = "Space", ["Enter"] = "Return", ["Escape"] = "Escape", ["Backspace"] = "Backspace", ["Tab"] = "Tab",
        ["ArrowLeft"] = "LeftArrow", ["ArrowRight"] = "RightArrow", ["ArrowUp"] = "UpArrow", ["ArrowDown"] = "DownArrow",
    };

    public static string Name(string key) =>
        Named.TryGetValue(key, out var name) ? name : key.Length == 1 ? key.ToUpperInvariant() : key;
}
