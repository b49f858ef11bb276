using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// One of the two resets the time service dates, the daily one or the season's end: its path, its
/// stored key, the instant last fetched, the instant a countdown last ended at, and its countdown.
/// </summary>
public sealed class ResetCountdown(bool season)
{
    public readonly bool season = season;
    public string Path => season ? ServerTimeText.SeasonPath : ServerTimeText.DailyPath;
    public string Key => season ? ResetInstants.SeasonalKey : ResetInstants.DailyKey;

    /// <summary>The instant as last fetched; zero until fetched, and again once its countdown ended.</summary>
    public DateTime instant;
    /// <summary>The instant the countdown ended at: an answer naming it again is not a new reset.</summary>
    public DateTime ended;
    public TimeSpan remaining;
    public string text = "";
    public Routine? countdown;

    /// <summary>An answer read in this reset's form.</summary>
    public DateTime? Read(string body) => season ? ServerTimeText.ReadSeason(body) : ServerTimeText.Read(body);

    /// <summary>One countdown step at this remaining span: the text it shows and whether the reset is due.</summary>
    public CountdownText.Step Step(string lang) =>
        season ? CountdownText.Season(remaining, CountdownText.Units(lang)) : CountdownText.Daily(remaining, CountdownText.Units(lang));
}
