using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's time state and its countdown labels, and its time and reset operations, by the names the
/// menu knows them by: the rewards room's online chain and quest board hold them, and fill the state.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The menu's time, which the rewards room's online chain fills; the hub names its parts.</summary>
    public readonly MenuTime time = new();
    public GameObject? internetLost { get => time.internetLost; set => time.internetLost = value; }
    public GameObject? techBreak { get => time.techBreak; set => time.techBreak = value; }
    public Text? countDaily { get => time.countDaily; set => time.countDaily = value; }
    public Text? countSeasonal { get => time.countSeasonal; set => time.countSeasonal = value; }
    public Text? countSeasonalBP { get => time.countSeasonalBP; set => time.countSeasonalBP = value; }
    public Text? countSeasonalBuyBP { get => time.countSeasonalBuyBP; set => time.countSeasonalBuyBP = value; }
    public Text? countSeasonalBuyBP2 { get => time.countSeasonalBuyBP2; set => time.countSeasonalBuyBP2 = value; }
    public string startDaily => time.startDaily;
    public string startSeasonal => time.startSeasonal;
    public string startSeasonalBP => time.startSeasonalBP;
    public string startSeasonalBuyBP => time.startSeasonalBuyBP;
    public string startSeasonalBuyBP2 => time.startSeasonalBuyBP2;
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

    public void CaptureCountdownPrefixes() => time.CaptureCountdownPrefixes();

    /// <summary>A countdown's labels: each its own prefix and the remaining time.</summary>
    public void PaintCountdown(bool season, string text) => time.PaintCountdown(season, text);

#if DEBUG
    /// <summary>A developer's control: the stored reset instants forgotten.</summary>
    public void delete()
    {
        Preferences.LastDailyQuest.Delete(Game.Prefs);
        Preferences.LastSeasonalQuest.Delete(Game.Prefs);
    }
#endif
}
