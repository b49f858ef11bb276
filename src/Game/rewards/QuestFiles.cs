using System.Globalization;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// The quest set files ("/Daily.json", "/Seasonal.json", "/BattlePass.json": names as the values, in
/// file order) and the progress files in the folder "Quests", read through the game's save reader.
/// </summary>
public static class QuestFiles
{
    public const string Daily = "/Daily.json";
    public const string Seasonal = "/Seasonal.json";
    public const string BattlePass = "/BattlePass.json";
    public const string Folder = "/Quests";

    /// <summary>
    /// The quest names of a set file in file order: daily quests in the day's file, seasonal ones in the
    /// season's and the pass's. An entry that is no quest of its file is logged and left out, and the
    /// file is kept aside and written again without it.
    /// </summary>
    public static List<string> Names(string path)
    {
        var names = new List<string>();
        if (SaveFile.Read(path, encoded: false) is not { } file) return names;
        var daily = path == Daily;
        var dropped = new List<string>();
        foreach (var (key, node) in file.Data)
        {
            if (node is JsonValue v && v.TryGetValue<string>(out var name) && (daily ? QuestKinds.IsKind(name) : QuestKinds.IsSeasonalName(name)))
            {
                names.Add(name);
                continue;
            }
            file.Kept(key, Shown(node), daily ? "no daily quest" : "no seasonal quest", "nothing");
            dropped.Add(key);
        }
        if (dropped.Count == 0) return names;
        foreach (var key in dropped) file.Data.Remove(key);
        file.Write();
        return names;
    }

    /// <summary>An entry as the log shows it: its JSON, or its length when long.</summary>
    static string Shown(JsonNode? node)
    {
        var json = node?.ToJsonString() ?? "null";
        return json.Length <= 40 ? json : json.Length + " characters";
    }

    /// <summary>Writes a set file whole: each entry's key and name.</summary>
    public static void Write(string path, IReadOnlyList<(string Key, string Name)> entries)
    {
        var data = new JsonObject();
        foreach (var (key, name) in entries) data[key] = name;
        SaveFile.New(path, encoded: false, data).Write();
    }

    /// <summary>Writes a set file with the keys "0" to n - 1.</summary>
    public static void WriteInOrder(string path, IReadOnlyList<string> names)
    {
        var entries = new (string, string)[names.Count];
        for (var i = 0; i < names.Count; i++) entries[i] = (i.ToString(CultureInfo.InvariantCulture), names[i]);
        Write(path, entries);
    }

    /// <summary>The progress files of every quest named in a set file, deleted; an entry that is no quest deletes nothing.</summary>
    public static void DeleteProgressOf(string setPath)
    {
        foreach (var name in Names(setPath)) Delete(name);
    }

    public static bool HasProgress(string name) => SaveWrites.Exists(QuestProgress.PathOf(name));

    /// <summary>The progress of an active quest; null when the quest has no file.</summary>
    public static int? Progress(string name) =>
        SaveFile.Read(QuestProgress.PathOf(name), encoded: false) is { } file ? file.Int(QuestProgress.Key) : null;

    /// <summary>A new quest's file with 0 (the folder is made with it); a file already there keeps its value.</summary>
    public static void Start(string name)
    {
        if (HasProgress(name)) return;
        SaveFile.New(QuestProgress.PathOf(name), encoded: false, new JsonObject { [QuestProgress.Key] = 0 }).Write();
    }

    public static void Delete(string name)
    {
        SaveWrites.TryDelete(QuestProgress.PathOf(name));
    }
}
