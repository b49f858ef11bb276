using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Yant;

namespace Gleamfort.Core;

/// <summary>
/// A save file as the game reads and writes it: a JSON object, as plain text or in the hex form of the
/// profile and hero files. A file that cannot be read whole (undecodable, not an object, a repeated key)
/// is moved aside under a numbered name, logged, and reads as missing. A member that cannot be read
/// exactly reads as its fallback, logged, and the file is kept aside before it is rewritten.
/// </summary>
public sealed class SaveFile
{
    public string Path { get; }
    public JsonObject Data { get; }
    readonly bool encoded;
    /// <summary>The text as read; none for a new file.</summary>
    readonly string? storedText;
    /// <summary>A member could not be read and no copy of the text has been kept yet.</summary>
    bool unread;

    SaveFile(string path, bool encoded, JsonObject data, string? storedText)
    {
        Path = path;
        Data = data;
        this.encoded = encoded;
        this.storedText = storedText;
    }

    /// <summary>A file to be written afresh.</summary>
    public static SaveFile New(string path, bool encoded, JsonObject data) => new(path, encoded, data, null);

    /// <summary>The stored file, to be changed and written back with the members it holds; a new one when it is missing or damaged.</summary>
    public static SaveFile ReadOrNew(string path, bool encoded) => Read(path, encoded) ?? New(path, encoded, []);

    /// <summary>The stored file, or null when it is missing or damaged (then moved aside and logged).</summary>
    public static SaveFile? Read(string path, bool encoded)
    {
        if (SaveWrites.Read(path) is not { } text) return null;
        if (Decode(text, encoded) is { } data) return new SaveFile(path, encoded, data, text);
        if (KeepAside(path, text) is { } aside)
        {
            SaveWrites.TryDelete(path);
            Game.Log($"Save file {path} is damaged: kept as {aside}, starting it afresh.");
        }
        else Game.Log($"Save file {path} is damaged and could not be kept aside: left as it is.");
        return null;
    }

    /// <summary>An int member read exactly; absent, it is the fallback; of another kind, the fallback too, logged.</summary>
    public int Int(string key, int fallback = 0)
    {
        if (!Data.TryGetPropertyValue(key, out var node)) return fallback;
        if (Json.ExactInt(node) is { } value) return value;
        Kept(key, node?.ToJsonString() ?? "null", "not a whole number", Number(fallback));
        return fallback;
    }

    /// <summary>
    /// An int member kept within its range: absent, it is the given value kept to the range; outside it,
    /// the nearest end (or what the given rule makes of it, kept to the range), logged, and the file is
    /// kept aside before it is rewritten.
    /// </summary>
    public int Int(string key, int min, int max, int absent, Func<int, int>? outside = null)
    {
        if (!Data.ContainsKey(key)) return Math.Clamp(absent, min, max);
        var read = Int(key, absent);
        if (read >= min && read <= max) return read;
        var kept = Math.Clamp(outside?.Invoke(read) ?? read, min, max);
        Kept(key, Number(read), $"outside {Number(min)} to {Number(max)}", Number(kept));
        return kept;
    }

    /// <summary>
    /// An int member a rule allows: absent, it is the value given; one the rule refuses reads as that
    /// value too, logged with why, and the file is kept aside before it is rewritten.
    /// </summary>
    public int Int(string key, Func<int, bool> allowed, string why, int instead)
    {
        var read = Int(key, instead);
        if (allowed(read)) return read;
        Kept(key, Number(read), why, Number(instead));
        return instead;
    }

    /// <summary>A member the file may not hold, removed, logged, and the file kept aside before it is rewritten.</summary>
    public void Drop(string key, string why)
    {
        if (!Data.Remove(key)) return;
        Game.Log($"{Path}: \"{key}\" is {why}: dropped.");
        unread = storedText is not null;
    }

    /// <summary>A member was read otherwise than it stands (each logged): the next write keeps the stored text aside first.</summary>
    public bool Mended => unread;

    /// <summary>A number as the log lines write it, whatever the culture.</summary>
    public static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A text member as a rule keeps it (absent, it is ""); a text the rule changes, or a member of another
    /// kind, is logged and the file kept aside before it is rewritten.
    /// </summary>
    public string Text(string key, Func<string, string> keep)
    {
        if (!Data.TryGetPropertyValue(key, out var node)) return "";
        if (node is not JsonValue value || !value.TryGetValue<string>(out var read))
        {
            Kept(key, node?.ToJsonString() ?? "null", "not a text", "\"\"");
            return "";
        }
        var kept = keep(read);
        if (kept != read) Kept(key, $"{read.Length} characters", "not a text it may hold", $"\"{kept}\"");
        return kept;
    }

    /// <summary>A member read otherwise than it stands (or left out), logged: the file is kept aside before it is rewritten.</summary>
    public void Kept(string key, string read, string why, string kept)
    {
        Game.Log($"{Path}: \"{key}\" is {read}, {why}: read as {kept}.");
        unread = storedText is not null;
    }

    /// <summary>
    /// Writes the whole file at once. A file whose members could not all be read is kept aside first,
    /// and not rewritten when that copy is refused. False when the storage refused the write.
    /// </summary>
    public bool Write()
    {
        if (unread)
        {
            if (KeepAside(Path, storedText!) is not { } aside) return false;
            Game.Log($"{Path} held values that could not be read: kept as {aside} before it is rewritten.");
            unread = false;
        }
        return SaveWrites.TryWrite(Path, encoded ? Encrypt.SaveEncrypt(Data).Replace("-", "") : Json.Write(Data));
    }

    static JsonObject? Decode(string text, bool encoded)
    {
        try { return Json.TryParseObject(encoded ? Encrypt.LoadEncrypt(text) : text); }
        catch (FormatException) { return null; }
    }

    /// <summary>A copy under the first free numbered name beside the file; null when the storage refused it.</summary>
    static string? KeepAside(string path, string text)
    {
        var aside = DamagedCopies.FreeName(path, SaveWrites.Exists);
        return SaveWrites.OneStepOrNothing(() => SaveWrites.TryWrite(aside, text)) ? aside : null;
    }
}
