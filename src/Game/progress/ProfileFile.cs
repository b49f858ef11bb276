using Gleamfort.Core;

namespace Gleamfort.Progress;

/// <summary>
/// The profile file "/Data.json", hex-encoded: the thirteen numbers under their names in their order,
/// then "ProfileName". Read by name (an older battle left its keys at the end) and written whole, by the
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

    /// <summary>Writes the values in key order and the name; false when the storage refused it.</summary>
    public static bool Write(SaveFile file, int[] values, string name)
    {
        var data = file.Data;
        data.Clear();
        for (var i = 0; i < Keys.Length; i++) data[Keys[i]] = values[i];
        data[NameKey] = name;
        return file.Write();
    }
}
