using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The menu's time as the online chain fills it: the server clock, where the day's and the season's sets
/// end and how long is left, the countdown labels with their authored prefixes, and the panels of a lost
/// network and of a time service that does not answer.
/// </summary>
public sealed class MenuTime
{
    public GameObject? internetLost;
    public GameObject? techBreak;
    /// <summary>
    /// The daily countdown, and the season's on the quest page, on the pass, and the two more the season
    /// shows: on the quest page's season tab and on the battle page.
    /// </summary>
    public Text? countDaily;
    public Text? countSeasonal;
    public Text? countSeasonalBP;
    public Text? countSeasonalBuyBP;
    public Text? countSeasonalBuyBP2;
    /// <summary>The labels' authored texts, taken once at the first frame and written before each countdown.</summary>
    public string startDaily = "";
    public string startSeasonal = "";
    public string startSeasonalBP = "";
    public string startSeasonalBuyBP = "";
    public string startSeasonalBuyBP2 = "";
    /// <summary>The server clock; the smallest instant until the service answered.</summary>
    public DateTime serverTime;
    /// <summary>Where the day's and the season's sets end, as the time service's answers settled it; zero until then.</summary>
    public DateTime daily;
    public DateTime seasonal;
    public TimeSpan ts;
    public TimeSpan tsSeason;
    public string dailyString = "";
    public string seasonalString = "";

    public void CaptureCountdownPrefixes()
    {
        startDaily = countDaily?.text ?? "";
        startSeasonal = countSeasonal?.text ?? "";
        startSeasonalBP = countSeasonalBP?.text ?? "";
        startSeasonalBuyBP = countSeasonalBuyBP?.text ?? "";
        startSeasonalBuyBP2 = countSeasonalBuyBP2?.text ?? "";
    }

    /// <summary>A countdown's labels: each its own prefix and the remaining time.</summary>
    public void PaintCountdown(bool season, string text)
    {
        if (!season)
        {
            Paint(countDaily, startDaily, text);
            return;
        }
        Paint(countSeasonal, startSeasonal, text);
        Paint(countSeasonalBP, startSeasonalBP, text);
        Paint(countSeasonalBuyBP, startSeasonalBuyBP, text);
        Paint(countSeasonalBuyBP2, startSeasonalBuyBP2, text);
    }

    static void Paint(Text? label, string prefix, string text)
    {
        if (label is not null) label.text = prefix + text;
    }
}
