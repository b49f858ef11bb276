using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// The authored label texts of every screen (content file "labels.json", and one file per part of the
/// menu in the folder "labels/"): per key a record with one text per language, by the fields of
/// <see cref="LabelLanguages"/>. A key may stand in one file only.
/// </summary>
public static class LabelTexts
{
    public const string File = "labels.json";
    public const string Folder = "labels";
    static Dictionary<string, string[]>? table;

    static Dictionary<string, string[]> Table => table ??= ReadAll();

    /// <summary>Every label file's name: the main file, then the folder's files in ordinal order.</summary>
    public static IEnumerable<string> Files()
    {
        yield return File;
        foreach (var name in ContentFiles.List(Folder)) yield return name;
    }

    static Dictionary<string, string[]> ReadAll()
    {
        var all = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var file in Files())
            foreach (var (key, texts) in Read(ContentFiles.Read(file), file))
                if (!all.TryAdd(key, texts)) throw new FormatException($"{file}: \"{key}\" stands in another label file too");
        return all;
    }

    public static IReadOnlyCollection<string> Keys => Table.Keys;

    /// <summary>The eleven texts of a label, in language order.</summary>
    public static IReadOnlyList<string> Of(string key) =>
        Table.TryGetValue(key, out var texts) ? texts : throw new KeyNotFoundException($"No label text \"{key}\" in {File}");

    /// <summary>A key's text in the current language ("Lang"); English when that text is empty or "Lang" names none of the eleven.</summary>
    public static string Current(string key) => In(key, Preferences.Lang.Read(Game.Prefs));

    /// <summary>A key's text in the language of a "Lang" code; English when that text is empty or the code names none of the eleven.</summary>
    public static string In(string key, string languageCode)
    {
        var texts = Of(key);
        var language = LabelLanguages.IndexOf(languageCode);
        return language >= 0 && texts[language].Length > 0 ? texts[language] : texts[0];
    }

    /// <summary>Reads a label table; a missing language reads as an empty text.</summary>
    public static Dictionary<string, string[]> Read(string json, string file = File)
    {
        var root = Json.ParseObject(json);
        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (key, node) in root)
        {
            if (node is not JsonObject record) throw new FormatException($"{file}: \"{key}\" is not a label record");
            var texts = new string[LabelLanguages.All.Length];
            for (var i = 0; i < texts.Length; i++) texts[i] = record.GetString(LabelLanguages.All[i].Field);
            result[key] = texts;
        }
        return result;
    }
}
