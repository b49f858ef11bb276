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

    /// <summary>What the key types into a text box: a character, a backspace, or nothing.</summary>
    public static string? Typed(string key) => key switch
    {
        "Backspace" => "\b",
        _ when key.Length == 1 && !char.IsControl(key[0]) => key,
        _ => null,
    };
}
