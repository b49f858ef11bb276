using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Yant;

namespace Gleamfort.Core;

/// <summary>
/// Reads and writes the hex-encoded save files (the profile and the hero files). A file that cannot be
/// decoded or parsed is moved aside under a new name and read as missing, so the game starts that file
/// afresh and the player's data is still there to be recovered.
/// </summary>
public static class EncodedSaveFile
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>The stored object, or null when the file is missing or damaged (then kept aside and logged).</summary>
    public static JsonObject? Read(string path)
    {
        if (!Game.Files.Exists(path)) return null;
        var text = Game.Files.ReadAllText(path);
        var data = TryDecode(text);
        if (data is not null) return data;
        var aside = KeepAside(path, text);
        Game.Log($"Save file {path} is damaged: kept as {aside}, starting it afresh.");
        return null;
    }

    /// <summary>Writes the whole file at once in its stored form.</summary>
    public static void Write(string path, JsonObject data) =>
        Game.Files.WriteAllText(path, Encrypt.SaveEncrypt(data).Replace("-", ""));

    static JsonObject? TryDecode(string text)
    {
        try { return Json.TryParseObject(Encrypt.LoadEncrypt(text)); }
        catch (FormatException) { return null; }
    }

    /// <summary>Moves the damaged text to the first free name beside the file; an older damaged copy is never overwritten.</summary>
    static string KeepAside(string path, string text)
    {
        var aside = path + DamagedSuffix;
        for (var n = 2; Game.Files.Exists(aside); n++) aside = path + DamagedSuffix + n;
        Game.Files.WriteAllText(aside, text);
        Game.Files.Delete(path);
        return aside;
    }
}
