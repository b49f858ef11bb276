/*
 * Checks how the menu loads, shows and saves the player's profile, from a first start to damaged,
 * reordered or partly unknown content. Most tests pass MenuScreen a callback that puts files and
 * preferences in place before the menu reads them, then compare the hub's fields, its labels and
 * the stored text. The hub works on values in memory and UpdateData writes them, so a test that
 * changes a value directly has to save before it looks at the file. Files and preferences are
 * reached through the static Game, which is why the setup runs inside the callback.
 */
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Tests.Menu;

public class ProfileTests
{
    /// <summary>
    /// Compared as exact text, so key order and the lack of spaces count. A start on a damaged
    /// profile is held to the same text, so a new key or first value has to be added here once for
    /// both.
    /// </summary>
    const string FirstStart =
        """{"Star":0,"MaxStar":0,"Coin":0,"Gem":15,"Critical":200,"Location":1,"CurrentToken":0,"ClaimedFree":0,"ClaimedBattlePass":0,"ClaimedLocation":0,"UpgradeHeroes":0,"AvatarIndex":0,"FrameIndex":0,"ProfileName":"User12345"}""";

    [Fact]
    public void The_first_start_writes_the_profile_with_its_keys_in_order_and_the_first_values()
    {
        // With no setup callback there is no profile to read, and no save is asked for below: the
        // start itself has to write one.
        var menu = new MenuScreen();
        Assert.Equal(FirstStart, menu.StoredProfile());
        // Written as unbroken upper-case hex pairs.
        Assert.Matches("^([0-9A-F]{2})+$", menu.Files.ReadAllText(ProfileFile.Path));
        var hub = menu.Hub;
        Assert.Equal((0, 0, 15, 200, 1, "User12345"), (hub.star, hub.coin, hub.gem, hub.critical, hub.currentLocation, hub.profileName));
        // The pass label reads 1 with no tokens because it shows 0 / 10 + 1, the tier being worked
        // on and not the tiers filled.
        Assert.Equal(("0", "0", "15", "200%", "1", "0/10", "User12345"),
            (hub.starTxt!.text, hub.coinTxt!.text, hub.gemTxt!.text, hub.criticalTxt!.text, hub.tokenCount!.text, hub.fillCount!.text, hub.profileMenu!.text));
    }

    /// <summary>
    /// Ten tokens fill a tier: 25 tokens show level 25 / 10 + 1 = 3 and "5/10". A tier waits when
    /// either claimed count is below that level, so 3 and 3 leave nothing to claim while 3 and 1
    /// still do. With 9 tokens the level is 1, and 0 claimed already leaves the first tier waiting.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 2, true)]
    [InlineData(25, 3, 3, false)]
    [InlineData(25, 3, 1, true)]
    [InlineData(9, 0, 0, true)]
    public void The_top_bar_and_the_pass_tab_show_the_pass_level_its_progress_and_whether_a_tier_waits(int tokens, int free, int premium, bool claimable)
    {
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["CurrentToken"] = tokens, ["ClaimedFree"] = free, ["ClaimedBattlePass"] = premium }));
        var hub = menu.Hub;
        Assert.Equal(((tokens / 10 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), $"{tokens % 10}/10"), (hub.tokenCount!.text, hub.fillCount!.text));
        Assert.Equal(tokens % 10 * 0.1f, hub.tokenSlider!.fillAmount, 4);
        // The claim button and the ticket with its pass picture exclude each other. The picture is
        // switched by its enabled flag, the other two by their active state.
        Assert.Equal((claimable, !claimable, !claimable), (hub.claimRewards!.activeSelf, hub.ticketUi!.activeSelf, hub.battlePassUi!.enabled));
        Assert.Equal(claimable, hub.passNotify!.activeSelf);
    }

    [Fact]
    public void A_profile_in_the_order_the_battle_leaves_it_loads_the_same_and_is_written_back_in_order()
    {
        // The battle removes and re-adds its reward keys, so they stand at the end; a key the hub does not know is kept, after its own.
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject
        {
            ["Gem"] = 40, ["Critical"] = 230, ["Location"] = 2, ["ClaimedFree"] = 1, ["ClaimedBattlePass"] = 1,
            ["ClaimedLocation"] = 400, ["UpgradeHeroes"] = 2, ["AvatarIndex"] = 3, ["FrameIndex"] = 4, ["ProfileName"] = "Ann",
            ["Unknown"] = 9, ["Coin"] = 120, ["Star"] = 450, ["MaxStar"] = 460, ["CurrentToken"] = 27,
        }), frames: 0);
        var hub = menu.Hub;
        // The values here all differ, so two fields read from each other's keys would show.
        Assert.Equal((450, 460, 120, 40, 230, 2, 27), (hub.star, hub.maxStar, hub.coin, hub.gem, hub.critical, hub.currentLocation, hub.currentToken));
        Assert.Equal((1, 1, 400, 2, 3, 4, "Ann"), (hub.claimedFree, hub.claimedBP, hub.claimedLocation, hub.upgradeHeroesCount, hub.avatarIndex, hub.frameIndex, hub.profileName));
        // The hub keeps the filled tiers, 27 / 10 = 2, which is one less than the level the label
        // shows.
        Assert.Equal(2, hub.tokenLevel);
        hub.UpdateData();
        // The hub's own keys return to their fixed order wherever they stood before, and "Unknown"
        // moves behind ProfileName although it was stored ahead of Coin.
        Assert.Equal(
            """{"Star":450,"MaxStar":460,"Coin":120,"Gem":40,"Critical":230,"Location":2,"CurrentToken":27,"ClaimedFree":1,"ClaimedBattlePass":1,"ClaimedLocation":400,"UpgradeHeroes":2,"AvatarIndex":3,"FrameIndex":4,"ProfileName":"Ann","Unknown":9}""",
            menu.StoredProfile());
    }

    /// <summary>
    /// A key the game does not know (an older or a newer game's) stays in the profile through a won
    /// battle's payments and the menu's saves, and in the current-deck file through a deck save: the game
    /// changes only its own keys.
    /// </summary>
    [Fact]
    public void Keys_the_game_does_not_know_outlive_a_win_and_the_menus_saves()
    {
        var menu = new MenuScreen(() =>
        {
            Game.Prefs.SetInt("Training", 1);
            MenuScreen.SaveProfile(new JsonObject { ["Star"] = 40, ["MaxStar"] = 40, ["Coin"] = 5, ["Season"] = new JsonObject { ["pass"] = 2 } });
            Game.Files.WriteAllText(DeckFiles.CurrentFile, """{"CurrentDeck":1,"Layout":"wide"}""");
        });
        // The payment goes through a Profile of its own and not through the open hub. The 20 is
        // added to both star counts, 40 + 20 = 60, and the 12 to the coins, 5 + 12 = 17.
        Assert.Equal(Wallet.Outcome.Written, new Wallet(new Profile(Gleamfort.Screens.ProfileOfGame.Rules)).PayBattle(20, 7, 12));
        var won = Json.ParseObject(menu.StoredProfile()!);
        Assert.Equal((60, 60, 17, """{"pass":2}"""), (won.GetInt("Star"), won.GetInt("MaxStar"), won.GetInt("Coin"), won["Season"]!.ToJsonString()));

        // The menu is opened again so that its hub reads the paid profile. BuyCoin(3) then gives
        // 17 + 3 = 20; a hub still holding the coins from before the battle would save 8 and undo
        // the payment.
        menu.Open();
        menu.Hub.BuyCoin(3);
        menu.Press("Tab 2");
        menu.Host.RunSeconds(1);
        // Choosing the second deck rewrites the current-deck file, which is where "Layout" could
        // get lost.
        menu.Press("DeckTab 2");
        menu.Host.RunSeconds(0.2);
        var saved = Json.ParseObject(menu.StoredProfile()!);
        Assert.Equal((60, 20, """{"pass":2}"""), (saved.GetInt("Star"), saved.GetInt("Coin"), saved["Season"]!.ToJsonString()));
        Assert.Equal("""{"CurrentDeck":2,"Layout":"wide"}""", menu.Stored(DeckFiles.CurrentFile));
        // An unknown key is no damage, so no copy may be set aside because of it.
        Assert.DoesNotContain(menu.Log, l => l.Contains(".damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Being made of hex pairs is not enough to be read: the second and third rows are, and still
    /// count as damaged.
    /// </summary>
    [Theory]
    [InlineData("not hex at all")]
    [InlineData("7B22537461")]
    [InlineData("7B2253746172223A312C2253746172223A327D")]
    public void A_damaged_profile_is_kept_aside_and_the_menu_starts_afresh(string stored)
    {
        var menu = new MenuScreen(() => Game.Files.WriteAllText(ProfileFile.Path, stored));
        // The copy has to equal the stored text exactly, since the profile file itself now holds
        // the first-start values.
        Assert.Equal(stored, menu.Stored(ProfileFile.Path + EncodedSaveFile.DamagedSuffix));
        Assert.Equal(FirstStart, menu.StoredProfile());
        Assert.Contains(menu.Log, l => l.Contains("/Data.json is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_profile_value_that_cannot_be_read_is_kept_aside_before_the_profile_is_rewritten()
    {
        // The text is kept in a variable because the copy set aside is compared with it at the
        // end.
        var stored = StoredGameText("""{"Coin":"lots","Gem":3}""");
        var menu = new MenuScreen(() => Game.Files.WriteAllText(ProfileFile.Path, stored));
        // A value that cannot be read costs only itself: Coin falls to 0 while Gem keeps its 3.
        Assert.Equal((0, 3), (menu.Hub.coin, menu.Hub.gem));
        // This further save must not replace the copy, which still has to hold the text from
        // before the first rewrite.
        menu.Hub.UpdateData();
        Assert.Equal(stored, menu.Stored(ProfileFile.Path + EncodedSaveFile.DamagedSuffix));
    }

    static string StoredGameText(string json) => Core.StoredGame.Hex(json);

    /// <summary>
    /// The arena held is one the best total opened: one past those reads as the last opened and raises
    /// no stars to its opening; the start opens every arena the best total passed.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(-3, 0, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 700, 3)]
    [InlineData(9, 1830, 4)]
    [InlineData(1, 700, 3)]
    public void A_stored_location_is_kept_to_the_arenas_the_best_total_opened(int? stored, int stars, int location)
    {
        // Both star counts are equal, so neither limits the other and only the arena can be
        // corrected.
        var profile = new JsonObject { ["Star"] = stars, ["MaxStar"] = stars };
        // A null row leaves the key out altogether, which has to read as the first arena just as a
        // stored 0 does.
        if (stored is { } l) profile["Location"] = l;
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(profile));
        // The star counts are compared too: arena 3 stored with 0 stars becomes arena 1, and the
        // stars stay 0 instead of rising to that arena's opening.
        Assert.Equal((location, stars, stars), (menu.Hub.currentLocation, menu.Hub.star, menu.Hub.maxStar));
    }

    /// <summary>
    /// The order matters: each position in a row's values array belongs to the quest at the same
    /// position here.
    /// </summary>
    static readonly string[] Quests =
        ["SpendCoins", "SpendCoinsSeasonal", "SpendGems", "SpendGemsSeasonal", "EarnCoins", "EarnCoinsSeasonal", "EarnGems", "EarnGemsSeasonal"];

    /// <summary>Each active quest's value after the saves: gold and rubies spent or earned since the last save, counted once.</summary>
    [Theory]
    [InlineData("spend 30 of 100 gold", 100, 0, "coin-30", new[] { 30, 30, 0, 0, 0, 0, 0, 0 })]
    [InlineData("earn 50 gold and spend 5 rubies", 0, 15, "coin+50 gem-5", new[] { 0, 0, 5, 5, 50, 50, 0, 0 })]
    [InlineData("earn rubies twice, each counted once", 0, 15, "gem+4 gem+6", new[] { 0, 0, 0, 0, 0, 0, 10, 10 })]
    [InlineData("battle gold in the file is never earned", 200, 15, "", new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Saves_advance_the_spend_and_earn_quests_that_are_active(string name, int coin, int gem, string changes, int[] values)
    {
        // The name only labels the row in the test results.
        _ = name;
        var menu = new MenuScreen(() =>
        {
            MenuScreen.SaveProfile(new JsonObject { ["Coin"] = coin, ["Gem"] = gem });
            foreach (var quest in Quests) MenuScreen.ActiveQuest(quest);
        });
        var hub = menu.Hub;
        foreach (var change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var sign = change.IndexOfAny(['+', '-']);
            // The amount keeps its sign: in "gem-5" the sign stands at index 3, so "-5" is parsed
            // and the addition below lowers the rubies.
            var amount = int.Parse(change[sign..], System.Globalization.CultureInfo.InvariantCulture);
            var value = change.StartsWith("coin", StringComparison.Ordinal) ? ProfileValue.Coin : ProfileValue.Gem;
            hub.profile.Set(value, hub.profile[value] + amount);
            // Each change is saved by itself, so "gem+4 gem+6" has to reach 4 + 6 = 10 over two
            // saves.
            hub.UpdateData();
        }
        // One more save with nothing changed must add nothing. If a save did not move the starting
        // point for the next, the last change would be counted twice here.
        hub.UpdateData();
        Assert.Equal(values, Quests.Select(q => Json.ParseObject(menu.Stored(QuestProgress.PathOf(q))!).GetInt("CurrentValue")));
    }

    [Fact]
    public void Saves_make_no_quest_file_that_is_not_active()
    {
        var menu = new MenuScreen();
        // Spends from the 15 rubies of a first start, a change that would advance SpendGems if
        // that quest were active.
        menu.Hub.LoseGem(5);
        Assert.All(Quests, q => Assert.False(menu.Files.Exists(QuestProgress.PathOf(q))));
    }

    /// <summary>
    /// The menu painted again and again (every page, the road and its bar, a few seconds of frames) writes
    /// nothing; a change of the profile repaints the top bar and the pass tab's dot at once, unsaved until
    /// the change is saved.
    /// </summary>
    [Fact]
    public void Painting_saves_nothing_and_a_profile_change_repaints_the_top_bar_and_the_pass_dot()
    {
        var store = new MemoryTextStore();
        var writes = new List<string>();
        // The store asks this before a write. Answering false lets the write through, so the hook
        // only records the key.
        store.Refuses = key =>
        {
            writes.Add(key);
            return false;
        };
        var log = new CollectingLog();
        // Preferences and files share the one store, so a write to either ends up in the list.
        var host = new HeadlessHost(1, new Platform
        {
            Preferences = new StoredPreferences(store, "prefs", log),
            AppFolder = new StoredAppFolder(store, log),
            Http = new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity },
            Device = new FakeDevice(),
            Log = log,
        });
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject
        {
            ["Star"] = 40, ["MaxStar"] = 40, ["Coin"] = 10, ["Gem"] = 20, ["CurrentToken"] = 9, ["ClaimedFree"] = 1, ["ClaimedBattlePass"] = 1,
        }), host: host);
        var hub = menu.Hub;
        menu.Host.RunSeconds(1);
        // The setup and the menu's start write too, and only what painting does is to be counted.
        writes.Clear();

        menu.VisitEveryPage();
        hub.LocationProgressSlider(false);
        menu.Host.RunSeconds(3);
        Assert.Empty(writes);

        // Nine tokens are level 1 and both sides have claimed one tier, so nothing waits. The
        // token added below makes ten, which is level 2 with "0/10", and the dot has to appear.
        Assert.False(hub.passNotify!.activeSelf);
        hub.profile.Add(ProfileValue.Coin, 5);
        hub.profile.Add(ProfileValue.CurrentToken, 1);
        Assert.Equal(("15", "2", "0/10"), (hub.coinTxt!.text, hub.tokenCount!.text, hub.fillCount!.text));
        Assert.True(hub.passNotify.activeSelf);
        Assert.Empty(writes);

        hub.UpdateData();
        Assert.Equal(15, Json.ParseObject(menu.StoredProfile()!).GetInt("Coin"));
    }
}
