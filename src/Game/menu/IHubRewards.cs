namespace Gleamfort.Menu;

/// <summary>
/// What the hub asks of the rewards room (time, quests, the pass; the offers are <see cref="IHubOffers"/>):
/// the rewards room implements it and the screen builder sets <see cref="MenuManager.rewards"/>; null
/// means it is not built yet and the hub goes on without it.
/// </summary>
public interface IHubRewards
{
    /// <summary>The connectivity watch that leads to the server time and the daily and seasonal resets.</summary>
    void InternetCheck();
    /// <summary>The probe of a public page, the time host's check and the network watch, each started on its own.</summary>
    void CheckInternetConnection();
    void CheckVesmarinServer();
    void CheckInternetEveryTime();
    /// <summary>A run of the chain: the server time, then the daily and the season's instants.</summary>
    void CallServerTime();
    /// <summary>The resets: a new day or season (the old set goes), and the first set of each.</summary>
    void NewDailyQuest();
    void FirstDailyQuest();
    void NewSeasonalQuest();
    void FirstSeasonalQuest();
    /// <summary>The daily reset instant fetched and tested against the one stored (the season's follows).</summary>
    void GetTimeDaily();
    /// <summary>The season's end fetched and tested against the one stored (the countdowns follow).</summary>
    void GetTimeSeason();
    /// <summary>The daily countdown started again.</summary>
    void UpdateDailyTime();
    /// <summary>The season's countdown started again.</summary>
    void UpdateMonthTime();
    /// <summary>The quest cards rebuilt from the quest set files at the menu start.</summary>
    void RebuildQuestCards();
    /// <summary>The quest notification dots recomputed.</summary>
    void CheckQuestNotify();
    /// <summary>The countdown labels' authored texts taken, at the first frame.</summary>
    void CaptureCountdownTexts();
    /// <summary>The quest cards of the day and of the season, in their lists' order.</summary>
    IReadOnlyList<Engine.Component> choosedQuests { get; }
    IReadOnlyList<Engine.Component> choosedSeasonalQuests { get; }
    /// <summary>A quest card was picked up: the quest sets saved, its tokens paid, the dots again.</summary>
    void PickUp(int tokens);
    /// <summary>Today's quest replacement by advert used: every daily card's advert button goes.</summary>
    void OffReplaceQuests();
    /// <summary>Both quest lists back at their top, a moment after the page closed.</summary>
    void CloseQuests();
    /// <summary>The pass item just pressed, on the premium track or the free one, or the bonus chest: its claim and payment.</summary>
    void PressPassItem(bool premium, bool bonus);
    /// <summary>One pass tier bought for rubies.</summary>
    void BuyOneLevel(int price);
    /// <summary>The pass screen closes.</summary>
    void CloseBattlePass();
    /// <summary>The number of tier cells of the battle pass; 0 while the pass is not built.</summary>
    int BattlePassTiers { get; }
}
