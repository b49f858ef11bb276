/*
 * Runs the menu on a manual clock against a test time service and checks when the daily and
 * seasonal quest sets are drawn, kept or replaced. The tests go through QuestMenu, which opens the
 * menu, lets some seconds pass and then gives access to the hub, the quest board, the log and the
 * stored files. A test usually changes files, preferences or service answers first and then calls
 * Reopen, Background or Run, so that the request chain meets the change. The log and the request
 * list grow over the life of one QuestMenu, so a count covers its earlier starts too unless a
 * baseline is taken.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Engine.Services;
using Gleamfort.Rewards;
using TestScreen = Gleamfort.Screens.TestScreen;

namespace Gleamfort.Tests.Rewards;

/// <summary>The online chain against the server's time service: the first sets, the resets at menu start and at a countdown's end.</summary>
public class QuestChainTests
{
    static readonly DateTime Evening = new(2026, 12, 18, 20, 0, 0);
    /// <summary>
    /// The daily end that belongs to Evening, four hours after it. Once a reset has been drawn, the
    /// tests expect the end one day later.
    /// </summary>
    static readonly DateTime Midnight = new(2026, 12, 19, 0, 0, 0);
    static readonly DateTime SeasonEnd = new(2026, 12, 31, 23, 59, 0);
    /// <summary>
    /// Logged when a new day replaces a set, while "FirstDailyQuest" is logged for the very first
    /// draw as well. QuestMenu.Count compares whole lines, so this text must match the logged one
    /// exactly.
    /// </summary>
    const string NewDay = "New Daily Quests!!!";

    [Fact]
    public void The_first_start_draws_both_sets_and_stores_both_instants_at_once()
    {
        var q = new QuestMenu(Evening);
        Assert.Equal(4, q.Daily.Distinct().Count());
        Assert.All(q.Daily, n => Assert.True(QuestKinds.IsKind(n), n));
        Assert.Equal(8, q.Seasonal.Count);
        Assert.All(q.Seasonal, n => Assert.EndsWith("Seasonal", n));
        // The battle pass holds the seasonal names at positions 3, 4 and 5, in the same order, so
        // it is a slice of the season's set and not a draw of its own.
        Assert.Equal(q.Seasonal.Skip(3).Take(3), QuestFiles.Names(QuestFiles.BattlePass));
        Assert.All(q.Daily.Concat(q.Seasonal), n => Assert.Equal(0, QuestFiles.Progress(n)));
        Assert.Equal((4, 8), (q.Board.choosedQuests.Count, q.Board.choosedSeasonalQuests.Count));
        Assert.Equal(q.Board.choosedQuests, q.Hub.choosedQuests);
        Assert.Equal(q.Board.choosedSeasonalQuests, q.Hub.choosedSeasonalQuests);
        // The filter drops the false values first, so this proves that exactly three cards are
        // marked and says nothing about where they stand.
        Assert.Equal([true, true, true], q.Board.choosedSeasonalQuests.Select(c => c.isBattlePass).Where(p => p));
        Assert.Equal((Midnight, SeasonEnd), (ResetInstants.Read(Preferences.LastDailyQuest), ResetInstants.Read(Preferences.LastSeasonalQuest)));
        Assert.Equal((1, 1), (q.Count("FirstDailyQuest"), q.Count("FirstSeasonalQuest")));
        // From 20:00 to midnight is four hours, and the constructor has already run one second, so
        // just under 3h 60m is left and shows as 3h 59m. The season's end lies 13 days, 3 hours
        // and 59 minutes after Evening, which shows as 13d 3h because the minutes are dropped.
        Assert.Equal("New quests in 3h 59m ", q.Hub.countDaily!.text);
        Assert.Equal("Season ends in 13d 3h ", q.Hub.countSeasonal!.text);
        // The season's other labels: the pass, the quest page's season tab and the battle page.
        Assert.Equal(["Ends in 13d 3h ", "13d 3h ", "Season ends in 13d 3h "],
            new[] { q.Hub.countSeasonalBP!, q.Hub.countSeasonalBuyBP!, q.Hub.countSeasonalBuyBP2! }.Select(l => l.text));
    }

    [Fact]
    public void A_later_start_with_the_same_instants_keeps_the_sets_and_their_progress()
    {
        var q = new QuestMenu(Evening);
        var (daily, seasonal) = (q.Daily, q.Seasonal);
        Tests.Menu.MenuScreen.ActiveQuest(daily[0], 5);
        q.Reopen(Evening.AddHours(2));
        Assert.Equal(daily, q.Daily);
        Assert.Equal(seasonal, q.Seasonal);
        Assert.Equal(5, QuestFiles.Progress(daily[0]));
        // The file keeps the full progress while the card stops at its target: with a target of 3
        // the file holds 5 and the card shows 3.
        Assert.Equal(Math.Min(5, q.Board.choosedQuests[0].target), q.Board.choosedQuests[0].currentValue);
        // The single "FirstDailyQuest" comes from the first start, since the log runs on through
        // Reopen.
        Assert.Equal((0, 1), (q.Count(NewDay), q.Count("FirstDailyQuest")));
    }

    [Fact]
    public void A_countdown_reaching_midnight_resets_once_when_the_service_has_reached_it_and_the_season_stays()
    {
        // One of the ten seconds passes in the constructor. The 30 seconds run below therefore end
        // 21 seconds after midnight, which is why the label then reads 23h 59m.
        var q = new QuestMenu(Midnight.AddSeconds(-10));
        var (daily, seasonal) = (q.Daily, q.Seasonal);
        // Progress goes on one quest of each set, so that the reset can be seen to clear the day's
        // and leave the season's.
        Tests.Menu.MenuScreen.ActiveQuest(daily[0], 3);
        Tests.Menu.MenuScreen.ActiveQuest(seasonal[0], 7);
        q.Run(30);
        Assert.Equal(1, q.Count(NewDay));
        // The menu's clock stands a second ahead of the service: its first answer past the countdown is still short of midnight.
        Assert.Contains(q.Log, l => l.Contains("has not reached the end of the sets yet"));
        Assert.Equal(Midnight.AddDays(1), q.Hub.daily);
        Assert.Equal(Midnight.AddDays(1), ResetInstants.Read(Preferences.LastDailyQuest));
        Assert.Equal(0, QuestFiles.Progress(q.Daily[0]));
        Assert.Equal(seasonal, q.Seasonal);
        Assert.Equal(7, QuestFiles.Progress(seasonal[0]));
        Assert.Equal(4, q.Board.choosedQuests.Count);
        Assert.True(q.Hub.enterTheGame!.activeSelf);
        Assert.StartsWith("New quests in 23h 59m", q.Hub.countDaily!.text);
        // A new start an hour into the day gets the same end that the countdown's reset stored, so
        // it must not draw a second time.
        q.Reopen(Midnight.AddHours(1));
        Assert.Equal(1, q.Count(NewDay));
    }

    [Fact]
    public void A_daily_answer_already_past_is_asked_again_later_and_the_next_good_one_draws_the_day_once()
    {
        var q = new QuestMenu(Evening);
        q.Server.Once["/Gleamfort/timeDaily.php"] = "2026-12-19-00-00-00";
        // Half a second is enough for the stale answer to arrive but too short for the next
        // request, so the state between the two can be checked. It is 02:00 here and the answer
        // names the midnight two hours before.
        q.Reopen(Midnight.AddHours(2), seconds: 0.5);
        Assert.Contains(q.Log, l => l.Contains("answered \"2026-12-19-00-00-00\", already past"));
        Assert.Equal(0, q.Count(NewDay));
        q.Run(3);
        Assert.Equal(1, q.Count(NewDay));
        Assert.Equal(Midnight.AddDays(1), ResetInstants.Read(Preferences.LastDailyQuest));
        // The same stale answer now comes after the day has been drawn. The stored end is already
        // a day further on, so the older instant must neither draw again nor count as a new day.
        q.Server.Once["/Gleamfort/timeDaily.php"] = "2026-12-19-00-00-00";
        q.Reopen(Midnight.AddHours(3));
        Assert.Equal(1, q.Count(NewDay));
    }

    [Fact]
    public void Each_new_day_rolls_the_offers_once_and_a_new_players_shop_shows_the_first_roll()
    {
        var q = new QuestMenu(Midnight.AddSeconds(-10));
        // Counts rolls by the writes of the offer file, so a second write within one roll would
        // fail these tests as well.
        int Rolls() => q.Folder.Writes.Count(p => p == OfferFiles.OffersPath);
        var tiles = Objects.Find<OfferBoard>()!.dailyOffers;
        Assert.Equal(1, Rolls());
        Assert.All(tiles, t => Assert.True(t.ShowsHero || new[] { t.gold, t.ruby, t.woodChest, t.silverChest }.Any(g => g!.activeSelf), t.name!.text));
        // The free tile is left out because only the others must carry a price.
        Assert.All(tiles.Where(t => !t.isFree), t => Assert.True(t.priceInt > 0));

        q.Run(30);
        Assert.Equal(1, q.Count(NewDay));
        Assert.Equal(2, Rolls());
        q.Reopen(Midnight.AddHours(1));
        Assert.Equal(2, Rolls());
    }

    [Fact]
    public void A_failed_daily_answer_leaves_no_countdown_and_no_reset()
    {
        var q = new QuestMenu(Evening);
        var daily = q.Daily;
        q.Server.Failing.Add("/Gleamfort/timeDaily.php");
        // Baseline for the request counts below, because the requests of the first start are in
        // the same list.
        var asked = q.Server.Requested.Count;
        // The waits add up to 2 + 4 + 8 + 16 + 32 = 62 seconds, so 63 seconds just take in the
        // sixth request. A shorter run would count five.
        q.Reopen(Midnight.AddHours(3), seconds: 63);
        Assert.Equal(daily, q.Daily);
        Assert.Equal(0, q.Count(NewDay));
        // Without a daily answer the label keeps its lead text and gets no time.
        Assert.Equal("New quests in ", q.Hub.countDaily!.text);
        Assert.Contains("ErrorHTTP/1.1 503 Service Unavailable", q.Log);
        // Asked again after 2, 4, 8, 16 and 32 s: six daily requests in a minute, not thirty.
        Assert.Equal(6, q.Server.Requested.Skip(asked).Count(u => u == "/Gleamfort/timeDaily.php"));
        Assert.Contains("The time service is asked again in 32 s.", q.Log);
        // The season is asked for only after the day has been answered, so a failing daily request
        // ends the run before it gets there.
        Assert.DoesNotContain(q.Server.Requested.Skip(asked), u => u.EndsWith("timeSeason.php", StringComparison.Ordinal));

        // The service back a day later: the day that was due is drawn, once.
        q.Server.Failing.Clear();
        // It is now 03:00 on 20 December, and the stored end is still midnight of the 19th. Two
        // ends have passed, yet one draw is expected, and the end stored with it is midnight of
        // the 21st.
        q.Server.ShowAt(Midnight.AddDays(1).AddHours(3));
        q.Run(70);
        Assert.Equal(1, q.Count(NewDay));
        Assert.Equal(Midnight.AddDays(2), ResetInstants.Read(Preferences.LastDailyQuest));
        Assert.NotEqual(daily, q.Daily);
    }

    [Fact]
    public void A_first_visit_while_the_time_service_hangs_says_so_writes_no_set_and_draws_both_once_it_answers()
    {
        // The hang is set through serve because the constructor already opens the menu and sends
        // the first requests; set afterwards, it would come too late for them.
        var q = new QuestMenu(Evening, serve: s => s.Hanging.Add("/Gleamfort/timeDaily.php"));
        Assert.Equal((true, true), (q.Board.dailyWaiting!.activeSelf, q.Board.seasonalWaiting!.activeSelf));
        Assert.Equal("Waiting for the server's time...", q.Board.dailyWaiting.GetComponent<Text>()!.text);
        // The day's entry card is there from the start; its claim writes no empty set that would stand for the season.
        q.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton();
        Assert.False(Game.Files.Exists(QuestFiles.Daily));
        Assert.False(Game.Files.Exists(QuestFiles.Seasonal));
        // Together with the constructor's second this is long enough for the hanging request to
        // time out, but too short for the repeat two seconds later to be answered.
        q.Run(11);
        Assert.Contains("ErrorRequest timeout", q.Log);
        Assert.Contains("The time service is asked again in 2 s.", q.Log);
        Assert.True(q.Board.dailyWaiting.activeSelf);

        q.Server.Hanging.Clear();
        q.Run(3);
        Assert.Equal((1, 1), (q.Count("FirstDailyQuest"), q.Count("FirstSeasonalQuest")));
        Assert.Equal((4, 8), (q.Daily.Count, q.Seasonal.Count));
        Assert.Equal((false, false), (q.Board.dailyWaiting.activeSelf, q.Board.seasonalWaiting.activeSelf));
        // The claim made while the page was waiting is still recorded after the draw, so drawing
        // the first sets does not hand the entry card out again.
        Assert.Equal(1, q.Menu.Prefs.GetInt(Preferences.EnterTheGame.Key));
        q.Reopen(Evening.AddHours(1));
        Assert.Equal((4, 8), (q.Daily.Count, q.Seasonal.Count));
        Assert.False(q.Board.dailyWaiting.activeSelf);
        Assert.Equal(0, q.Count(NewDay));
    }

    [Fact]
    public void Back_from_three_hours_in_the_background_the_service_is_asked_again_and_the_reset_that_came_meanwhile_is_drawn()
    {
        var q = new QuestMenu(Midnight.AddHours(-2));
        var daily = q.Daily;
        Assert.StartsWith("New quests in 1h 59m", q.Hub.countDaily!.text);
        // Frames that run while the page is hidden count nothing down and ask nothing.
        q.Host.World.AppPause(true);
        // Taken once the page is hidden, so a single request from the frames below would show as a
        // difference.
        var asked = q.Server.Requested.Count;
        q.Run(10);
        Assert.Equal(asked, q.Server.Requested.Count);
        q.Host.World.AppPause(false);
        q.Run(1);
        Assert.Equal(0, q.Count(NewDay));

        // Three hours from shortly after 22:00 lead to about 01:00, past the reset. The next end
        // is then some 23 hours away, hence 22h 59m in the label.
        q.Background(TimeSpan.FromHours(3));
        Assert.Equal(1, q.Count(NewDay));
        Assert.NotEqual(daily, q.Daily);
        Assert.Equal(Midnight.AddDays(1), ResetInstants.Read(Preferences.LastDailyQuest));
        // The menu's clock may run slightly ahead of the service, so the range allows more room
        // above than below.
        Assert.InRange(q.Hub.serverTime, q.Server.Now.AddSeconds(-1), q.Server.Now.AddSeconds(2));
        Assert.StartsWith("New quests in 22h 59m", q.Hub.countDaily!.text);
        q.Background(TimeSpan.FromHours(3));
        Assert.Equal(1, q.Count(NewDay));
    }

    /// <summary>
    /// The latest and the earliest date for each of the three requests of a run. The season's
    /// answer has no seconds, so its rows are one field shorter than the others.
    /// </summary>
    public static TheoryData<string, string> CalendarEnds => new()
    {
        { "/Gleamfort/timeCurrent.php", "9999-12-31-23-59-59" },
        { "/Gleamfort/timeCurrent.php", "0001-01-01-00-00-00" },
        { "/Gleamfort/timeDaily.php", "9999-12-31-23-59-59" },
        { "/Gleamfort/timeDaily.php", "0001-01-01-00-00-00" },
        { "/Gleamfort/timeSeason.php", "9999-12-31-23-59" },
        { "/Gleamfort/timeSeason.php", "0001-01-01-00-00" },
    };

    [Theory]
    [MemberData(nameof(CalendarEnds))]
    public void An_answer_at_the_calendars_end_is_refused_without_a_fault_and_the_next_good_one_draws_the_day_once(string path, string body)
    {
        var q = new QuestMenu(Midnight.AddHours(-1));
        q.Server.Once[path] = body;
        // From 23:00 the service moves on to 01:00, so a reset is due just when the bad answer
        // arrives. Half a second stops the run before the repeat, which the three seconds further
        // down then cover.
        q.Background(TimeSpan.FromHours(2), seconds: 0.5);
        Assert.Contains(q.Log, l => l.Contains($"answered \"{body}\", a date too near the calendar's end"));
        q.Run(3);
        Assert.Equal(1, q.Count(NewDay));
        Assert.Equal((Midnight.AddDays(1), SeasonEnd), (ResetInstants.Read(Preferences.LastDailyQuest), ResetInstants.Read(Preferences.LastSeasonalQuest)));
        Assert.Equal((Midnight.AddDays(1), SeasonEnd), (q.Hub.daily, q.Hub.seasonal));
    }

    /// <summary>
    /// Each row gives a name, the stored text (null removes the key) and whether the start must
    /// draw a new day. The last check of the test looks for "ahead" and "9999" in the name, so
    /// renaming a row can change what it expects.
    /// </summary>
    public static TheoryData<string, string?, bool> StoredAtStart => new()
    {
        { "no instant stored beside the set files", null, false },
        { "an instant stored in another form", "19/12/2026 00:00:00", false },
        { "the day before", ResetInstants.Text(Midnight.AddDays(-1)), true },
        { "the same instant", ResetInstants.Text(Midnight), false },
        { "an end thirty days ahead", ResetInstants.Text(Midnight.AddDays(30)), false },
        { "the year 9999 (damaged storage)", ResetInstants.Text(new DateTime(9999, 12, 31, 23, 59, 59)), false },
    };

    [Theory]
    [MemberData(nameof(StoredAtStart))]
    public void A_start_draws_a_new_day_only_when_the_stored_day_has_ended_and_never_a_second_set(string name, string? stored, bool drawn)
    {
        var q = new QuestMenu(Evening);
        var first = q.Daily[0];
        Tests.Menu.MenuScreen.ActiveQuest(first, 2);
        // The menu is left before the preferences are changed, so the edit is met by the next
        // start and not by a menu that is still running.
        q.Host.Load(TestScreen.Name);
        q.Host.Step();
        if (stored is null) q.Menu.Prefs.DeleteKey(Preferences.LastDailyQuest.Key);
        else q.Menu.Prefs.SetString(Preferences.LastDailyQuest.Key, stored);
        // As a save from before the furthest end was kept: the stored end stands for it.
        q.Menu.Prefs.DeleteKey(Preferences.FurthestDailyQuest.Key);
        q.Reopen(Evening.AddMinutes(5));
        Assert.True(drawn == (q.Count(NewDay) == 1), name);
        Assert.Equal(4, q.Board.choosedQuests.Count);
        Assert.Equal(4, q.Daily.Count);
        if (!drawn) Assert.Equal(2, QuestFiles.Progress(first));
        // Whatever was stored, the service's end replaces it: the missing, unreadable and far-off
        // values all finish at the same midnight as the good one.
        Assert.Equal(Midnight, ResetInstants.Read(Preferences.LastDailyQuest));
        Assert.Equal(stored is "19/12/2026 00:00:00", q.Log.Any(l => l.Contains("cannot be read as an instant")));
        Assert.Equal(name.Contains("ahead") || name.Contains("9999"), q.Log.Any(l => l.StartsWith("LastDailyQuest ", StringComparison.Ordinal) && l.Contains("not believable")));
    }

    /// <summary>
    /// A set file damaged before its end is kept aside at the next start; the service's answer lists the
    /// set again for the end held, instead of leaving the page waiting for the server's time until then:
    /// the day's quests still under way with their progress (drawn afresh when none is left), the
    /// season's with theirs. The day's flags stay as they were: the entry card taken today is not offered
    /// again, nor the completion by advert used today.
    /// </summary>
    [Theory]
    [InlineData(QuestFiles.Daily, 1)]
    [InlineData(QuestFiles.Daily, 4)]
    [InlineData(QuestFiles.Seasonal, 1)]
    public void A_set_file_damaged_before_its_end_is_listed_again_at_the_next_start_and_the_days_flags_stay(string path, int pickedUp)
    {
        var q = new QuestMenu(Evening);
        q.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton();
        var (daily, seasonal) = (q.Daily, q.Seasonal);
        // Claimed quests leave the set, so one claim leaves three to be listed again and four
        // claims leave none, which is the case that needs a fresh draw.
        foreach (var name in daily.Take(pickedUp)) q.Board.choosedQuests.Single(c => c.gameObject.name == name).PickUpButton();
        // The last quest gets progress only while it is still unclaimed; its 2 is checked after
        // the repair.
        if (pickedUp < daily.Count) Tests.Menu.MenuScreen.ActiveQuest(daily[^1], 2);
        Tests.Menu.MenuScreen.ActiveQuest(seasonal[0], 6);
        q.Host.Load(TestScreen.Name);
        q.Host.Step();
        q.Menu.Files.WriteAllText(path, "{\"0\":\"Spend");
        // Marks today's completion by advert as used, which is why the advert button must be
        // hidden on the cards afterwards.
        q.Menu.Prefs.SetInt(Preferences.QuestReplaced.Key, 1);

        q.Reopen(Evening.AddHours(1));
        Assert.Contains(q.Log, l => l.StartsWith($"Save file {path} is damaged", StringComparison.Ordinal));
        var board = q.Board;
        var left = daily.Skip(pickedUp).ToList();
        if (path == QuestFiles.Daily && left.Count == 0)
        {
            Assert.Equal(4, q.Daily.Distinct().Count());
            Assert.Equal(2, q.Count("FirstDailyQuest"));
        }
        else
        {
            // Both sides are sorted because the quests listed again need not come back in their
            // former order. The seasonal row passes here too: its daily file is intact and holds
            // the three unclaimed quests.
            Assert.Equal(left.Order(), q.Daily.Order());
            Assert.Equal(2, QuestFiles.Progress(daily[^1]));
        }
        Assert.Equal(q.Daily.Count, board.choosedQuests.Count);
        Assert.Equal(seasonal, q.Seasonal);
        Assert.Equal(8, board.choosedSeasonalQuests.Count);
        Assert.Equal(6, QuestFiles.Progress(seasonal[0]));
        Assert.False(board.dailyWaiting!.activeSelf || board.seasonalWaiting!.activeSelf);
        Assert.Equal((0, 0), (q.Count(NewDay), q.Count("New Seasonal Quests!!!")));
        Assert.Equal((Midnight, SeasonEnd), (ResetInstants.Read(Preferences.LastDailyQuest), ResetInstants.Read(Preferences.LastSeasonalQuest)));
        Assert.False(q.Hub.enterTheGame!.activeSelf);
        Assert.All(board.choosedQuests, c => Assert.False(c.btnAd!.activeSelf, c.gameObject.name));

        // Listed once: the next start keeps it.
        var listed = QuestFiles.Names(path);
        q.Reopen(Evening.AddHours(2));
        Assert.Equal(listed, QuestFiles.Names(path));
        // Listing the season again logs "FirstSeasonalQuest" a second time, and the start after
        // that must not add a third.
        Assert.Equal(path == QuestFiles.Seasonal ? 2 : 1, q.Count("FirstSeasonalQuest"));
    }

    /// <summary>
    /// The day's offer file damaged: the next start rolls the day's offers again rather than showing an
    /// empty shop until the next day. The day's set file damaged alone: the day drawn again keeps the
    /// offers and the gift taken. Both: one roll.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_damaged_offer_file_is_rolled_again_at_the_next_start_and_a_day_drawn_again_keeps_its_offers(bool offers, bool daily)
    {
        var q = new QuestMenu(Evening);
        int Rolls() => q.Folder.Writes.Count(p => p == OfferFiles.OffersPath);
        var free = Objects.Find<OfferBoard>()!.dailyOffers.Single(t => t.isFree);
        free.FreeHero();
        var rolled = q.Menu.Stored(OfferFiles.OffersPath);
        q.Host.Load(TestScreen.Name);
        q.Host.Step();
        if (offers) q.Menu.Files.WriteAllText(OfferFiles.OffersPath, "{\"Free\":[4,");
        if (daily) q.Menu.Files.WriteAllText(QuestFiles.Daily, "[");
        // Counted after the damaging writes, so that they cannot be taken for a roll.
        var before = Rolls();

        q.Reopen(Evening.AddHours(1));
        var tiles = Objects.Find<OfferBoard>()!.dailyOffers;
        Assert.All(tiles, t => Assert.True(t.ShowsOffer, t.gameObject.name));
        Assert.Equal(offers ? 1 : 0, Rolls() - before);
        // The gift belongs to its roll: new offers make it available again, while offers that were
        // kept leave it taken.
        Assert.Equal(!offers, tiles.Single(t => t.isFree).IsBought);
        if (!offers) Assert.Equal(rolled, q.Menu.Stored(OfferFiles.OffersPath));
        Assert.Equal(4, q.Board.choosedQuests.Count);
        Assert.Equal(0, q.Count(NewDay));
    }

    [Fact]
    public void A_reset_deletes_only_the_files_of_quest_names()
    {
        var q = new QuestMenu(Evening);
        Game.Files.WriteAllText("/Quests/Notes.json", "{}");
        Tests.Menu.MenuScreen.ActiveQuest("SpendMana", 4);
        // Of the four entries only "SpendMana" is a daily quest. "../Data" would lead from the
        // quest folder to the profile, 7 is no text, and "Notes" names a real file there that is
        // no quest's.
        Game.Files.WriteAllText(QuestFiles.Daily, """{"0":"../Data","1":"SpendMana","2":7,"3":"Notes"}""");
        var profile = Game.Files.ReadAllText("/Data.json");
        q.Board.NewDailyQuest();
        Assert.Equal(profile, Game.Files.ReadAllText("/Data.json"));
        Assert.True(Game.Files.Exists("/Quests/Notes.json"));
        // The draw may pick SpendMana again, which gives 0, or leave it out, which gives null;
        // both show that the 4 is gone.
        Assert.True(QuestFiles.Progress("SpendMana") is 0 or null);
        Assert.Contains(q.Log, l => l.Contains("\"0\" is \"../Data\", no daily quest"));
        Assert.Contains(q.Log, l => l.Contains("\"2\" is 7, no daily quest"));
    }

    [Fact]
    public void With_fewer_templates_the_draws_take_as_many_as_there_are()
    {
        var q = new QuestMenu(Evening);
        q.Hub.quests.RemoveRange(3, q.Hub.quests.Count - 3);
        q.Board.NewDailyQuest();
        q.Board.NewSeasonalQuest();
        Assert.Equal(3, q.Daily.Distinct().Count());
        var seasonal = q.Hub.quests.Count(t => t.GetComponent<Quests>()!.enableForSeasonal);
        Assert.Equal(seasonal, q.Seasonal.Count);
        // Three templates give at most three seasonal quests, at positions 0 to 2, so nothing
        // reaches position 3, where the battle pass begins.
        Assert.Empty(QuestFiles.Names(QuestFiles.BattlePass));
        Assert.Contains(q.Log, l => l.StartsWith("Only 3 quest templates", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hubs_time_and_reset_operations_reach_the_chain_and_the_quest_board()
    {
        var q = new QuestMenu(Evening);
        // Runs one operation and a second of frames, and returns only the requests made in that
        // time, in order.
        List<string> Asked(Action operation)
        {
            var before = q.Server.Requested.Count;
            operation();
            q.Run(1);
            return [.. q.Server.Requested.Skip(before)];
        }
        string[] run = ["/Gleamfort/timeCurrent.php", "/Gleamfort/timeDaily.php", "/Gleamfort/timeSeason.php"];
        Assert.Equal(run, Asked(q.Hub.CallServerTime));
        // The checks build on each other: the server check asks for the time once before the full
        // run, and the connection check puts its probe in front of that.
        Assert.Equal(["/Gleamfort/timeCurrent.php", .. run], Asked(q.Hub.CheckVesmarinServer));
        Assert.Equal([TimeServer.Probe, "/Gleamfort/timeCurrent.php", .. run], Asked(q.Hub.CheckInternetConnection));
        // The watch running since the start finds the network gone; one started afresh finds it at once.
        ((FakeDevice)q.Host.Services.Device).Reachable = false;
        q.Run(2);
        Assert.True(q.Hub.internetLost!.activeSelf);
        q.Hub.internetLost.SetActive(false);
        q.Hub.CheckInternetEveryTime();
        q.Host.Step();
        Assert.True(q.Hub.internetLost.activeSelf);

        q.Hub.NewDailyQuest();
        q.Hub.NewSeasonalQuest();
        Assert.Equal((1, 1), (q.Count(NewDay), q.Count("New Seasonal Quests!!!")));
        // The draws are made although the device is still unreachable, and each adds a second
        // "First" line to the one from the start.
        Assert.Equal((2, 2), (q.Count("FirstDailyQuest"), q.Count("FirstSeasonalQuest")));
    }

    [Fact]
    public void Offline_or_with_the_time_service_down_the_menu_shows_its_panel_and_keeps_its_sets()
    {
        var q = new QuestMenu(Evening);
        var daily = q.Daily;
        q.Server.Failing.Add("/Gleamfort/timeCurrent.php");
        q.Reopen(Midnight.AddHours(1));
        Assert.True(q.Hub.techBreak!.activeSelf);
        Assert.Equal(daily, q.Daily);
        ((FakeDevice)q.Host.Services.Device).Reachable = false;
        // The time service is still failing here as well, but with the network gone it is the lost
        // connection panel that must show.
        q.Reopen(Midnight.AddHours(1));
        Assert.True(q.Hub.internetLost!.activeSelf);
        Assert.Equal(daily, q.Daily);
        Assert.Equal(0, q.Count("New Daily Quests!!!"));
    }
}
