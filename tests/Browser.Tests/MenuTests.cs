namespace Gleamfort.Browser.Tests;

/// <summary>The menu as a player meets it, by pointer on a phone: its top bar and pages, play, and the rewards of a won battle.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class MenuTests(PublishedGame game)
{
    /// <summary>A player past the tutorial battles, at the first level of the first arena.</summary>
    const string PastTutorial = """{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}""";

    /// <summary>
    /// The player's five heroes, raised to level 8, and the deck of all five: a new game's deck holds the
    /// starter hero alone at level 1, which this test's placing of cards without merging does not win with
    /// for sure (the battle's pace in the browser decides).
    /// </summary>
    internal static string FiveHeroes(int level = 8)
    {
        static string Hex(string json) => Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(json));
        var raised = Hex($$"""{"HeroLevel":{{level}},"HeroCurrentCards":0}""");
        return $$"""
            (() => {
              if (localStorage.getItem('gleamfort:file:/Deck1.json')) return;
              localStorage.setItem('gleamfort:folders', '/\n/Quests');
              for (const kind of ['Morphaqua', 'Frozen', 'Thunder', 'Doomfire', 'Slark']) localStorage.setItem('gleamfort:file:/' + kind + '.json', '{{raised}}');
              localStorage.setItem('gleamfort:file:/CurrentDeck.json', '{"CurrentDeck":1}');
              localStorage.setItem('gleamfort:file:/Deck1.json', '{"Deck1":3,"Deck2":4,"Deck3":2,"Deck4":1,"Deck5":5,"Deck6":0,"Deck7":0,"Deck8":0}');
            })();
            """;
    }

    static double Distance(double ax, double ay, double bx, double by) => Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    static bool HandCard(GamePage.DrawnSprite s) => s.kind == 1 && s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.sprite != "card_selected" && s.fy > 0.75;

    static async Task<string> Storage(GamePage page, string key) =>
        await page.Page.EvaluateAsync<string?>($"() => localStorage.getItem('{key}')") ?? "";

    /// <summary>The menu's top bar: the numbers it shows at the top of the screen.</summary>
    static async Task<List<string>> TopBar(GamePage page) =>
        [.. (await page.Texts()).Where(t => t.fy < 0.14).Select(t => t.text)];

    /// <summary>Plays a battle to its end: cards onto free tiles while mana allows, at triple speed (the tutorial's
    /// waves start by themselves, a battle's on its start button).</summary>
    internal static async Task<string> PlayToTheEnd(GamePage page, bool wavesStartThemselves = false)
    {
        var started = false;
        for (var round = 0; round < 400; round++)
        {
            var texts = await page.Texts();
            if (texts.FirstOrDefault(t => t.text is "Victory!" or "Defeat") is { } end) return end.text;
            var sprites = await page.Sprites();
            var units = sprites.Where(s => s.sprite.StartsWith("unit_", StringComparison.Ordinal)).ToList();
            var free = sprites.Where(s => s.sprite.StartsWith("tile_", StringComparison.Ordinal) && !units.Any(u => Distance(u.fx, u.fy, s.fx, s.fy) < 0.03))
                .OrderBy(t => Distance(t.fx, t.fy, 0.5, 0.45)).FirstOrDefault();
            if (sprites.FirstOrDefault(HandCard) is { } card && free is not null && units.Count < 12)
                await page.Drag(card.fx, card.fy, free.fx, free.fy, steps: 6);
            if (!started && units.Count > 0)
            {
                if (!wavesStartThemselves) await page.Tap(await page.WaitForText(t => t == "Start"));
                var speed = await page.WaitForSprite(s => s.sprite == "icon_speed");
                await page.Tap(speed.fx, speed.fy);
                started = true;
            }
            for (var i = 0; i < 20; i++) await page.NextFrame();
        }
        throw new Xunit.Sdk.XunitException("The battle did not end. Console:\n" + string.Join('\n', page.Console));
    }

    [Fact]
    public async Task The_menu_shows_the_wallet_leads_into_a_battle_and_flies_a_won_battles_rewards_into_the_top_bar()
    {
        await using var page = await GamePage.Open(game, "", PastTutorial, initScript: FiveHeroes());
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        for (var i = 0; i < 10; i++) await page.NextFrame();
        await page.Shot("menu");
        var bar = await TopBar(page);
        Assert.True(new[] { "15", "200%", "0/10", "1" }.All(bar.Contains), "top bar: " + string.Join(", ", bar));
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.NotEmpty(await Storage(page, "gleamfort:file:/Data.json"));

        // The tabs turn the pages: the shop shows its daily offers.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        await page.WaitForText(t => t == "Daily offers");
        for (var i = 0; i < 40; i++) await page.NextFrame();
        await page.Shot("menu-shop");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        var play = await page.WaitForText(t => t == "Play");
        for (var i = 0; i < 40; i++) await page.NextFrame();
        play = await page.WaitForText(t => t == "Play");
        Assert.InRange(play.fx, 0.4, 0.6);

        await page.Tap(play);
        await page.ScreenShown("Game");
        Assert.Equal("Victory!", await PlayToTheEnd(page));
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Tap(await page.WaitForText(t => t == "Menu"));
        await page.ScreenShown("Menu");

        // The rewards fly in from the play button: stars first, then gold and tokens; the counters count up to
        // the saved values. (The road bar under the arena's name shows a star and the next reward's gold icon
        // above the play button all along, so the flights are looked for below it.)
        await page.WaitForSprite(s => s.sprite == "icon_star" && s.fy > 0.3, 240);
        await page.Shot("menu-star-flight");
        // The flying gold, on the screen (the shop's gold icons wait on their page beside it).
        await page.WaitForSprite(s => s.sprite == "icon_gold" && s.fy > 0.3 && s.fx is > 0 and < 1, 400);
        await page.Shot("menu-gold-flight");
        // The tokens land last.
        await page.WaitForText(t => t == "7/10", 900);
        for (var i = 0; i < 120; i++) await page.NextFrame();
        await page.Shot("menu-after-win");
        var after = await TopBar(page);
        Assert.Contains("7/10", after);
        // What was there before (rubies, pass level) taken out once each: stars and gold are left, whatever their values.
        var stars = after.Where(t => int.TryParse(t, out var n) && n > 0).ToList();
        foreach (var t in bar) stars.Remove(t);
        Assert.True(stars.Count >= 2, "stars and gold won: " + string.Join(", ", after));
        // Heard on the way: each screen's music, the tabs, the battle's fanfare, the landing rewards, each its own sound.
        // Looked for over a few seconds more, so that a sound rung late still counts; the message names any not heard.
        string[] heard = ["menu_music", "tab_turn", "battle_music", "battle_won", "reward_land"];
        var made = await page.Page.EvaluateAsync<string[]>("() => gleamfort.madeSounds");
        for (var i = 0; i < 300 && !heard.All(made.Contains); i++)
        {
            await page.NextFrame();
            made = await page.Page.EvaluateAsync<string[]>("() => gleamfort.madeSounds");
        }
        Assert.True(heard.All(made.Contains), $"not heard: {string.Join(", ", heard.Except(made))}; heard: {string.Join(", ", made)}");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSounds"));

        // What the battle paid is saved: a reload shows it again.
        await page.Reload();
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        for (var i = 0; i < 10; i++) await page.NextFrame();
        var reloaded = await TopBar(page);
        Assert.True(stars.All(reloaded.Contains) && reloaded.Contains("7/10"), $"after the reload: {string.Join(", ", reloaded)}; before: {string.Join(", ", after)}");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task After_the_first_tutorial_battle_the_menu_lights_the_pass_its_first_chest_and_the_way_back_to_play_which_leads_to_the_second(string phone)
    {
        await using var page = await GamePage.Open(game, "", """{"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}""", phone: Phone.Named(phone));
        await page.ScreenShown("Menu");
        var glow = await page.WaitForSprite(s => s.sprite == "hint_glow" && s.fy > 0.8);
        await page.WaitForSprite(s => s.sprite == "hint_hand");
        for (var i = 0; i < 10; i++) await page.NextFrame();
        await page.Shot("menu-tutorial");
        var passTab = await page.WaitForSprite(s => s.sprite == "icon_token" && s.fy > 0.85);
        Assert.True(glow.Holds(passTab.fx, passTab.fy), $"the glow at ({glow.fx:F2}, {glow.fy:F2}) is not round the pass tab at ({passTab.fx:F2}, {passTab.fy:F2})");
        // Thumb-sized: the tabs are at least 44 CSS pixels each way.
        Assert.All((await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on"),
            t => Assert.True(t.fw * page.Phone.Width >= 44 && t.fh * page.Phone.Height >= 44, $"tab {t.fw * page.Phone.Width} x {t.fh * page.Phone.Height}"));
        // Only the lit tab takes a touch: another tab does not turn the page.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_chest" && s.fy > 0.85));
        for (var i = 0; i < 30; i++) await page.NextFrame();
        Assert.DoesNotContain(await page.Texts(), t => t.text.StartsWith("Gold, rubies and chests", StringComparison.Ordinal) && t.fx is > 0 and < 1);

        // The pass: its first reward, a chest, lit; opened and tapped through to its summary and closed.
        await page.Tap(passTab);
        await page.WaitForText(t => t == "Battle Pass");
        for (var i = 0; i < 60; i++) await page.NextFrame();
        await page.Shot("menu-tutorial-pass");
        var marker = await page.WaitForSprite(s => s.sprite == "pass_marker");
        var chest = (await page.Sprites()).Where(s => s.sprite == "chest_silver").OrderBy(s => Math.Abs(s.fx - marker.fx) + Math.Abs(s.fy - marker.fy)).First();
        Assert.Contains(await page.Sprites(), s => s.sprite == "hint_glow" && s.Holds(chest.fx, chest.fy));
        await page.Tap(chest);
        await page.WaitForSprite(s => s.sprite == "chest_gold_card", 240);
        for (var tap = 0; !await Received(page); tap++)
        {
            Assert.True(tap < 8, "eight taps did not reach the chest's summary");
            await page.Tap(0.5, 0.5);
        }
        await page.Tap(0.5, 0.5);
        for (var i = 0; i < 30; i++) await page.NextFrame();

        // The way back lit, and play.
        var battleTab = await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85);
        Assert.Contains(await page.Sprites(), s => s.sprite == "hint_glow" && s.Holds(battleTab.fx, battleTab.fy));
        await page.Tap(battleTab);
        for (var i = 0; i < 60; i++) await page.NextFrame();
        await page.Shot("menu-tutorial-play");
        var play = (await page.Texts()).Single(t => t.text == "Play");
        Assert.InRange(play.fx, 0.05, 0.95);
        var button = (await page.Sprites()).First(s => s.sprite == "button" && s.Holds(play.fx, play.fy));
        Assert.True(button.fw * page.Phone.Width >= 44 && button.fh * page.Phone.Height >= 44, $"play button {button.fw * page.Phone.Width} x {button.fh * page.Phone.Height}");
        await page.Tap(play);
        await page.ScreenShown("Training");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>Whether the chest's summary shows within 100 frames.</summary>
    static async Task<bool> Received(GamePage page)
    {
        for (var i = 0; i < 100; i++)
        {
            if ((await page.Texts()).Any(t => t.text == "You received")) return true;
            await page.NextFrame();
        }
        return false;
    }
}
