namespace Gleamfort.Browser.Tests;

/// <summary>
/// One player's whole road by pointer on a phone, from a fresh storage: the loading screen, the two tutorial
/// battles, the menu and its pages, and a new game at the end. At each step the page shows no fault and a
/// reload keeps what the step saved.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class WholeRoadTests(PublishedGame game)
{
    /// <summary>The screens the canvas named, in the order it named them since the page loaded.</summary>
    const string ScreensSeen = """
        addEventListener('DOMContentLoaded', () => {
          const canvas = document.getElementById('game');
          globalThis.screensSeen = [];
          const note = () => { const s = canvas.dataset.screen; if (s && screensSeen.at(-1) !== s) screensSeen.push(s); };
          note();
          new MutationObserver(note).observe(canvas, { attributes: true, attributeFilter: ['data-screen'] });
        });
        """;

    /// <summary>The time service's answer the loading screen waits for.</summary>
    const string TimeCheck = "**/timeCurrent.php*";

    static async Task<string[]> Screens(GamePage page) => await page.Page.EvaluateAsync<string[]>("() => globalThis.screensSeen ?? []");

    static bool OnScreen(GamePage.DrawnText t) => t.fx is > 0 and < 1 && t.fy is > 0 and < 1;

    static bool OnScreen(GamePage.DrawnSprite s) => s.fx is > 0 and < 1 && s.fy is > 0 and < 1;

    /// <summary>Waits until a text shows on the screen itself (the menu's other pages lie beside it) and gives it.</summary>
    static async Task<GamePage.DrawnText> Shown(GamePage page, string text, int frames = 600)
    {
        for (var i = 0; i < frames; i++)
        {
            if ((await page.Texts()).FirstOrDefault(t => t.text == text && OnScreen(t)) is { } found) return found;
            await page.NextFrame();
        }
        throw new Xunit.Sdk.XunitException($"\"{text}\" is not on the screen. Texts: "
            + string.Join(" | ", (await page.Texts()).Where(OnScreen).Select(t => t.text)) + "\nConsole:\n" + string.Join('\n', page.Console));
    }

    /// <summary>The step's picture, and no fault on the page so far.</summary>
    static async Task Step(GamePage page, string name)
    {
        await page.Frames(20);
        await page.Shot("road-" + name);
        await page.NoFaults();
    }

    /// <summary>The page reloaded onto the screen it should come back to, without a fault.</summary>
    static async Task Reloaded(GamePage page, string screen)
    {
        await page.Reload();
        await page.ScreenShown(screen);
        await page.Frames(30);
        await page.NoFaults();
    }

    [Fact]
    public async Task A_new_player_plays_the_whole_road_by_pointer_and_every_step_survives_a_reload()
    {
        await using var page = await GamePage.Open(game, "", initScript: ScreensSeen);

        // Loading: a first start picks the language and leads into the first tutorial battle.
        await page.ScreenShown("Training");
        Assert.Equal(["StartLoading", "Training"], await Screens(page));
        await page.NoFaults();
        Assert.Contains("\"i:multiLanguageStart\":1", await page.SavedPrefs());
        // A reload loads again into the same battle; the loading screen waits on its time check for its picture.
        var timeChecked = new TaskCompletionSource();
        await page.Page.RouteAsync(TimeCheck, async route =>
        {
            await timeChecked.Task;
            await route.ContinueAsync();
        });
        await page.Reload();
        await page.ScreenShown("StartLoading");
        await Step(page, "loading");
        timeChecked.SetResult();
        await page.ScreenShown("Training");
        await page.Page.UnrouteAsync(TimeCheck);
        Assert.Equal(["StartLoading", "Training"], await Screens(page));

        // The first tutorial battle, as its pointer shows it, to its win and back to the menu.
        await TutorialTests.FollowTheLesson(page, hintedCardFirst: true, shots: "road-tutorial");
        await page.WaitForText(t => t == "Victory!");
        await Step(page, "tutorial-won");
        await page.Tap(await Shown(page, "Menu"));
        await page.ScreenShown("Menu");
        await page.WaitForSprite(s => s.sprite == "hint_glow");
        await Step(page, "menu-tutorial");
        await Reloaded(page, "Menu");
        await page.WaitForSprite(s => s.sprite == "hint_glow");
        Assert.Contains("\"i:TrainingStep\":2", await page.SavedPrefs());

        // The menu tutorial: the pass tab lit, then the pass's first reward, a silver chest, opened and revealed
        // tap by tap, then the way back to the battle page, where play is lit.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_token" && s.fy > 0.85));
        await Shown(page, "Battle Pass");
        await page.Frames(60);
        await Step(page, "menu-tutorial-pass");
        var before = await Saved(page, "Coin");
        var marker = await page.WaitForSprite(s => s.sprite == "pass_marker");
        await page.Tap((await page.Sprites()).Where(s => s.sprite == "chest_silver").OrderBy(s => Math.Abs(s.fx - marker.fx) + Math.Abs(s.fy - marker.fy)).First());
        await page.WaitForSprite(s => s.sprite == "chest_gold_card", 240);
        await Step(page, "chest");
        Assert.True(await Saved(page, "Coin") > before, "the chest paid no gold");
        // The chest's cards show one by one, as many taps as it holds kinds of reward.
        for (var tap = 0; !await Within(page, 100, async () => (await page.Texts()).Any(t => t.text == "You received")); tap++)
        {
            Assert.True(tap < 8, "eight taps did not reach the chest's summary");
            await page.Tap(0.5, 0.5);
        }
        await Step(page, "chest-summary");
        await page.Tap(0.5, 0.5);
        await page.CalmPause();
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite == "chest_shine");
        Assert.Equal(1, await Saved(page, "ClaimedBattlePass"));
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        await page.Frames(40);
        await Step(page, "menu-tutorial-play");

        // The second tutorial battle: its panel, then a battle with the player's own deck, won.
        await page.Tap(await Shown(page, "Play"));
        await page.ScreenShown("Training");
        await Shown(page, "Play with your own deck!");
        await Step(page, "tutorial-second");
        await TapUntilGone(page, "Start");
        Assert.Equal("Victory!", await MenuTests.PlayToTheEnd(page, wavesStartThemselves: true));
        await Step(page, "tutorial-second-won");
        Assert.Contains("\"i:Training\":1", await page.SavedPrefs());
        await page.Tap(await Shown(page, "Menu"));
        await page.ScreenShown("Menu");
        await Shown(page, "Play");
        await Step(page, "menu");
        await Reloaded(page, "Menu");
        await Shown(page, "Play");
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite == "hint_glow" && s.fx is > 0 and < 1);

        // The battles ahead are won for sure with strong heroes: the player has found three more, and all four
        // stand at level 8 (a new player's one hero at level 1 does not win for sure with this test's placing of cards).
        await page.Store([.. Raised.Append("Morphaqua").Select(hero => SeedFile.Hero(hero, """{"HeroLevel":8,"HeroCurrentCards":0}"""))]);
        await Reloaded(page, "Menu");

        // Deck editing: the found heroes go into the deck beside the first one.
        await OpenPage(page, "icon_card", "Your heroes");
        await Step(page, "cards");
        foreach (var hero in Raised)
        {
            // Each tapped where it rests: the list goes to its top as the card before joins the deck, and a
            // chosen card pops with its buttons and may bring itself into view.
            var card = Assert.Single(await HeroCards(page, hero));
            await page.Tap(await page.AtRest(all => all.FirstOrDefault(s => s.sprite == card.sprite && OnScreen(s))));
            await page.Tap(await page.AtRest("Use"));
            await Eventually(page, async () => (await HeroCards(page, hero)).Count == 2, $"{hero} did not join the deck");
        }
        await Step(page, "deck");
        Assert.Contains("\"Deck2\":", await page.SavedFile("/Deck1.json"));
        var deck = await page.SavedFile("/Deck1.json");
        await Reloaded(page, "Menu");
        await OpenPage(page, "icon_card", "Your heroes");
        foreach (var hero in Raised) Assert.Equal(2, (await HeroCards(page, hero)).Count);
        Assert.Equal(deck, await page.SavedFile("/Deck1.json"));

        // A battle won, its rewards flown into the top bar from the play button: stars first, then gold and
        // tokens; the counters count up to the saved values, which a reload shows again.
        await OpenPage(page, "icon_sword", "Play");
        var (stars, gold, tokens) = (await Saved(page, "Star"), await Saved(page, "Coin"), await Saved(page, "CurrentToken"));
        await WinABattle(page, "battle-won");
        await page.WaitForSprite(s => s.sprite == "icon_star" && s.fy > 0.3, 240);
        await page.Shot("road-star-flight");
        await page.WaitForSprite(s => s.sprite == "icon_gold" && s.fy > 0.3 && s.fx is > 0 and < 1, 400);
        await page.Shot("road-gold-flight");
        await page.Frames(400);
        await Step(page, "after-win");
        Assert.True(await Saved(page, "Star") > stars && await Saved(page, "Coin") > gold, "the win paid no stars or no gold");
        Assert.Equal(tokens + 7, await Saved(page, "CurrentToken"));
        var bar = await TopBar(page);
        Assert.Contains((await Saved(page, "Star")).ToString(), bar);
        Assert.Contains((await Saved(page, "Coin")).ToString(), bar);
        await Reloaded(page, "Menu");
        await OpenPage(page, "icon_sword", "Play");
        foreach (var kept in bar.Where(t => int.TryParse(t, out _))) Assert.Contains(kept, await TopBar(page));

        // A win pays the castle's life left in stars: more wins until the road's first reward is reached.
        for (var battle = 0; await Saved(page, "Star") < FirstRoadReward; battle++)
        {
            Assert.True(battle < 3, "three more wins did not reach the road's first reward");
            await WinABattle(page, "battle-won-again");
            await Reloaded(page, "Menu");
            await OpenPage(page, "icon_sword", "Play");
        }

        // The star road opened by its bar on the battle page: its first reward's gold claimed into the wallet.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.6 && s.fx is > 0 and < 1));
        await Shown(page, "Star Road");
        await page.Frames(70);
        gold = await Saved(page, "Coin");
        await page.Tap(await Shown(page, "Claim"));
        await Eventually(page, async () => await Saved(page, "Coin") == gold + 60, "the road's gold was not paid");
        await Step(page, "road-claimed");
        // The road keeps the stars of the reward it offers next.
        var next = await Saved(page, "ClaimedLocation");
        Assert.True(next > FirstRoadReward, $"the road offers the reward at {next} stars next");
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Claim" && OnScreen(t));
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await Reloaded(page, "Menu");
        await OpenPage(page, "icon_sword", "Play");
        Assert.Contains((gold + 60).ToString(), await TopBar(page));
        Assert.Equal(next, await Saved(page, "ClaimedLocation"));

        // More wins to the road's next reward, the frost hero's cards: the win that reaches it opens the road by
        // itself, and the claim reveals the hero, found by it, through its overlay.
        for (var battle = 0; ; battle++)
        {
            Assert.True(battle < 4, "four more wins did not reach the frost hero's cards");
            await WinABattle(page, "battle-won-more");
            if (await Saved(page, "Star") >= FrostCardsReward) break;
            await Reloaded(page, "Menu");
            await OpenPage(page, "icon_sword", "Play");
        }
        await Shown(page, "Star Road", 900);
        await page.Frames(70);
        await page.Tap(await Shown(page, "Claim"));
        // The frame of the hero's rarity first, then the card by itself (a tap to skip it could land once the
        // reveal got there and close it unseen).
        await page.WaitForSprite(s => s.sprite.StartsWith("reward_frame_", StringComparison.Ordinal));
        await Shown(page, "Tap to continue");
        await Shown(page, "x6");
        await Shown(page, "Unlocked!");
        await Step(page, "road-hero");
        await page.Tap(0.5, 0.5);
        await page.Frames(20);
        Assert.DoesNotContain(await page.Texts(), t => t.text is "Tap to continue" or "Unlocked!");
        await Step(page, "road-hero-claimed");
        Assert.Contains("\"HeroCurrentCards\":6", await page.SavedFile("/Frozen.json"));
        Assert.Contains(FrostInTheDeck, await page.SavedFile("/Deck1.json"));
        next = await Saved(page, "ClaimedLocation");
        Assert.True(next > FrostCardsReward, $"the road offers the reward at {next} stars next");
        await page.CalmPause();
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await Reloaded(page, "Menu");
        Assert.Contains("\"HeroCurrentCards\":6", await page.SavedFile("/Frozen.json"));
        Assert.Contains(FrostInTheDeck, await page.SavedFile("/Deck1.json"));
        Assert.Equal(next, await Saved(page, "ClaimedLocation"));

        // The frost hero upgraded from its card: the level-up, skipped, onto the hero's panel, closed back to the cards.
        await OpenPage(page, "icon_card", "Your heroes");
        gold = await Saved(page, "Coin");
        await page.Tap((await HeroCards(page, "Frozen")).OrderBy(s => s.fy).Last());
        // The chosen card's upgrade under it, once its pop (and its scroll into view) is over.
        await page.Tap(await page.AtRest(all =>
        {
            var frost = all.Where(s => s.sprite == "card_frozen" && OnScreen(s)).OrderBy(s => s.fy).LastOrDefault();
            return frost is null ? null : all.LastOrDefault(s => s.sprite == "button_green" && Math.Abs(s.fx - frost.fx) < 0.05 && s.fy > frost.fy);
        }));
        var skip = await Shown(page, "Tap to skip");
        await page.Shot("road-level-up");
        // The tap skips to the new level, or, the level-up having played out by itself, goes on to the panel.
        await page.Tap(skip);
        await Shown(page, "Level 2");
        if (await Within(page, 60, async () => (await page.Texts()).Any(t => t.text == "Tap to continue")))
            await page.Tap(await Shown(page, "Tap to continue"));
        await Shown(page, "Upgrade");
        await Shown(page, "4/4");
        await Step(page, "hero-panel");
        await page.CalmPause();
        await page.Tap((await page.Sprites()).Last(s => s.sprite == "button_round" && s.fy < 0.3 && s.fx is > 0 and < 1));
        await page.Frames(20);
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite is "stat_plate" or "levelup_bg");
        await Shown(page, "Level 2");
        await Step(page, "upgraded");
        var frozen = await page.SavedFile("/Frozen.json");
        Assert.Contains("\"HeroLevel\":2", frozen);
        Assert.Contains("\"HeroCurrentCards\":4", frozen);
        Assert.True(await Saved(page, "Coin") < gold, "the upgrade cost no gold");
        gold = await Saved(page, "Coin");
        await Reloaded(page, "Menu");
        await OpenPage(page, "icon_card", "Your heroes");
        await Shown(page, "Level 2");
        Assert.Equal(frozen, await page.SavedFile("/Frozen.json"));
        Assert.Equal(gold, await Saved(page, "Coin"));
        tokens = await Saved(page, "CurrentToken");

        // A quest picked up: the day's entry quest pays its tokens.
        await OpenPage(page, "icon_check", "Enter the game today");
        await Step(page, "quests");
        var entry = await Shown(page, "Enter the game today");
        await page.Tap((await page.Texts()).Where(t => t.text == "Claim" && OnScreen(t)).OrderBy(t => Math.Abs(t.fy - entry.fy)).First());
        await Eventually(page, async () => await Saved(page, "CurrentToken") > tokens, "the quest paid no tokens");
        await page.Frames(90);
        await Step(page, "quest-claimed");
        tokens = await Saved(page, "CurrentToken");
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Enter the game today" && OnScreen(t));
        await Reloaded(page, "Menu");
        await OpenPage(page, "icon_check", "Daily");
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Enter the game today" && OnScreen(t));
        Assert.Equal(tokens, await Saved(page, "CurrentToken"));

        // The pass, its first chest claimed in the menu tutorial.
        await OpenPage(page, "icon_token", "Battle Pass");
        await page.Frames(60);
        await Step(page, "pass");

        // A pass claim: the first free reward's gold.
        gold = await Saved(page, "Coin");
        await page.Tap((await page.Sprites()).Where(s => s.sprite == "icon_gold" && s.fy > 0.2 && s.fx is > 0 and < 0.5).OrderBy(s => s.fy).First());
        await page.WaitForText(t => t == "40", 240);
        await Step(page, "pass-gold");
        Assert.Equal(gold + 40, await Saved(page, "Coin"));
        await page.Tap(0.5, 0.5);
        await page.Frames(30);
        Assert.Equal(1, await Saved(page, "ClaimedFree"));
        await Reloaded(page, "Menu");
        await OpenPage(page, "icon_token", "Battle Pass");
        Assert.Contains((gold + 40).ToString(), await TopBar(page));
        Assert.Equal(1, await Saved(page, "ClaimedFree"));
        Assert.Equal(1, await Saved(page, "ClaimedBattlePass"));

        // A language change: the game restarts in it through the loading screen.
        await OpenPage(page, "icon_sword", "Play");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_settings"));
        await Shown(page, "Settings");
        await Step(page, "settings");
        await page.Tap(await Shown(page, "Русский"));
        await page.WaitForText(t => t == "Бой", 1800);
        await page.ScreenShown("Menu");
        await Shown(page, "Играть");
        await Step(page, "russian");
        await Reloaded(page, "Menu");
        await Shown(page, "Играть");
        Assert.Contains("\"s:Lang\":\"RU\"", await page.SavedPrefs());

        // A new game: asked, then everything starts again from the first tutorial battle.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_settings"));
        await page.Tap(await Shown(page, "Новая игра"));
        await Step(page, "new-game-asked");
        await page.Tap(await Shown(page, "Начать заново"));
        await page.ScreenShown("Training");
        await Step(page, "new-game");
        Assert.Equal("", await page.SavedFile("/Data.json"));
        await Reloaded(page, "Training");
        Assert.Equal(["StartLoading", "Training"], await Screens(page));
        Assert.Equal("", await page.SavedFile("/Data.json"));
        Assert.DoesNotContain("\"i:Training\":1", await page.SavedPrefs());
    }

    /// <summary>Play from the battle page, a battle won by the test's placing of cards, and back to the menu.</summary>
    static async Task WinABattle(GamePage page, string name)
    {
        await page.Tap(await Shown(page, "Play"));
        await page.ScreenShown("Game");
        Assert.Equal("Victory!", await MenuTests.PlayToTheEnd(page));
        await Step(page, name);
        await page.Tap(await Shown(page, "Menu"));
        await page.ScreenShown("Menu");
    }

    /// <summary>A number of the saved profile.</summary>
    static async Task<int> Saved(GamePage page, string key) =>
        System.Text.Json.Nodes.JsonNode.Parse(await page.SavedFile("/Data.json"))?[key]?.GetValue<int>() ?? 0;

    /// <summary>The heroes the test has the player find, on the first arena.</summary>
    static readonly string[] Raised = ["Doomfire", "Thunder", "Slark"];

    /// <summary>The stars of the road's first reward, 60 gold.</summary>
    const int FirstRoadReward = 30;

    /// <summary>The stars of the road's second reward, the frost hero's six cards.</summary>
    const int FrostCardsReward = 70;

    /// <summary>The frost hero, found by the road, in the deck's first free place after the four heroes chosen.</summary>
    const string FrostInTheDeck = "\"Deck5\":4";

    /// <summary>A hero's card pictures on the screen: its collection card, and its deck card once chosen.</summary>
    static async Task<List<GamePage.DrawnSprite>> HeroCards(GamePage page, string hero) =>
        [.. (await page.Sprites()).Where(s => s.sprite == "card_" + hero.ToLowerInvariant() && OnScreen(s))];

    /// <summary>The menu's top bar: the texts of its two rows (the road, open, shows its header just below).</summary>
    static async Task<List<string>> TopBar(GamePage page) => [.. (await page.Texts()).Where(t => t.fy < 0.1 && OnScreen(t)).Select(t => t.text)];

    /// <summary>A menu page turned to by its tab (tapped again while the menu still starts), once a text of it shows.</summary>
    static async Task OpenPage(GamePage page, string tab, string text)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            await page.Frames(20);
            await page.Tap(await page.WaitForSprite(s => s.sprite == tab && s.fy > 0.85));
            await page.Frames(40);
            if ((await page.Texts()).Any(t => t.text == text && t.fx is > 0.05 and < 0.95)) return;
        }
        await Shown(page, text, 1);
    }

    static async Task Eventually(GamePage page, Func<Task<bool>> test, string fault)
    {
        if (!await Within(page, 60, test)) throw new Xunit.Sdk.XunitException(fault);
    }

    /// <summary>Whether the test holds within a number of frames.</summary>
    static async Task<bool> Within(GamePage page, int frames, Func<Task<bool>> test)
    {
        for (var i = 0; i < frames; i++)
        {
            if (await test()) return true;
            await page.NextFrame();
        }
        return false;
    }

    /// <summary>Taps a text on the screen until it goes (a panel takes touches once it has come in).</summary>
    static async Task TapUntilGone(GamePage page, string text)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var shown = await Shown(page, text);
            await page.Frames(20);
            await page.Tap(shown);
            await page.Frames(30);
            if (!(await page.Texts()).Any(t => t.text == text && OnScreen(t))) return;
        }
        throw new Xunit.Sdk.XunitException($"\"{text}\" stays on the screen. Console:\n" + string.Join('\n', page.Console));
    }
}
