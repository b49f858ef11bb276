using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>
/// The one way the game reads and writes its data folder. A write the storage refuses (full, switched
/// off) is logged, the player told by the save notice, and the game goes on with what it holds: the
/// refused text waits here, reads see it, and it goes to the storage with the next write that gets
/// through. Writes reach the storage in the order they were made, so what the storage holds is always
/// the game as it stood at some moment. A step (a claim: what it pays and its paid mark, often in two
/// files) reaches it whole or not at all: the step's texts are written first into "/Pending.json",
/// then into their files, and the note is removed; a note the last run left is finished at the next
/// start, before anything is read, when its files are still those it was written for. One that the
/// storage cannot finish though it takes other writes is undone: its files go back to what they held
/// before it. One that is stale is logged, kept aside and dropped.
/// </summary>
public static partial class SaveWrites
{
    public const string PendingPath = "/Pending.json";

    /// <summary>One run's writes that the storage has not taken yet.</summary>
    sealed class Waiting
    {
        /// <summary>Texts by path; null for a file to delete.</summary>
        public readonly OrderedDictionary<string, string?> Files = new(StringComparer.Ordinal);
        /// <summary>Values by key; null for a preference to delete.</summary>
        public readonly OrderedDictionary<string, PrefValue?> Prefs = new(StringComparer.Ordinal);
        /// <summary>
        /// While a note is stored, what its steps' files and preferences held before them; null for the
        /// note of an older game, which cannot be undone.
        /// </summary>
        public Stood? Before = new();
        public int Depth;
        /// <summary>Saves that belong to the step under way, made once at its end.</summary>
        public readonly List<Action> AtEnd = [];
        /// <summary>A note of a step is in the storage; every write goes through a note until it is removed.</summary>
        public bool NoteStored;
        /// <summary>The stored note holds exactly what waits.</summary>
        public bool NoteCurrent;
        public bool Empty => Files.Count == 0 && Prefs.Count == 0;
    }

    /// <summary>A preference of a step: a number, or a text when <see cref="Text"/> is set.</summary>
    readonly record struct PrefValue(int Number, string? Text);

    enum Outcome
    {
        /// <summary>Everything is in the storage.</summary>
        Saved,
        /// <summary>The note is stored: what it holds is finished now or at the next start.</summary>
        Noted,
        /// <summary>Nothing reached the storage.</summary>
        Refused,
    }

    /// <summary>The writes of the running world, recovered from the last run's note on first use.</summary>
    sealed class RunWrites
    {
        public Waiting? Writes;
    }

    static Waiting Run => Game.Local<RunWrites>().Writes ??= Recover();

    /// <summary>Whether a save file is there, as the game last wrote it.</summary>
    public static bool Exists(string path)
    {
        var p = AppPath.Normalise(path);
        return Run.Files.TryGetValue(p, out var text) ? text is not null : Game.Files.Exists(p);
    }

    /// <summary>A save file's text as the game last wrote it; null when there is none.</summary>
    public static string? Read(string path)
    {
        var p = AppPath.Normalise(path);
        if (Run.Files.TryGetValue(p, out var text)) return text;
        return Game.Files.Exists(p) ? Game.Files.ReadAllText(p) : null;
    }

    /// <summary>The files directly in a folder, as the game last wrote them, in ordinal order.</summary>
    public static IReadOnlyList<string> ListFiles(string folder)
    {
        var f = AppPath.Normalise(folder);
        var files = new SortedSet<string>(Game.Files.FolderExists(f) ? Game.Files.ListFiles(f) : [], StringComparer.Ordinal);
        foreach (var (path, text) in Run.Files)
        {
            if (AppPath.FolderOf(path) != f) continue;
            if (text is null) files.Remove(path);
            else files.Add(path);
        }
        return [.. files];
    }

    /// <summary>Writes a save file whole; false when the storage refused it (the text still counts for this run).</summary>
    public static bool TryWrite(string path, string text) => Put(AppPath.Normalise(path), text);

    /// <summary>Deletes a save file; false when the storage refused it.</summary>
    public static bool TryDelete(string path) => !Exists(path) || Put(AppPath.Normalise(path), null);

    /// <summary>A preference that belongs to a step (a claim's mark): set with the step's files, after them.</summary>
    public static void SetPreference(IntPreference preference, int value) => SetPreference(preference.Key, new PrefValue(value, null));

    /// <summary>A text preference that belongs to a step (where the day's sets end), as the number ones.</summary>
    public static void SetPreference(TextPreference preference, string value) => SetPreference(preference.Key, new PrefValue(0, value));

    static void SetPreference(string key, PrefValue value)
    {
        var run = Run;
        if (run.Depth == 0 && run.Empty)
        {
            Set(key, value);
            return;
        }
        run.Prefs[key] = value;
        run.NoteCurrent = false;
        if (run.Depth == 0) Flush(run);
    }

    static void Set(string key, PrefValue? value)
    {
        if (value is not { } v)
        {
            // A delete the store refused is gone from memory already: set first, so the snapshot is written again.
            if (!Game.Prefs.HasKey(key)) Game.Prefs.SetInt(key, 0);
            Game.Prefs.DeleteKey(key);
        }
        else if (v.Text is { } text) Game.Prefs.SetString(key, text);
        else Game.Prefs.SetInt(key, v.Number);
    }

    /// <summary>Reads a preference deleted by a step as a missing one.</summary>
    static readonly MemoryPreferences Unset = new();

    /// <summary>Every preference deleted, those still waiting for a step too.</summary>
    public static void DeleteAllPreferences()
    {
        Run.Prefs.Clear();
        Run.NoteCurrent = false;
        Game.Prefs.DeleteAll();
    }

    /// <summary>A preference that belongs to steps, as the game last set it.</summary>
    public static int Preference(IntPreference preference) =>
        Run.Prefs.TryGetValue(preference.Key, out var value) ? value?.Number ?? preference.Read(Unset) : preference.Read(Game.Prefs);

    /// <summary>A text preference that belongs to steps, as the game last set it.</summary>
    public static string PreferenceText(TextPreference preference) =>
        Run.Prefs.TryGetValue(preference.Key, out var value) ? value is { } v ? v.Text ?? "" : preference.Read(Unset) : preference.Read(Game.Prefs);

    /// <summary>Whether a preference that belongs to steps is set.</summary>
    public static bool HasPreference(Preference preference) =>
        Run.Prefs.TryGetValue(preference.Key, out var value) ? value is not null : preference.IsStored(Game.Prefs);

    /// <summary>
    /// Runs the writes of one step (steps inside it join it): they reach the storage together or not at
    /// all; what the storage refused waits for the next write. False when not all of it is in the storage.
    /// </summary>
    public static bool OneStep(Action writes) => Step(writes) == Outcome.Saved;

    /// <summary>
    /// Runs the writes of one step that counts only when the storage takes it: refused, it is undone
    /// and nothing of it waits. True when it is in the storage or noted there.
    /// </summary>
    public static bool OneStepOrNothing(Action writes)
    {
        var run = Run;
        if (run.Depth > 0)
        {
            writes();
            return true;
        }
        var kept = Keep(run);
        if (Step(writes) != Outcome.Refused) return true;
        PutBack(run, kept);
        run.NoteCurrent = false;
        return false;
    }

    /// <summary>What waits, kept to be put back when what was added to it is taken back.</summary>
    readonly record struct Kept(KeyValuePair<string, string?>[] Files, KeyValuePair<string, PrefValue?>[] Prefs);

    static Kept Keep(Waiting run) => new([.. run.Files], [.. run.Prefs]);

    static void PutBack(Waiting run, Kept kept)
    {
        run.Files.Clear();
        foreach (var (path, text) in kept.Files) run.Files[path] = text;
        run.Prefs.Clear();
        foreach (var (key, value) in kept.Prefs) run.Prefs[key] = value;
    }

    /// <summary>
    /// A save that belongs to the step under way: made once at the step's end, inside it, however often
    /// the step asks for it (a model changed three times in one claim is written once). Outside a step it
    /// is made at once, as a step of its own.
    /// </summary>
    public static void AtStepEnd(Action save)
    {
        var run = Run;
        if (run.Depth == 0) OneStep(save);
        else if (!run.AtEnd.Contains(save)) run.AtEnd.Add(save);
    }

    static Outcome Step(Action writes)
    {
        var run = Run;
        run.Depth++;
        try
        {
            writes();
            if (run.Depth == 1) SaveAtEnd(run);
        }
        finally
        {
            run.Depth--;
            // A step that failed part-way makes none of its saves; the next save writes the model whole.
            if (run.Depth == 0) run.AtEnd.Clear();
        }
        return run.Depth > 0 ? Outcome.Saved : Flush(run);
    }

    /// <summary>The step's saves, in the order they were asked for; one may ask for another.</summary>
    static void SaveAtEnd(Waiting run)
    {
        while (run.AtEnd.Count > 0)
        {
            var save = run.AtEnd[0];
            run.AtEnd.RemoveAt(0);
            save();
        }
    }

    static bool Put(string path, string? text)
    {
        var run = Run;
        run.Files.Remove(path);
        run.Files[path] = text;
        run.NoteCurrent = false;
        return run.Depth > 0 || Flush(run) == Outcome.Saved;
    }

    /// <summary>What waits, to the storage: one file alone directly, more through a stored note.</summary>
    static Outcome Flush(Waiting run)
    {
        if (run.Empty) return Outcome.Saved;
        if (!run.NoteStored && run.Files.Count == 1 && run.Prefs.Count == 0)
        {
            var (path, text) = run.Files.GetAt(0);
            if (!Store(path, text)) return Outcome.Refused;
            run.Files.Clear();
            return Outcome.Saved;
        }
        if (!run.NoteCurrent)
        {
            var before = run.Before?.With(run);
            if (!Store(PendingPath, Note(run, before), string.Join(", ", run.Files.Keys))) return Outcome.Refused;
            run.Before = before;
            run.NoteStored = run.NoteCurrent = true;
        }
        var all = true;
        for (var i = 0; i < run.Files.Count;)
        {
            var (path, text) = run.Files.GetAt(i);
            if (Store(path, text)) run.Files.RemoveAt(i);
            else
            {
                all = false;
                i++;
            }
        }
        if (!StorePrefs(run)) all = false;
        if (!all) return Outcome.Noted;
        RemoveNote(run);
        return Outcome.Saved;
    }

    /// <summary>The stored note removed, its step whole in the storage; it stays when the storage refuses.</summary>
    static void RemoveNote(Waiting run)
    {
        if (!Store(PendingPath, null)) return;
        run.NoteStored = run.NoteCurrent = false;
        run.Before = new Stood();
    }

    /// <summary>A text written (or the file deleted when it is null); false, logged and told, when the storage refused it.</summary>
    static bool Store(string path, string? text, string? holding = null)
    {
        try
        {
            if (text is null)
            {
                if (Game.Files.Exists(path)) Game.Files.Delete(path);
                return true;
            }
            var folder = AppPath.FolderOf(path);
            if (!Game.Files.FolderExists(folder)) Game.Files.CreateFolder(folder);
            Game.Files.WriteAllText(path, text);
            return true;
        }
        // Two handlers, not one with a filter: the client compiled ahead of time reads the arguments of
        // a filtered handler as null (the log said "Could not save :").
        catch (IOException e) { return Refused(path, holding, e); }
        catch (UnauthorizedAccessException e) { return Refused(path, holding, e); }
    }

    /// <summary>The step's preferences set; they wait on when the store refused them.</summary>
    static bool StorePrefs(Waiting run)
    {
        if (run.Prefs.Count == 0) return true;
        var refused = false;
        void Refuse(Exception _) => refused = true;
        Game.Prefs.WriteRefused += Refuse;
        foreach (var (key, value) in run.Prefs) Set(key, value);
        Game.Prefs.WriteRefused -= Refuse;
        if (!refused) run.Prefs.Clear();
        return !refused;
    }

    static bool Refused(string path, string? holding, Exception e)
    {
        Game.Log(holding is null ? $"Could not save {path}: {e.Message}" : $"Could not save {path} (with {holding}): {e.Message}");
        SaveNotice.Show();
        return false;
    }

    /// <summary>A file's text in the storage; null when there is none.</summary>
    static string? StoredText(string path) => Game.Files.Exists(path) ? Game.Files.ReadAllText(path) : null;

    /// <summary>
    /// The note of a step the last run left, finished before anything is read. One that cannot be read,
    /// or that was written over files that have changed since, is kept aside and its step left as the
    /// storage holds it. One the storage refuses to finish is undone. One of an older game, which does
    /// not say what its files held before, waits on while the storage takes nothing (it is full); when it
    /// takes the copy kept aside, the refused file cannot be written there, and the note is dropped with
    /// what the storage took of it.
    /// </summary>
    static Waiting Recover()
    {
        var run = new Waiting();
        if (StoredText(PendingPath) is not { } text) return run;
        if (Json.TryParseObject(text) is not { } note || !Take(note, run, out var over))
            return Drop(text, "cannot be read", "its step is left undone");
        if (over is not null && !WrittenOver(run, over))
            return Drop(text, "was written over files that have changed since", "its step is not replayed over them");
        Game.Log($"{PendingPath}: the last run left a step unfinished; it is finished now.");
        run.NoteStored = run.NoteCurrent = true;
        if (Flush(run) == Outcome.Saved) return run;
        var refused = string.Join(", ", [.. run.Files.Keys, .. run.Prefs.Keys]);
        if (run.Before is { } before) return Undo(run, before, refused);
        var aside = DamagedCopies.FreeName(PendingPath, Game.Files.Exists);
        if (!Store(aside, text)) return run;
        Game.Log($"{PendingPath} cannot be finished ({refused} refused): kept as {aside} and dropped, the rest of its step is written.");
        Store(PendingPath, null);
        return new Waiting();
    }

    /// <summary>A note not to be finished, kept aside and removed (left as it is when the copy is refused); nothing waits.</summary>
    static Waiting Drop(string text, string why, string what)
    {
        var aside = DamagedCopies.FreeName(PendingPath, Game.Files.Exists);
        Game.Log($"{PendingPath} {why}: kept as {aside}, {what}.");
        if (Store(aside, text)) Store(PendingPath, null);
        return new Waiting();
    }

    /// <summary>Shows the notice for the preferences of this world too; their store logs what it refused.</summary>
    public static void Watch(World world)
    {
        world.Services.Preferences.WriteRefused -= PreferencesRefused;
        world.Services.Preferences.WriteRefused += PreferencesRefused;
    }

    static void PreferencesRefused(Exception e) => SaveNotice.Show();
}
