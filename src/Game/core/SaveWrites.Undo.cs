using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// A step the storage will not finish (it refuses one of its files, though it takes others) is undone
/// at the next start: every file and preference it touched goes back to what it held before the step,
/// so the claim is offered again with nothing paid and nothing taken. The undoing is a step of its own,
/// noted like any other: refused, it waits, and the game reads the files as they were before.
/// </summary>
public static partial class SaveWrites
{
    /// <summary>
    /// The last run's note, refused by the storage at this start, undone; the game reads its files as
    /// before it. Where the storage takes not even the note of the undoing (it is full), the step waits
    /// to be finished, as the game reads it.
    /// </summary>
    static Waiting Undo(Waiting run, Stood before, string refused)
    {
        var finishing = Keep(run);
        run.Files.Clear();
        run.Prefs.Clear();
        foreach (var (path, text) in before.Files)
            if (StoredText(path) != text) run.Files[path] = text;
        // What the store remembers of a refused preference is not what it holds: each goes back, written or not.
        foreach (var (key, value) in before.Prefs) run.Prefs[key] = value;
        run.NoteCurrent = false;
        if (run.Empty) RemoveNote(run);
        var outcome = run.Empty ? Outcome.Saved : Flush(run);
        if (outcome == Outcome.Refused)
        {
            PutBack(run, finishing);
            run.NoteCurrent = true;
            return run;
        }
        Game.Log($"{PendingPath} cannot be finished ({refused} refused): its step is undone{(outcome == Outcome.Noted ? ", the undoing waits for the storage" : "")}.");
        return run;
    }
}
