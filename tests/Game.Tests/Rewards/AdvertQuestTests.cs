/*
 * Plays quest adverts from the tap to the payment, with ScriptedAdverts deciding how the viewing
 * goes. Fixture sets up the adverts, builds the menu at a fixed evening and turns to the quest
 * page; the tests then tap card buttons, step the host and compare tokens, preferences and quest
 * files. The two kinds of card differ: the advert card only offers its claim after the viewing and
 * pays on a second tap, while a daily quest pays as soon as the viewing is complete. Reopening the
 * menu at another time tests the daily limit.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Rewards;
using Gleamfort.Screens;
using Gleamfort.Tests.Offers;
using MenuFixture = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Rewards;

/// <summary>Quests done by watching an advert in the scripted service, tapped on the quest page: the watch-an-advert card and a daily quest, once a day.</summary>
public class AdvertQuestTests
{
    /// <summary>
    /// Evening plus one hour is 21:00 on the same date, while NextDay is only five hours after
    /// Evening but past midnight. The limit is thus tested by date and not by elapsed hours.
    /// </summary>
    static readonly DateTime Evening = new(2026, 12, 18, 20, 0, 0);
    static readonly DateTime NextDay = new(2026, 12, 19, 1, 0, 0);

    public enum Viewing { ToItsEnd, ClosedEarly, NotLoaded }

    sealed class Fixture
    {
        public readonly ScriptedAdverts Adverts = new();
        public readonly QuestMenu Q;

        public Fixture(Viewing viewing = Viewing.ToItsEnd)
        {
            // The menu asks for the service's own unit; an advert that never loads is one for no unit.
            if (viewing != Viewing.NotLoaded) Adverts.Units.Add("");
            // The adverts are set up before the menu is built, since the menu receives them in its
            // constructor.
            Adverts.WatchToEnd = viewing == Viewing.ToItsEnd;
            Q = new QuestMenu(Evening, adverts: Adverts);
            OpenQuests();
        }

        public void OpenQuests()
        {
            Q.Menu.Press("Tab " + MenuPages.Quests);
            // The run after the press gives the tab's turn time to finish before a test taps a
            // position on the page.
            Q.Run(0.6);
        }

        /// <summary>
        /// Looked up on each use and not kept, so that after Reopen it gives the card of the
        /// current hub.
        /// </summary>
        public Quests WatchCard => Q.Hub.watchAd!.GetComponent<Quests>()!;
        public List<Quests> Daily => Q.Board.choosedQuests;
        public int Tokens => Q.Hub.currentToken;

        /// <summary>Taps a button of a card by pointer, as a finger does.</summary>
        public void Tap(GameObject button) => Q.Menu.Tap(MenuFixture.Screen(button.transform.position));

        /// <summary>Taps a card's advert button and lets the viewing and the loads after it run out.</summary>
        public void WatchOn(Quests card)
        {
            Tap(card.btnAd!);
            Q.Host.Step(20);
        }
    }

    [Theory]
    [InlineData(Viewing.ToItsEnd, "1/1", true)]
    [InlineData(Viewing.ClosedEarly, "0/1", false)]
    [InlineData(Viewing.NotLoaded, "0/1", false)]
    public void The_advert_card_offers_its_claim_only_after_an_advert_watched_to_its_end(Viewing viewing, string shown, bool done)
    {
        var f = new Fixture(viewing);
        var card = f.WatchCard;
        var tokens = f.Tokens;
        Assert.True(card.btnAd!.activeInHierarchy);

        f.WatchOn(card);

        // An advert closed early still counts as a show; only one that did not load leaves the
        // count at 0.
        Assert.Equal(viewing == Viewing.NotLoaded ? 0 : 1, f.Adverts.Shows);
        Assert.Equal(shown, card.fillText!.text);
        Assert.Equal((done, !done), (card.btnPickUp!.activeSelf, card.btnAd.activeSelf));
        // Watching alone pays nothing; the tokens come with the claim below.
        Assert.Equal(tokens, f.Tokens);
        // The other viewings leave no claim to tap, so the rest applies only to the finished one.
        if (!done) return;

        f.Tap(card.btnPickUp);
        f.Q.Run(0.1);
        Assert.Equal(tokens + MenuQuests.WatchAdToken, f.Tokens);
        Assert.Equal(1, Game.Prefs.GetInt(Preferences.WatchAd.Key));
        f.Q.Reopen(Evening.AddHours(1));
        // Once claimed, the card stays hidden an hour later and comes back on the next date with
        // its progress at zero.
        Assert.False(f.Q.Hub.watchAd!.activeSelf);
        f.Q.Reopen(NextDay);
        Assert.True(f.Q.Hub.watchAd!.activeSelf);
        Assert.Equal("0/1", f.WatchCard.fillText!.text);
        Assert.True(f.WatchCard.btnAd!.activeSelf);
    }

    [Theory]
    [InlineData(Viewing.ToItsEnd, true)]
    [InlineData(Viewing.ClosedEarly, false)]
    [InlineData(Viewing.NotLoaded, false)]
    public void A_daily_quest_is_done_and_paid_by_an_advert_watched_to_its_end_whatever_its_progress(Viewing viewing, bool paid)
    {
        var f = new Fixture(viewing);
        var card = f.Daily[1];
        // Name and tokens are taken before the viewing, because a paid quest leaves the day's list
        // and its progress is afterwards looked up by name.
        var (name, tokens) = (card.gameObject.name, f.Tokens);
        Assert.All(f.Daily, c => Assert.True(c.btnAd!.activeSelf, c.gameObject.name));
        Assert.All(f.Q.Board.choosedSeasonalQuests, c => Assert.False(c.btnAd!.activeSelf));

        f.WatchOn(card);

        Assert.Equal(paid ? tokens + card.token : tokens, f.Tokens);
        // Null means the quest has no progress any more; an unpaid one keeps its 0.
        Assert.Equal(paid ? (int?)null : 0, QuestFiles.Progress(name));
        Assert.Equal(!paid, f.Q.Daily.Contains(name));
        Assert.Equal(paid ? 1 : 0, Game.Prefs.GetInt(Preferences.QuestReplaced.Key));
        // Once one is done by advert, no daily quest offers its advert today.
        Assert.All(f.Daily, c => Assert.Equal(!paid, c.btnAd!.activeSelf));
    }

    [Fact]
    public void Rapid_taps_on_advert_buttons_pay_one_quest_once()
    {
        var f = new Fixture();
        var (first, second) = (f.Daily[0], f.Daily[1]);
        var tokens = f.Tokens;

        // All three taps come before the host is stepped, so the second and third arrive while the
        // first advert is pending. Only the first quest may be paid, and the second must stay
        // listed.
        f.Tap(first.btnAd!);
        f.Tap(second.btnAd!);
        f.Tap(first.btnAd!);
        f.Q.Host.Step(20);

        Assert.Equal(1, f.Adverts.Shows);
        Assert.Equal(tokens + first.token, f.Tokens);
        Assert.DoesNotContain(first, f.Daily);
        Assert.Contains(second, f.Daily);
    }

    [Fact]
    public void A_quest_is_done_by_advert_once_a_day_and_the_next_day_offers_it_again()
    {
        var f = new Fixture();
        f.WatchOn(f.Daily[0]);
        // Taken after the first payment, so the later sums contain just what the next day's quest
        // adds.
        var tokens = f.Tokens;

        f.Q.Reopen(Evening.AddHours(1));
        f.OpenQuests();
        Assert.All(f.Daily, c => Assert.False(c.btnAd!.activeSelf));
        // Even a button asked by other means shows no advert today.
        f.Daily[0].ShowRewardedAd(AdsManager.ReplaceQuest);
        f.Q.Host.Step(20);
        Assert.Equal(1, f.Adverts.Shows);
        Assert.Equal(tokens, f.Tokens);

        f.Q.Reopen(NextDay);
        f.OpenQuests();
        // The preference that marks the day's advert as used is back at 0 on the new date.
        Assert.Equal(0, Game.Prefs.GetInt(Preferences.QuestReplaced.Key));
        Assert.All(f.Daily, c => Assert.True(c.btnAd!.activeSelf));
        var card = f.Daily[2];
        f.WatchOn(card);
        Assert.Equal(tokens + card.token, f.Tokens);
    }
}
