using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// One of the two resets the time service dates, the daily one or the season's end: its path, its
/// stored ends, the end of the sets held, and its countdown.
/// </summary>
public sealed class ResetCountdown(bool season)
{
    public readonly bool season = season;
    public string Path => season ? ServerTimeText.SeasonPath : ServerTimeText.DailyPath;
    /// <summary>Its stored ends and how far beyond the service's answer they may lie.</summary>
    public ResetKind Kind => season ? ResetKind.Season : ResetKind.Daily;
    public TextPreference Key => Kind.Held;

    /// <summary>Where the sets held end, as the last good answer settled it; zero until then, or while the answer named no end to come.</summary>
    public DateTime instant;
    public TimeSpan remaining;
    public string text = "";
    public Routine? countdown;

    /// <summary>An answer read in this reset's form.</summary>
    public DateTime? Read(string body) => season ? ServerTimeText.ReadSeason(body) : ServerTimeText.Read(body);

    /// <summary>One countdown step at this remaining span: the text it shows and whether the end is reached.</summary>
    public CountdownText.Step Step(string lang) => Step(remaining, lang);

    CountdownText.Step Step(TimeSpan r, string lang) =>
        season ? CountdownText.Season(r, CountdownText.Units(lang)) : CountdownText.Daily(r, CountdownText.Units(lang));

    /// <summary>
    /// Whether a countdown started on a clock set to this time would end at its first step (the clock
    /// stands a second ahead at once): the service has not yet reached the end its own answer is to pass.
    /// </summary>
    public bool EndsAtOnce(DateTime clock) => Step(instant - clock.AddSeconds(1), "").End;
}
