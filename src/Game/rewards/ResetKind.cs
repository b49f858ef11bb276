using Gleamfort.Core;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The stored ends of one of the two resets: where the sets held now end, and the furthest end sets were
/// ever held for, which no later draw repeats; and how far beyond the service's answer an end may lie and
/// still be believed. A save from before the furthest end was kept reads the held end as it.
/// </summary>
public sealed class ResetKind(TextPreference held, TextPreference furthest, TimeSpan longest)
{
    /// <summary>A day's end a day beyond the service's is believed: a clock a day ahead drew the day to come.</summary>
    public static readonly ResetKind Daily = new(Preferences.LastDailyQuest, Preferences.FurthestDailyQuest, TimeSpan.FromDays(1));
    /// <summary>A season's end beyond the service's own current season end is not believed.</summary>
    public static readonly ResetKind Season = new(Preferences.LastSeasonalQuest, Preferences.FurthestSeasonalQuest, TimeSpan.Zero);

    public TextPreference Held => held;

    public DateTime? HeldEnd => ResetInstants.Read(held);
    public DateTime? FurthestEnd => ResetInstants.Read(furthest) ?? HeldEnd;

    /// <summary>Whether a stored end may stand beside the service's answer (not too far beyond it).</summary>
    public bool Believable(DateTime end, DateTime fetched) => end - fetched <= longest;

    /// <summary>The end a verdict settled, stored with the furthest end raised to it; inside the step of its draw.</summary>
    public void Store(DateTime end)
    {
        ResetInstants.Set(furthest, FurthestEnd is { } before && before > end ? before : end);
        ResetInstants.Set(held, end);
    }
}
