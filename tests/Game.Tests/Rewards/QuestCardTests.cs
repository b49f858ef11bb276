/*
 * Drives quest cards on a menu whose quests, progress and reset times are written beforehand by
 * WithDay. The tests change progress through the quest files, act through cards, tabs or hub
 * calls, and let time run where a result comes later. They then compare the card texts, the
 * tokens, the remaining files and the three notification dots. Progress written straight to a file
 * goes past the profile save that checks the dots, so such a test must cause a check itself, by a
 * tab's turn or a save.
 */
using Gleamfort.Core;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Rewards;
using MenuFixture = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Rewards;

/// <summary>The quest cards on the menu: their targets and progress, the pick-up, the advert's completion and the dots.</summary>
public class QuestCardTests
{
    static readonly DateTime Evening = new(2026, 12, 18, 20, 0, 0);

    /// <summary>
    /// Single makes the lookup a check too: it throws when the quest is missing or listed twice
    /// across the daily and seasonal cards.
    /// </summary>
    static Quests Card(QuestMenu q, string kind) => q.Board.choosedQuests.Concat(q.Board.choosedSeasonalQuests).Single(c => c.gameObject.name == kind);

    /// <summary>A menu whose day holds the given quests, with their progress.</summary>
    static QuestMenu WithDay(int location, params (string Quest, int Value)[] quests) =>
        new(Evening, () =>
        {
            // The tokens of 5 and gems of 10 are the starting amounts behind the sums in the tests
            // below.
            MenuFixture.SaveProfile(new JsonObject { ["Location"] = location, ["CurrentToken"] = 5, ["Gem"] = 10 });
            var names = new JsonObject();
            for (var i = 0; i < quests.Length; i++)
            {
                // The day's file maps the positions "0", "1" and so on to quest names, and each
                // quest's progress is stored separately under its name.
                names[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = quests[i].Quest;
                MenuFixture.ActiveQuest(quests[i].Quest, quests[i].Value);
            }
            Game.Files.WriteAllText(QuestFiles.Daily, Json.Write(names));
            Game.Files.WriteAllText(QuestFiles.Seasonal, """{"0":"SpendManaSeasonal"}""");
            MenuFixture.ActiveQuest("SpendManaSeasonal", 0);
            // Both reset instants lie after Evening, the daily one by four hours, so that the menu
            // keeps the quests written here and does not draw new ones.
            Game.Prefs.SetString(Preferences.LastDailyQuest.Key, Gleamfort.Menu.ResetInstants.Text(new DateTime(2026, 12, 19)));
            Game.Prefs.SetString(Preferences.LastSeasonalQuest.Key, Gleamfort.Menu.ResetInstants.Text(new DateTime(2026, 12, 31, 23, 59, 0)));
        });

    /// <summary>
    /// The target follows the location: 100 at 1, 200 at 3 and 250 at 4, which also holds for a
    /// location as high as 9. Progress above the target is shown as the target, so 5000 reads
    /// "100/100".
    /// </summary>
    [Theory]
    [InlineData(1, 0, "0/100", false)]
    [InlineData(1, 99, "99/100", false)]
    [InlineData(1, 100, "100/100", true)]
    [InlineData(1, 5000, "100/100", true)]
    [InlineData(3, 150, "150/200", false)]
    [InlineData(4, 250, "250/250", true)]
    [InlineData(9, 250, "250/250", true)]
    public void A_card_shows_its_progress_against_its_arenas_target_and_completes_at_it(int location, int value, string shown, bool complete)
    {
        var q = WithDay(location, ("SpendMana", value));
        var card = Card(q, "SpendMana");
        Assert.Equal(shown, card.fillText!.text);
        Assert.Equal(complete, card.btnPickUp!.activeSelf);
        Assert.Equal(complete, card.flagPickUp!.activeSelf);
        Assert.Equal("Spend " + shown.Split('/')[1] + " mana", card.mainText!.text);
        // Only the shown number is limited; the stored progress keeps its full value.
        Assert.Equal(value, QuestFiles.Progress("SpendMana"));
        q.Hub.seasonalParent!.parent!.gameObject.SetActive(true);
        var seasonal = Card(q, "SpendManaSeasonal");
        // The seasonal target is ten times the daily one: "150/200" on the daily card goes with
        // "0/2000" here.
        Assert.Equal("0/" + int.Parse(shown.Split('/')[1]) * 10, seasonal.fillText!.text);
        Assert.Equal(10, seasonal.token);
    }

    [Fact]
    public void A_pick_up_pays_its_tokens_once_through_the_profile_save_and_removes_its_file()
    {
        var q = WithDay(1, ("SpendMana", 100), ("EliminateMobs", 3));
        var card = Card(q, "SpendMana");
        var claim = card.btnPickUp!.GetComponent<Button>()!;
        // Two clicks and a direct call arrive before any time runs, and together they may pay only
        // once.
        claim.Click();
        claim.Click();
        card.PickUpButton();
        q.Run(0.1);
        Assert.Equal(5 + card.token, q.Hub.currentToken);
        Assert.Contains($"\"CurrentToken\":{5 + card.token}", q.Menu.StoredProfile());
        Assert.Null(QuestFiles.Progress("SpendMana"));
        Assert.False(Objects.Alive(card.gameObject) && card.gameObject.activeSelf);
        // The remaining quest moves up from position "1" to "0", so the file stays numbered
        // without a gap; the seasonal file is untouched.
        Assert.Equal("""{"0":"EliminateMobs"}""", Game.Files.ReadAllText(QuestFiles.Daily));
        Assert.Equal("""{"0":"SpendManaSeasonal"}""", Game.Files.ReadAllText(QuestFiles.Seasonal));
        // A late advert completion for a card already paid must add nothing.
        card.QuestReplacedByAd();
        Assert.Equal(5 + card.token, q.Hub.currentToken);
    }

    [Fact]
    public void An_advert_completes_a_listed_daily_card_whatever_its_progress_and_a_picked_up_one_pays_nothing()
    {
        // The progress of 10 is kept well short of the target, so the payment can only come from
        // the advert.
        var q = WithDay(2, ("DealDamage", 10));
        var card = Card(q, "DealDamage");
        card.QuestReplacedByAd();
        Assert.Equal(5 + card.token, q.Hub.currentToken);
        Assert.Null(QuestFiles.Progress("DealDamage"));
        card.QuestReplacedByAd();
        Assert.Equal(5 + card.token, q.Hub.currentToken);
    }

    [Fact]
    public void The_dots_light_while_the_entry_card_waits_or_a_quest_is_done_and_the_quest_page_checks_again()
    {
        var q = WithDay(1, ("SpendMana", 10));
        Assert.True(q.Hub.questsNotify!.activeSelf);
        // The waiting entry card lights the quest dot by itself, so it is picked up first; what
        // lights afterwards comes from the quests.
        q.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton();
        Assert.Equal(1, Game.Prefs.GetInt(Preferences.EnterTheGame.Key));
        // One digit for each dot, in the order questsNotify, notifyWorld, notifySeason, with 1 for
        // lit: "110" is a finished daily quest and "111" a finished seasonal one.
        string Dots() => string.Concat(new[] { q.Hub.questsNotify, q.Hub.notifyWorld, q.Hub.notifySeason }.Select(d => d!.activeSelf ? '1' : '0'));
        Assert.Equal("000", Dots());
        // A seasonal quest done lights both quest dots, and the season tab's own.
        MenuFixture.ActiveQuest("SpendManaSeasonal", 1000);
        // The dots are checked again once the tab's turn to the quests has come to rest.
        q.Menu.Press("Tab 3");
        q.Run(1);
        Assert.Equal("111", Dots());
        Card(q, "SpendManaSeasonal").PickUpButton();
        q.Run(0.1);
        Assert.Equal("000", Dots());
        MenuFixture.ActiveQuest("SpendMana", 100);
        // Leaving the quest page and coming back causes the check, since the file written above
        // does not.
        q.Menu.Press("Tab 1");
        q.Run(1);
        q.Menu.Press("Tab 3");
        q.Run(1);
        Assert.Equal("110", Dots());
        q.Reopen(Evening.AddHours(1));
        Assert.False(q.Hub.enterTheGame!.activeSelf);
    }

    /// <summary>
    /// Every profile save checks the dots at once, not only one that moved a spend or earn quest: a gold
    /// pack that completes the store-purchase quest lights them on the shop page. A new season drawn while
    /// the menu stays open puts out the dots of the old season's finished quest.
    /// </summary>
    [Fact]
    public void A_save_and_a_new_season_on_the_open_menu_check_the_dots_at_once()
    {
        var q = WithDay(1, ("StorePurchase", 0));
        q.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton();
        q.Menu.Press("Tab 0");
        q.Run(1);
        Assert.Equal("000", Dots(q));
        // Paying 2 of the 10 gems saves the profile and moves the store-purchase quest from 0 to
        // 1, which completes it.
        q.Hub.BuyGold(100, 2);
        Assert.Equal((1, 8), (QuestFiles.Progress("StorePurchase"), q.Hub.gem));
        Assert.Equal("110", Dots(q));
        Card(q, "StorePurchase").PickUpButton();
        q.Run(0.1);
        Assert.Equal("000", Dots(q));

        MenuFixture.ActiveQuest("SpendManaSeasonal", 1000);
        // This purchase serves only as a profile save, so that the seasonal progress written
        // straight to the file is noticed.
        q.Hub.BuyGold(100, 2);
        Assert.Equal("111", Dots(q));
        q.Hub.NewSeasonalQuest();
        // Read with no time run in between: the new season sets the progress back to 0 and must
        // put the dots out in the same call.
        Assert.Equal("000", Dots(q));
        Assert.Equal(0, QuestFiles.Progress("SpendManaSeasonal"));
    }

    static string Dots(QuestMenu q) => string.Concat(new[] { q.Hub.questsNotify, q.Hub.notifyWorld, q.Hub.notifySeason }.Select(d => d!.activeSelf ? '1' : '0'));

    [Fact]
    public void Coming_back_to_the_quest_page_checks_the_dots_again_only_once_a_tabs_turn_has_come_to_rest()
    {
        var q = WithDay(1, ("SpendMana", 10));
        q.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton();
        Assert.False(q.Hub.notifyWorld!.activeSelf);
        // Written without a profile save, so the dot can only light through the page's own check.
        MenuFixture.ActiveQuest("SpendMana", 100);
        // The quests tab pressed: while its turn pauses the page tracking, the dots wait.
        q.Hub.Choose(Gleamfort.Screens.MenuPages.Quests);
        q.Hub.pager!.GoToPage(Gleamfort.Screens.MenuPages.Quests, instant: true);
        q.Run(0.5);
        Assert.False(q.Hub.notifyWorld.activeSelf);
        // After Block a single step is enough for the waiting check to light the dot.
        q.Hub.Block();
        q.Host.Step();
        Assert.True(q.Hub.notifyWorld.activeSelf);
    }

    [Fact]
    public void A_new_day_offers_the_picked_up_entry_card_again_and_it_stays()
    {
        var q = WithDay(1, ("SpendMana", 10));
        var entry = q.Hub.enterTheGame!.GetComponent<Quests>()!;
        entry.btnPickUp!.GetComponent<Button>()!.Click();
        Assert.False(entry.gameObject.activeSelf);
        q.Board.NewDailyQuest();
        // Time runs on so that anything the pick-up left pending would show; the same card object
        // must still be alive and active, and be able to be claimed again.
        q.Run(0.1);
        Assert.True(Objects.Alive(entry.gameObject) && entry.gameObject.activeSelf);
        Assert.Equal(0, Game.Prefs.GetInt(Preferences.EnterTheGame.Key));
        entry.btnPickUp.GetComponent<Button>()!.Click();
        Assert.Equal(1, Game.Prefs.GetInt(Preferences.EnterTheGame.Key));
    }

    /// <summary>
    /// Arenas count from one: arena 1 takes the first value and arena 4 the fourth. Arena 0 falls
    /// back to the first, arena 6 to the last, and a table of one value serves any arena.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 6, 7, 8 }, 0, 5)]
    [InlineData(new[] { 5, 6, 7, 8 }, 1, 5)]
    [InlineData(new[] { 5, 6, 7, 8 }, 4, 8)]
    [InlineData(new[] { 5, 6, 7, 8 }, 6, 8)]
    [InlineData(new[] { 5 }, 3, 5)]
    public void A_target_outside_the_table_takes_its_nearest_end(int[] values, int arena, int target) =>
        Assert.Equal(target, Locations.TargetAt([.. values.Select(v => new Locations { value = v })], arena));
}
