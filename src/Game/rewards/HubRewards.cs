using Gleamfort.Core;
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
    public MenuManager? hub;
    public OnlineChain? chain;
    QuestBoard? made;

    public QuestBoard board => made ??= new QuestBoard(hub ?? gameObject.GetComponent<MenuManager>()!);

    /// <summary>The rewards part on the hub's object, asking the time service at the given addresses.</summary>
    public static HubRewards AddTo(MenuManager hub, ServiceAddresses addresses)
    {
        var rewards = hub.gameObject.AddComponent<HubRewards>();
        var chain = hub.gameObject.AddComponent<OnlineChain>();
        rewards.hub = chain.hub = hub;
        rewards.chain = chain;
        chain.board = rewards.board;
        chain.addresses = addresses;
        hub.rewards = rewards;
        return rewards;
    }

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
        if (hub is null) return;
        hub.wallet.Add(ProfileValue.CurrentToken, tokens);
        board.CheckQuestNotify();
    }

    /// <summary>Both quest lists back at their top, a moment after the page closed.</summary>
    public void CloseQuests() => DelayedCalls.InvokeReal(this, QuestListsAtTop, 0.1f);

    void QuestListsAtTop()
    {
        if (hub?.questDailyScroll is { } daily) daily.verticalNormalizedPosition = 1f;
        if (hub?.questSeasonalScroll is { } seasonal) seasonal.verticalNormalizedPosition = 1f;
    }

    public void CaptureCountdownTexts() => hub?.CaptureCountdownPrefixes();

    PassBoard? Pass => hub?.battlePass?.GetComponent<PassBoard>();
    public void PressPassItem(bool premium, bool bonus) => Pass?.PressSelected(premium, bonus);
    public void BuyOneLevel(int price) => Pass?.BuyOneLevel(price);
    public void CloseBattlePass() => Pass?.CloseBattlePass();

    /// <summary>The pass screen's cells, the tiers and the bonus cell: the pass holds the one count.</summary>
    public int BattlePassTiers => hub?.battlePass?.GetComponent<BattlePass>()?.allContent.Count ?? 0;
}
