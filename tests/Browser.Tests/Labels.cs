using System.Text.Json.Nodes;

namespace Gleamfort.Browser.Tests;

/// <summary>The game's label texts from its content files, so that a test walks the menu in any of its languages.</summary>
static class Labels
{
    static readonly Dictionary<string, JsonObject> All = Read();

    static readonly Dictionary<string, string> Fields = new(StringComparer.Ordinal)
    {
        ["EN"] = "english", ["RU"] = "russian", ["ZH"] = "chinese", ["FR"] = "french", ["DE"] = "german", ["JA"] = "japanese",
        ["KO"] = "korean", ["PT"] = "portuguese", ["IT"] = "italian", ["ES"] = "spanish", ["TR"] = "turkish",
    };

    static Dictionary<string, JsonObject> Read()
    {
        var content = Path.Combine(PublishedGame.RepositoryRoot(), "src", "Game", "content");
        var files = Directory.GetFiles(Path.Combine(content, "labels"), "*.json").Order(StringComparer.Ordinal).Prepend(Path.Combine(content, "labels.json"));
        var all = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var file in files)
            foreach (var (key, record) in JsonNode.Parse(File.ReadAllText(file))!.AsObject())
                all[key] = record!.AsObject();
        return all;
    }

    /// <summary>A label's text in the language of a "Lang" code.</summary>
    public static string Of(string key, string lang) => (string)All[key][Fields[lang]]!;
}
