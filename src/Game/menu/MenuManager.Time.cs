using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's time state and its countdown labels, and its time and reset operations: the rewards room's
/// online chain and quest board hold them, fill the state and show the panels and the countdowns.
/// </summary>
public sealed partial class MenuManager : ITimeViews
{
    /// <summary>The panels of a lost network and of a time service that does not answer.</summary>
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
    /// <summary>The menu's time, which the rewards room's online chain fills; the hub names its values.</summary>
    public readonly MenuTime time = new();
    public DateTime serverTime => time.serverTime;
    public TimeSpan ts => time.ts;
    public TimeSpan tsSeason => time.tsSeason;
    public string dailyString => time.dailyString;
    public string seasonalString => time.seasonalString;

    public void InternetCheck() => rewards?.InternetCheck();
    public void CheckInternetConnection() => rewards?.CheckInternetConnection();
    public void CheckVesmarinServer() => rewards?.CheckVesmarinServer();
    public void CheckInternetEveryTime() => rewards?.CheckInternetEveryTime();
    public void CallServerTime() => rewards?.CallServerTime();
    public void NewDailyQuest() => rewards?.NewDailyQuest();
    public void FirstDailyQuest() => rewards?.FirstDailyQuest();
    public void NewSeasonalQuest() => rewards?.NewSeasonalQuest();
    public void FirstSeasonalQuest() => rewards?.FirstSeasonalQuest();
    public void GetTimeDaily() => rewards?.GetTimeDaily();
    public void GetTimeSeason() => rewards?.GetTimeSeason();
    public void UpdateDailyTime() => rewards?.UpdateDailyTime();
    public void UpdateMonthTime() => rewards?.UpdateMonthTime();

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

    void ITimeViews.ShowInternetLost() => internetLost?.SetActive(true);
    void ITimeViews.ShowTechBreak() => techBreak?.SetActive(true);

#if DEBUG
    /// <summary>A developer's control: the stored reset instants forgotten.</summary>
    public void delete()
    {
        Preferences.LastDailyQuest.Delete(Game.Prefs);
        Preferences.LastSeasonalQuest.Delete(Game.Prefs);
    }
#endif
}
