using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The hub's time state and its countdown labels by their names, and its time and reset operations: the
/// rewards room's online chain and quest board hold them, fill the state and show the panels and the countdowns.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The panels of a lost network and of a time service that does not answer, and the countdowns' labels and their authored texts.</summary>
    public readonly TimeViews timeViews = new();
    public GameObject? internetLost { get => timeViews.internetLost; set => timeViews.internetLost = value; }
    public GameObject? techBreak { get => timeViews.techBreak; set => timeViews.techBreak = value; }
    public Text? countDaily { get => timeViews.countDaily; set => timeViews.countDaily = value; }
    public Text? countSeasonal { get => timeViews.countSeasonal; set => timeViews.countSeasonal = value; }
    public Text? countSeasonalBP { get => timeViews.countSeasonalBP; set => timeViews.countSeasonalBP = value; }
    public Text? countSeasonalBuyBP { get => timeViews.countSeasonalBuyBP; set => timeViews.countSeasonalBuyBP = value; }
    public Text? countSeasonalBuyBP2 { get => timeViews.countSeasonalBuyBP2; set => timeViews.countSeasonalBuyBP2 = value; }
    public string startDaily => timeViews.startDaily;
    public string startSeasonal => timeViews.startSeasonal;
    public string startSeasonalBP => timeViews.startSeasonalBP;
    public string startSeasonalBuyBP => timeViews.startSeasonalBuyBP;
    public string startSeasonalBuyBP2 => timeViews.startSeasonalBuyBP2;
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

#if DEBUG
    /// <summary>A developer's control: the stored reset instants forgotten.</summary>
    public void delete()
    {
        Preferences.LastDailyQuest.Delete(Game.Prefs);
        Preferences.LastSeasonalQuest.Delete(Game.Prefs);
    }
#endif
}
