using System.Text.Json.Nodes;
using Gleamfort.Core;

namespace Gleamfort.Progress;

/// <summary>
/// The profile file "/Data.json", hex-encoded: the thirteen numbers under their names in their order,
/// then "ProfileName", then every key the game does not know (an older or a newer game's), kept as the
/// file held them. Read by name (an older battle left its keys at the end) and written whole, by the
/// profile alone. A file that cannot be read is kept aside by the save reader and reads as missing.
/// </summary>
public static class ProfileFile
{
    public const string Path = "/Data.json";
    public const string NameKey = "ProfileName";

    static readonly string[] Keys = [.. Enum.GetNames<ProfileValue>()];

    public static string KeyOf(ProfileValue value) => Keys[(int)value];

    /// <summary>The stored file; null when it is missing or damaged.</summary>
    public static SaveFile? Read() => SaveFile.Read(Path, encoded: true);

    public static SaveFile New() => SaveFile.New(Path, encoded: true, []);

    /// <summary>Writes the values in key order and the name, the keys the game does not know after them; false when the storage refused it.</summary>
    public static bool Write(SaveFile file, int[] values, string name)
    {
        var data = file.Data;
        var others = new List<KeyValuePair<string, JsonNode?>>();
        foreach (var member in data)
            if (member.Key != NameKey && Array.IndexOf(Keys, member.Key) < 0) others.Add(member);
        data.Clear();
        for (var i = 0; i < Keys.Length; i++) data[Keys[i]] = values[i];
        data[NameKey] = name;
        foreach (var (key, node) in others) data[key] = node;
        return file.Write();
    }
}
