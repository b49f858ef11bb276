using Gleamfort.Core;
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The rewards room's part on the hub's object: the quest board over the quest page and the wallet, the
/// online chain asking the time service at the given addresses, filling the menu's time and showing it
/// on the menu; each handed the parts it uses.
/// </summary>
public static class MenuRewards
{
    public static void Hand(MenuManager menu, ServiceAddresses addresses)
    {
        var rewards = menu.gameObject.AddComponent<HubRewards>();
        var chain = menu.gameObject.AddComponent<OnlineChain>();
        var board = new QuestBoard(menu.questPage, menu.wallet);
        // Every new day's quests come with new offers.
        board.DailyDrawn += menu.NewDailyOffers;
        (rewards.wallet, rewards.board, rewards.chain, rewards.views, rewards.pages) = (menu.wallet, board, chain, menu.timeViews, menu.pages);
        (chain.time, chain.views, chain.board, chain.addresses) = (menu.time, menu.timeViews, board, addresses);
        menu.rewards = rewards;
    }
}
