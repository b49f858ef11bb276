using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// The rewards room's part of the menu hub: the quest board, the online chain and the pass's tier count
/// (the daily offers are the offer board's).
/// </summary>
public sealed class HubRewards : Component, IHubRewards
{
    /// <summary>Given by the screen builder: the wallet the pick-ups pay into, the quest board, the online chain, the menu whose countdown labels it captures, the pages (the quest lists, the pass) and the pass's board.</summary>
    public Wallet? wallet;
    public QuestBoard board = new(new QuestPage(), new Wallet(new Profile(ProfileRules.Wide)));
    public OnlineChain? chain;
    public ITimeViews? views;
    public MenuPager? pages;
    public PassBoard? pass;

    public void InternetCheck() => chain?.InternetCheck();
    public void CheckInternetConnection() => chain?.CheckInternetConnection();
    public void CheckVesmarinServer() => chain?.CheckVesmarinServer();
    public void CheckInternetEveryTime() => chain?.CheckInternetEveryTime();
    public void CallServerTime() => chain?.CallServerTime();
    public void NewDailyQuest() => board.NewDailyQuest();
    public void FirstDailyQuest() => board.FirstDailyQuest();
    public void NewSeasonalQuest() => board.NewSeasonalQuest();
    public void FirstSeasonalQuest() => board.FirstSeasonalQuest();
    public void GetTimeDaily() => chain?.GetTimeDaily();
    public void GetTimeSeason() => chain?.GetTimeSeason();
    public void UpdateDailyTime() => chain?.UpdateDailyTime();
    public void UpdateMonthTime() => chain?.UpdateMonthTime();
    public void RebuildQuestCards() => board.Rebuild();
    public void CheckQuestNotify() => board.CheckQuestNotify();
    public void OffReplaceQuests() => board.OffReplaceQuests();
    public IReadOnlyList<Component> choosedQuests => board.choosedQuests;
    public IReadOnlyList<Component> choosedSeasonalQuests => board.choosedSeasonalQuests;

    /// <summary>A card was picked up: both set files rewritten, its tokens saved into the profile, the dots again.</summary>
    public void PickUp(int tokens)
    {
        board.WriteSets();
        if (wallet is null) return;
        wallet.Add(ProfileValue.CurrentToken, tokens);
        board.CheckQuestNotify();
    }

    /// <summary>Both quest lists back at their top, a moment after the page closed.</summary>
    public void CloseQuests() => DelayedCalls.InvokeReal(this, QuestListsAtTop, 0.1f);

    void QuestListsAtTop()
    {
        if (pages?.questDailyScroll is { } daily) daily.verticalNormalizedPosition = 1f;
        if (pages?.questSeasonalScroll is { } seasonal) seasonal.verticalNormalizedPosition = 1f;
    }

    public void CaptureCountdownTexts() => views?.CaptureCountdownPrefixes();

    public void PressPassItem(bool premium, bool bonus) => pass?.PressSelected(premium, bonus);
    public void BuyOneLevel(int price) => pass?.BuyOneLevel(price);
    public void CloseBattlePass() => pass?.CloseBattlePass();

    /// <summary>The pass screen's cells, the tiers and the bonus cell: the pass holds the one count.</summary>
    public int BattlePassTiers => pass?.pass?.allContent.Count ?? 0;
}
