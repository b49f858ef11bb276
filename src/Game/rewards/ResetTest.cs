using System.Globalization;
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
/// A stored end further beyond the service's answer than one day (one season for the season's end) is
/// not believable (a clock that was once far ahead, damaged storage): it is logged and the service's
/// end is taken, without a draw. An answer already past at the service's own time names no end to come:
/// a new player's first set is still drawn on it, but nothing is stored and no later day is drawn on it.
/// </summary>
public static class ResetTest
{
    /// <summary>How far beyond the service's answer a stored end may lie: a day, or the longest season.</summary>
    public static readonly TimeSpan OneDay = TimeSpan.FromDays(1);
    public static readonly TimeSpan OneSeason = TimeSpan.FromDays(31);

    public enum Outcome
    {
        /// <summary>Nothing stored and no set yet: the first set is drawn.</summary>
        First,
        /// <summary>The stored end was reached and the service names a later one: a new set replaces the old.</summary>
        New,
        /// <summary>The sets on screen stay.</summary>
        Keep,
        /// <summary>The answer is not used: the sets stay as they are and the service is asked again.</summary>
        Refused,
    }

    /// <summary>What to draw, the end of the sets held from now on (zero when the answer named none), and whether that end is to be stored.</summary>
    public readonly record struct Verdict(Outcome Outcome, DateTime End, bool Store);

    public static Verdict Decide(TextPreference key, TimeSpan longest, DateTime now, DateTime fetched, bool setExists)
    {
        var stored = ResetInstants.Read(key);
        if (stored is null && SaveWrites.HasPreference(key))
            Game.Log($"{key} \"{SaveWrites.PreferenceText(key)}\" cannot be read as an instant: the sets stay and it is stored anew.");
        if (fetched <= now) return new(stored is null && !setExists ? Outcome.First : Outcome.Refused, default, false);
        if (stored is not { } end) return new(setExists ? Outcome.Keep : Outcome.First, fetched, true);
        if (end - fetched > longest)
        {
            Game.Log(string.Create(CultureInfo.InvariantCulture, $"{key} {ServerTimeText.Text(end)} lies {(end - fetched).TotalDays:0.#} days " +
                $"beyond the time service's {ServerTimeText.Text(fetched)}: not believable, the service's is taken."));
            return new(Outcome.Keep, fetched, true);
        }
        if (now >= end && fetched > end) return new(Outcome.New, fetched, true);
        return new(Outcome.Keep, end, false);
    }
}
