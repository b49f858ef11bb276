using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// Whether a reset instant the service answered starts a new set. The instant stored is where the sets
/// held now end: a new set comes only once the service's own time has reached it and the service names
/// a later one. An equal or earlier instant keeps the sets and their progress, so a clock moved back and
/// forth, or an answer that goes back a day, never draws a day twice; one that reaches the stored end
/// late (a failed request, a phone asleep) still draws it. A set whose file exists is never drawn a
/// second time beside itself.
/// </summary>
public static class ResetTest
{
    public enum Outcome
    {
        /// <summary>Nothing stored and no set yet: the first set is drawn.</summary>
        First,
        /// <summary>The stored end was reached and the service names a later one: a new set replaces the old.</summary>
        New,
        /// <summary>The sets on screen stay.</summary>
        Keep,
    }

    /// <summary>What to draw, the end of the sets held from now on, and whether that end is to be stored.</summary>
    public readonly record struct Verdict(Outcome Outcome, DateTime End, bool Store);

    public static Verdict Decide(TextPreference key, DateTime now, DateTime fetched, bool setExists)
    {
        var stored = ResetInstants.Read(key);
        if (stored is null && SaveWrites.HasPreference(key))
            Game.Log($"{key} \"{SaveWrites.PreferenceText(key)}\" cannot be read as an instant: the sets stay and it is stored anew.");
        if (stored is not { } end) return new(setExists ? Outcome.Keep : Outcome.First, fetched, true);
        if (now >= end && fetched > end) return new(Outcome.New, fetched, true);
        return new(Outcome.Keep, end, false);
    }
}
