using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// What the menu shows of its time: the panels of a lost network and of a time service that does not
/// answer, and the countdown labels, each written as its authored text (taken once at the first frame)
/// followed by the remaining time.
/// </summary>
public sealed class TimeViews : ITimeViews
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
    public string startDaily = "";
    public string startSeasonal = "";
    public string startSeasonalBP = "";
    public string startSeasonalBuyBP = "";
    public string startSeasonalBuyBP2 = "";

    public void CaptureCountdownPrefixes()
    {
        startDaily = countDaily?.text ?? "";
        startSeasonal = countSeasonal?.text ?? "";
        startSeasonalBP = countSeasonalBP?.text ?? "";
        startSeasonalBuyBP = countSeasonalBuyBP?.text ?? "";
        startSeasonalBuyBP2 = countSeasonalBuyBP2?.text ?? "";
    }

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

    public void ShowInternetLost() => internetLost?.SetActive(true);
    public void ShowTechBreak() => techBreak?.SetActive(true);
}
