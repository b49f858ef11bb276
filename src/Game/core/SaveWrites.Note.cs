using System.Globalization;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>
/// The note of a step, "/Pending.json": the texts its files are to hold (null: deleted) and its
/// preferences (null: deleted); under "over" what each stood at when the note was written (a
/// fingerprint of each file's text, each preference's value; null where there was none); and under
/// "before" what every file and preference of the note's steps held before the first of them (the
/// texts themselves), so that a step the storage cannot finish can be undone. A note is finished only
/// over the files it was written for: where one holds neither what it stood at nor what the note gives
/// it, something wrote it since, and the note is stale. A note of an older game has no "before" (and
/// one older still no "over"): it is finished as it stands, and cannot be undone.
/// </summary>
public static partial class SaveWrites
{
    const string FilesKey = "files", PrefsKey = "prefs", OverKey = "over", BeforeKey = "before";

    /// <summary>What files and preferences stood at: their texts (or fingerprints) by path, values by key; null where there was none.</summary>
    sealed class Stood
    {
        public readonly OrderedDictionary<string, string?> Files = new(StringComparer.Ordinal);
        public readonly OrderedDictionary<string, PrefValue?> Prefs = new(StringComparer.Ordinal);

        /// <summary>These, and what the storage holds now of every file and preference that waits and is not here yet.</summary>
        public Stood With(Waiting run)
        {
            var with = new Stood();
            foreach (var (path, text) in Files) with.Files[path] = text;
            foreach (var (key, value) in Prefs) with.Prefs[key] = value;
            foreach (var path in run.Files.Keys) with.Files.TryAdd(path, StoredText(path));
            foreach (var (key, value) in run.Prefs) with.Prefs.TryAdd(key, StoredPreference(key, value));
            return with;
        }
    }

    /// <summary>
    /// The note of what waits, over the storage as it stands now; with what its steps' files held before
    /// them, when that is known. Every file of the steps has its fingerprint, those written already too.
    /// </summary>
    static string Note(Waiting run, Stood? before)
    {
        var files = new JsonObject();
        var filesOver = new JsonObject();
        foreach (var (path, text) in run.Files)
        {
            files[path] = text;
            filesOver[path] = FingerprintNow(path);
        }
        if (before is not null)
            foreach (var path in before.Files.Keys)
                if (!run.Files.ContainsKey(path)) filesOver[path] = FingerprintNow(path);
        var prefs = new JsonObject();
        var prefsOver = new JsonObject();
        foreach (var (key, value) in run.Prefs)
        {
            prefs[key] = Node(value);
            prefsOver[key] = Node(StoredPreference(key, value));
        }
        var note = new JsonObject
        {
            [FilesKey] = files,
            [PrefsKey] = prefs,
            [OverKey] = new JsonObject { [FilesKey] = filesOver, [PrefsKey] = prefsOver },
        };
        if (before is not null) note[BeforeKey] = Node(before);
        return Json.Write(note);
    }

    static string? FingerprintNow(string path) => StoredText(path) is { } now ? Fingerprint(now) : null;

    static JsonNode? Node(PrefValue? value) =>
        value is not { } v ? null : v.Text is { } text ? JsonValue.Create(text) : JsonValue.Create(v.Number);

    static JsonObject Node(Stood stood)
    {
        var files = new JsonObject();
        foreach (var (path, text) in stood.Files) files[path] = text;
        var prefs = new JsonObject();
        foreach (var (key, value) in stood.Prefs) prefs[key] = Node(value);
        return new JsonObject { [FilesKey] = files, [PrefsKey] = prefs };
    }

    /// <summary>A preference of a note; null when the node is neither a text nor a whole number.</summary>
    static PrefValue? Preference(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<string>(out var text) ? new PrefValue(0, text)
        : Json.ExactInt(node) is { } value ? new PrefValue(value, null)
        : null;

    /// <summary>
    /// The note's files and preferences into what waits, what they stood at (null for a note of an
    /// older game) and what its steps' files held before them (null when the note does not say);
    /// false when it is not a note.
    /// </summary>
    static bool Take(JsonObject note, Waiting run, out Stood? over)
    {
        over = null;
        run.Before = null;
        if (note[FilesKey] is not JsonObject files || note[PrefsKey] is not JsonObject prefs) return false;
        if (!ReadInto(files, prefs, run.Files, run.Prefs)) return false;
        foreach (var path in run.Files.Keys)
            if (!AppPath.IsNormal(path) || path == PendingPath) return false;
        if (note.ContainsKey(OverKey) && (over = ReadStood(note[OverKey])) is null) return false;
        if (note.ContainsKey(BeforeKey))
        {
            if (over is null || ReadStood(note[BeforeKey]) is not { } before) return false;
            foreach (var path in before.Files.Keys)
                if (!AppPath.IsNormal(path) || path == PendingPath) return false;
            run.Before = before;
        }
        return true;
    }

    /// <summary>A "files" and "prefs" pair of a note; null when it is not one.</summary>
    static Stood? ReadStood(JsonNode? node)
    {
        if (node is not JsonObject o || o[FilesKey] is not JsonObject files || o[PrefsKey] is not JsonObject prefs) return null;
        var stood = new Stood();
        return ReadInto(files, prefs, stood.Files, stood.Prefs) ? stood : null;
    }

    /// <summary>Texts (or null) by path and preferences (or null) by key; false at a node of another kind.</summary>
    static bool ReadInto(JsonObject files, JsonObject prefs, IDictionary<string, string?> intoFiles, IDictionary<string, PrefValue?> intoPrefs)
    {
        foreach (var (path, node) in files)
        {
            if (node is null) intoFiles[path] = null;
            else if (node is JsonValue v && v.TryGetValue<string>(out var text)) intoFiles[path] = text;
            else return false;
        }
        foreach (var (key, node) in prefs)
        {
            if (node is null) intoPrefs[key] = null;
            else if (Preference(node) is { } value) intoPrefs[key] = value;
            else return false;
        }
        return true;
    }

    /// <summary>
    /// Whether every file and preference of the note holds what it stood at or what the note gives it;
    /// and every file its steps wrote already what it stood at.
    /// </summary>
    static bool WrittenOver(Waiting run, Stood over)
    {
        foreach (var (path, text) in run.Files)
        {
            var now = StoredText(path);
            if (now == text) continue;
            if (!over.Files.TryGetValue(path, out var stood) || stood != (now is null ? null : Fingerprint(now))) return false;
        }
        foreach (var (path, stood) in over.Files)
            if (!run.Files.ContainsKey(path) && stood != FingerprintNow(path)) return false;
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

    /// <summary>A preference as the store holds it, read as the kind of the given value (a number when there is none); null when it is not set.</summary>
    static PrefValue? StoredPreference(string key, PrefValue? kind) =>
        !Game.Prefs.HasKey(key) ? null
        : kind?.Text is not null ? new PrefValue(0, Game.Prefs.GetString(key))
        : new PrefValue(Game.Prefs.GetInt(key), null);
}
