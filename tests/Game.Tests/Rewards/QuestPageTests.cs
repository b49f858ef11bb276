/*
 * Presses the menu's tabs as a player would and checks that the quest page opens on the daily list
 * and shows one list at a time.
 */
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Rewards;

public class QuestPageTests
{
    [Fact]
    public void The_quests_tab_opens_the_quest_page_and_its_tabs_switch_the_lists()
    {
        var q = new QuestMenu(new DateTime(2026, 12, 18, 20, 0, 0));
        q.Menu.Press("Tab " + MenuPages.Quests);
        // The page is checked only after these frames, as the pager may need time to arrive.
        q.Run(0.6);
        Assert.Equal(MenuPages.Quests, q.Hub.pager!.currentPage);
        // The tabs switch the list's parent object, not the list itself.
        var daily = q.Hub.dailyParent!.parent!.gameObject;
        var season = q.Hub.seasonalParent!.parent!.gameObject;
        Assert.Equal((true, false), (daily.activeSelf, season.activeSelf));
        q.Menu.Press("SeasonTab");
        Assert.Equal((false, true), (daily.activeSelf, season.activeSelf));
        Assert.All(q.Board.choosedSeasonalQuests, c => Assert.EndsWith("/" + c.target, c.fillText!.text));
        q.Menu.Press("DailyTab");
        Assert.Equal((true, false), (daily.activeSelf, season.activeSelf));
    }
}
