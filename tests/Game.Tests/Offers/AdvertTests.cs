/*
 * Runs the menu's real AdsManager against a scripted advert service and checks which reward each
 * tap pays. Fixture builds the menu, then puts recorders in place of the offers and the quest
 * cards, so a payment shows up as words in a list. A test taps reward codes, steps the host's
 * frames so that loads and viewings finish, and compares that list with the service's counts of
 * shows and loads and with the saved preferences. Frames advance only when the host is stepped, so
 * a call made without a step leaves its viewing open.
 */
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Rewards;
using Gleamfort.Tests.Menu;

namespace Gleamfort.Tests.Offers;

public class AdvertTests
{
    /// <summary>What each reward reached: the offers' roll and refresh, and the quest cards.</summary>
    sealed class Paid : IHubOffers
    {
        /// <summary>
        /// The quest cards write to this same list, so one joined string shows what was paid and in
        /// which order, across offers and quests.
        /// </summary>
        public readonly List<string> Calls = [];
        public void NewDailyOffers() => Calls.Add("roll");
        public void Refresh() => Calls.Add("refresh");
        /// <summary>
        /// The members from here on leave no trace in Calls, so the expected strings hold only the
        /// roll, the refresh and the quest entries.
        /// </summary>
        public void DailyOffersJsonParse() { }
        public void UpdateDailyOffers() { }
        public void CheckOtherNotify() { }
        public void BoughtDailyOffer() { }
        public void ConfirmPurchaseGold(Component goldShop) { }
        public IReadOnlyList<Component> dailyOffers => [];
        public GameObject? confPurchase => null;
        public GameObject? confPurchaseGold => null;
        public Button? refresh => null;
        public GameObject? notifyFree => null;
        public GameObject? notifyShopFree => null;
        public GameObject? notifyRefresh => null;
        public GameObject? notifyShopRefresh => null;
        public bool canUpdateOffer => true;
    }

    sealed class QuestCard : Component, IAdvertQuest
    {
        /// <summary>
        /// Null until Fixture.Card hands over the shared list, because AddComponent creates the
        /// card without arguments. A card made any other way throws on its first call.
        /// </summary>
        public List<string>? calls;
        /// <summary>
        /// Sets the card's answer to a replacement: false plays a quest that is no longer there.
        /// </summary>
        public bool listed = true;
        public bool QuestReplacedByAd()
        {
            // Written before the answer is returned, so a refused replacement leaves an entry too.
            calls!.Add((listed ? "replaced " : "not listed ") + gameObject.name);
            return listed;
        }
        public void WatchAdEnd() => calls!.Add("watched " + gameObject.name);
        public void OffReplaceQuests() => calls!.Add("buttons off");
    }

    sealed class Fixture
    {
        public readonly ScriptedAdverts Service = new();
        public readonly MenuScreen Menu;
        public readonly Paid Paid = new();
        public readonly AdsManager Ads;

        public Fixture(Action<ScriptedAdverts>? script = null, string unit = ScriptedAdverts.Unit)
        {
            // The script runs before the menu is built, so a setting such as LoadFrames already
            // holds for the first load.
            script?.Invoke(Service);
            Menu = new MenuScreen(frames: 0, host: Service.Host());
            // With frames: 0 the menu has not stepped yet, so the unit and the recorder are in
            // place before the frames below run.
            Menu.Hub.androidRewardedId = unit;
            Menu.Hub.offers = Paid;
            Ads = Objects.Find<AdsManager>()!;
            // The menu's own watch-an-advert card stands aside for the recording one.
            Menu.Hub.watchAd!.tag = "Untagged";
            Card("Daily quest");
            // The watch reward finds its card by this tag, while the replacement goes to the card
            // held in replaceQuest. The different names show in the list which of them was
            // reached.
            Card("Watch quest").gameObject.tag = AdsManager.WatchAdTag;
            Ads.replaceQuest = Objects.FindByName("Daily quest")!.GetComponent<QuestCard>();
            // Ten frames are enough for a load at the service's default pace, so a test starts
            // with an advert ready unless its script slows the load or its unit is unknown.
            Menu.Host.Step(10);
        }

        QuestCard Card(string name)
        {
            var card = new GameObject(name).AddComponent<QuestCard>();
            card.calls = Paid.Calls;
            return card;
        }

        /// <summary>Taps the advert buttons of these codes in one frame, then lets the viewings and loads run out.</summary>
        public void Tap(params int[] codes)
        {
            foreach (var code in codes) Ads.ShowRewardedAd(code);
            Menu.Host.Step(20);
        }
    }

    /// <summary>Each purpose, watched to its end or closed early: what it paid, and the loads since the first.</summary>
    public static TheoryData<int, bool, string, string, int> Viewings => new()
    {
        { AdsManager.RefreshOffers, true, "roll, refresh", "", 2 },
        { AdsManager.RefreshOffers, false, "", "", 1 },
        { AdsManager.WatchAd, true, "watched Watch quest", "", 2 },
        { AdsManager.WatchAd, false, "", "", 1 },
        { AdsManager.ReplaceQuest, true, "replaced Daily quest, buttons off", "QuestReplaced", 2 },
        { AdsManager.ReplaceQuest, false, "", "", 1 },
        { 7, true, "", "", 2 },
    };

    [Theory]
    [MemberData(nameof(Viewings))]
    public void A_reward_is_paid_only_after_a_full_viewing(int code, bool watchedToTheEnd, string paid, string usedToday, int loads)
    {
        var f = new Fixture(s => s.WatchToEnd = watchedToTheEnd);
        // The load made at the start is the baseline that the count below subtracts.
        Assert.Single(f.Service.Loads);

        f.Tap(code);

        Assert.Equal(1, f.Service.Shows);
        // Code 7 belongs to no purpose: its advert is shown and watched, yet the joined list stays
        // empty.
        Assert.Equal(paid, string.Join(", ", f.Paid.Calls));
        // The column is either empty or QuestReplaced, so this reads that one preference: 1 after
        // a paid replacement, 0 in the other rows.
        Assert.Equal(usedToday.Length > 0 ? 1 : 0, f.Menu.Prefs.GetInt("QuestReplaced"));
        // A row with 2 means three loads in all, the first one included; a viewing closed early
        // adds only one.
        Assert.Equal(loads, f.Service.Loads.Count - 1);
        Assert.All(f.Service.Loads, unit => Assert.Equal(ScriptedAdverts.Unit, unit));
    }

    [Fact]
    public void Taps_while_no_advert_is_loaded_show_nothing_and_pay_nothing()
    {
        // An unknown unit never loads; a slow one is not loaded yet.
        var unknown = new Fixture(unit: "unit-nobody");
        unknown.Tap(AdsManager.RefreshOffers, AdsManager.WatchAd);
        // The fixture steps 10 frames and the tap 20, so a load of 1000 frames is still running
        // when the test ends.
        var slow = new Fixture(s => s.LoadFrames = 1000);
        slow.Tap(AdsManager.WatchAd, AdsManager.ReplaceQuest);

        foreach (var f in new[] { unknown, slow })
        {
            Assert.Equal(0, f.Service.Shows);
            Assert.Empty(f.Paid.Calls);
            // Still the one load from the start: taps without an advert ask for no further one.
            Assert.Single(f.Service.Loads);
        }
    }

    [Fact]
    public void Rapid_taps_and_repeated_reports_pay_one_viewing_once_for_the_purpose_first_asked()
    {
        // The service reports the reward three times for a single viewing, and only the first
        // report may pay.
        var f = new Fixture(s => s.RewardReports = 3);
        f.Tap(AdsManager.WatchAd, AdsManager.WatchAd, AdsManager.RefreshOffers);

        Assert.Equal(1, f.Service.Shows);
        Assert.Equal("watched Watch quest", string.Join(", ", f.Paid.Calls));

        // A report without a viewing of ours pays nothing either.
        f.Ads.HandleUserEarnedReward();
        Assert.Single(f.Paid.Calls);
    }

    [Fact]
    public void A_tap_during_a_viewing_does_not_change_the_quest_it_pays()
    {
        var f = new Fixture();
        // Called directly and not through Tap, whose 20 frames would end the viewing before the
        // quest is swapped below.
        f.Ads.ShowRewardedAd(AdsManager.ReplaceQuest);
        f.Ads.replaceQuest = Objects.FindByName("Watch quest")!.GetComponent<QuestCard>();
        f.Tap(AdsManager.ReplaceQuest);

        Assert.Equal("replaced Daily quest, buttons off", string.Join(", ", f.Paid.Calls));
    }

    [Fact]
    public void A_quest_gone_during_the_viewing_is_not_paid_and_leaves_todays_completion_unused()
    {
        var f = new Fixture();
        ((QuestCard)f.Ads.replaceQuest!).listed = false;
        // The advert is still shown, since the card is asked only when the reward is paid.
        f.Tap(AdsManager.ReplaceQuest);

        // The card was asked and refused, so "buttons off" does not follow and the preference
        // below stays 0.
        Assert.Equal("not listed Daily quest", string.Join(", ", f.Paid.Calls));
        Assert.Equal(0, f.Menu.Prefs.GetInt("QuestReplaced"));
    }

    /// <summary>A once-a-day reward used today is not shown; the watch-an-advert card is not limited here.</summary>
    [Theory]
    [InlineData("RefreshTapped", AdsManager.RefreshOffers, 0)]
    [InlineData("QuestReplaced", AdsManager.ReplaceQuest, 0)]
    [InlineData("RefreshTapped", AdsManager.WatchAd, 1)]
    [InlineData("QuestReplaced", AdsManager.RefreshOffers, 1)]
    public void A_once_a_day_reward_used_today_shows_no_advert(string usedToday, int code, int shows)
    {
        var f = new Fixture();
        // Set after the menu has started, so the limit has to be read at the tap and not
        // remembered from the start.
        f.Menu.Prefs.SetInt(usedToday, 1);
        f.Tap(code);

        Assert.Equal(shows, f.Service.Shows);
        // A refresh makes two calls (roll and refresh) and a watched card one, so the count is
        // reduced to 0 or 1 before it is compared with the shows.
        Assert.Equal(shows, f.Paid.Calls.Count > 0 ? 1 : 0);
    }

    [Fact]
    public void A_driver_of_a_menu_that_is_gone_pays_nothing()
    {
        var f = new Fixture();
        // No frame is stepped here, so the viewing is still open when the menu is opened anew.
        f.Ads.ShowRewardedAd(AdsManager.RefreshOffers);
        f.Menu.Open(frames: 0);
        // A second recorder on the new menu catches a late reward that would reach the new offers
        // instead of the old ones.
        var again = new Paid();
        f.Menu.Hub.offers = again;
        f.Menu.Host.Step(20);

        Assert.Empty(f.Paid.Calls);
        Assert.Empty(again.Calls);
    }
}
