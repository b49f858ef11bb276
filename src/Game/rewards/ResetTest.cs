using System.Globalization;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// Whether a reset instant the service answered starts a new set. The instant stored is where the sets
/// held now end: a new set comes only once the service's own time has reached it and the service names
/// a later one. An equal or earlier instant keeps the sets and their progress, so a clock moved back and
/// forth, or an answer that goes back a day, never draws a day twice; one that reaches the stored end
/// late (a failed request, a phone asleep) still draws it. A set whose file exists is never drawn a
/// second time beside itself.
/// A stored end too far beyond the service's answer (more than a day for the day's end, any way beyond it
/// for the season's) is not believable (a clock that was once ahead, damaged storage): it is logged and
/// the service's end is taken, without a draw. The furthest end sets were ever held for is never drawn
/// again: a service clock moved ahead and back by turns draws the days ahead once. A furthest end that is
/// itself not believable (a clock once far ahead) holds back no day before it but its own.
/// An answer already past at the service's own time names no end to come: a new player's first set is
/// still drawn on it, but nothing is stored and no later day is drawn on it. A set held without its
/// file (damaged, kept aside) is drawn again where it would be kept, so the page is never left empty
/// until the end.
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
        /// <summary>The set held has no file (damaged, kept aside): it is drawn again for the end held.</summary>
        Again,
        /// <summary>The answer is not used: the sets stay as they are and the service is asked again.</summary>
        Refused,
    }

    /// <summary>What to draw, the end of the sets held from now on (zero when the answer named none), and whether that end is to be stored.</summary>
    public readonly record struct Verdict(Outcome Outcome, DateTime End, bool Store);

    public static Verdict Decide(ResetKind kind, DateTime now, DateTime fetched, bool setExists)
    {
        var verdict = Judge(kind, now, fetched, setExists);
        // A set lost before its end (its file damaged and kept aside) is drawn again for the end held.
        return verdict.Outcome == Outcome.Keep && !setExists ? verdict with { Outcome = Outcome.Again } : verdict;
    }

    static Verdict Judge(ResetKind kind, DateTime now, DateTime fetched, bool setExists)
    {
        var stored = kind.HeldEnd;
        if (stored is null && SaveWrites.HasPreference(kind.Held))
            Game.Log($"{kind.Held} \"{SaveWrites.PreferenceText(kind.Held)}\" cannot be read as an instant: the sets stay and it is stored anew.");
        if (fetched <= now) return new(stored is null && !setExists ? Outcome.First : Outcome.Refused, default, false);
        if (stored is not { } end) return new(setExists ? Outcome.Keep : Outcome.First, fetched, true);
        if (!kind.Believable(end, fetched))
        {
            Game.Log(string.Create(CultureInfo.InvariantCulture, $"{kind.Held} {ServerTimeText.Text(end)} lies {(end - fetched).TotalDays:0.#} days " +
                $"beyond the time service's {ServerTimeText.Text(fetched)}: not believable, the service's is taken."));
            return new(Outcome.Keep, fetched, true);
        }
        if (now < end || fetched <= end) return new(Outcome.Keep, end, false);
        if (kind.FurthestEnd is { } furthest && fetched <= furthest && kind.Believable(furthest, fetched))
        {
            Game.Log($"{kind.Held}: sets were held up to {ServerTimeText.Text(furthest)} already, none is drawn again for {ServerTimeText.Text(fetched)}.");
            return new(Outcome.Keep, fetched, true);
        }
        return new(Outcome.New, fetched, true);
    }
}
