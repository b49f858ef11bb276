using System.Globalization;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>
/// The note of a step, "/Pending.json": the texts its files are to hold (null: deleted) and its
/// preferences, and under "over" what each stood at when the note was written (a fingerprint of each
/// file's text, each preference's value; null where there was none). A note is finished only over the
/// files it was written for: where one holds neither what it stood at nor what the note gives it,
/// something wrote it since, and the note is stale. A note of an older game has no "over" and is
/// finished as it stands.
/// </summary>
public static partial class SaveWrites
{
    const string FilesKey = "files", PrefsKey = "prefs", OverKey = "over";

    /// <summary>What the files and preferences of a note stood at when it was written.</summary>
    sealed class Over
    {
        /// <summary>Fingerprints by path; null where there was no file.</summary>
        public readonly Dictionary<string, string?> Files = new(StringComparer.Ordinal);
        public readonly Dictionary<string, PrefValue?> Prefs = new(StringComparer.Ordinal);
    }

    /// <summary>The note of what waits, over the storage as it stands now.</summary>
    static string Note(Waiting run)
    {
        var files = new JsonObject();
        var filesOver = new JsonObject();
        foreach (var (path, text) in run.Files)
        {
            files[path] = text;
            filesOver[path] = StoredText(path) is { } now ? Fingerprint(now) : null;
        }
        var prefs = new JsonObject();
        var prefsOver = new JsonObject();
        foreach (var (key, value) in run.Prefs)
        {
            prefs[key] = Node(value);
            prefsOver[key] = StoredPreference(key, value) is { } now ? Node(now) : null;
        }
        return Json.Write(new JsonObject
        {
            [FilesKey] = files,
            [PrefsKey] = prefs,
            [OverKey] = new JsonObject { [FilesKey] = filesOver, [PrefsKey] = prefsOver },
        });
    }

    static JsonNode Node(PrefValue value) => value.Text is { } text ? JsonValue.Create(text) : JsonValue.Create(value.Number);

    /// <summary>A preference of a note; null when the node is neither a text nor a whole number.</summary>
    static PrefValue? Preference(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<string>(out var text) ? new PrefValue(0, text)
        : Json.ExactInt(node) is { } value ? new PrefValue(value, null)
        : null;

    /// <summary>
    /// The note's files and preferences into what waits, and what they stood at (null for a note of an
    /// older game); false when it is not a note.
    /// </summary>
    static bool Take(JsonObject note, Waiting run, out Over? over)
    {
        over = null;
        if (note[FilesKey] is not JsonObject files || note[PrefsKey] is not JsonObject prefs) return false;
        foreach (var (path, node) in files)
        {
            if (!AppPath.IsNormal(path) || path == PendingPath) return false;
            if (node is null) run.Files[path] = null;
            else if (node is JsonValue v && v.TryGetValue<string>(out var text)) run.Files[path] = text;
            else return false;
        }
        foreach (var (key, node) in prefs)
        {
            if (Preference(node) is not { } value) return false;
            run.Prefs[key] = value;
        }
        if (!note.ContainsKey(OverKey)) return true;
        if (note[OverKey] is not JsonObject stood || stood[FilesKey] is not JsonObject filesOver || stood[PrefsKey] is not JsonObject prefsOver) return false;
        over = new Over();
        foreach (var (path, node) in filesOver)
        {
            if (node is null) over.Files[path] = null;
            else if (node is JsonValue v && v.TryGetValue<string>(out var fingerprint)) over.Files[path] = fingerprint;
            else return false;
        }
        foreach (var (key, node) in prefsOver)
        {
            if (node is null) over.Prefs[key] = null;
            else if (Preference(node) is { } value) over.Prefs[key] = value;
            else return false;
        }
        return true;
    }

    /// <summary>Whether every file and preference of the note holds what it stood at or what the note gives it.</summary>
    static bool WrittenOver(Waiting run, Over over)
    {
        foreach (var (path, text) in run.Files)
        {
            var now = StoredText(path);
            if (now == text) continue;
            if (!over.Files.TryGetValue(path, out var stood) || stood != (now is null ? null : Fingerprint(now))) return false;
        }
        foreach (var (key, value) in run.Prefs)
        {
            var now = StoredPreference(key, value);
            if (now == value) continue;
            if (!over.Prefs.TryGetValue(key, out var stood) || stood != now) return false;
        }
        return true;
    }

    /// <summary>A short fingerprint of a text (64-bit FNV-1a over its characters): enough to tell a file that was written since.</summary>
    static string Fingerprint(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>A preference as the store holds it, read as the kind of the given value; null when it is not set.</summary>
    static PrefValue? StoredPreference(string key, PrefValue kind) =>
        !Game.Prefs.HasKey(key) ? null
        : kind.Text is not null ? new PrefValue(0, Game.Prefs.GetString(key))
        : new PrefValue(Game.Prefs.GetInt(key), null);
}
