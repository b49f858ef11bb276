namespace Gleamfort.Browser.Tests;

/// <summary>The two tutorial battles as a new player meets them, by pointer.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class TutorialTests(PublishedGame game)
{
    static double Distance(double ax, double ay, double bx, double by) => Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    const string Lesson = "card_morphaqua";

    /// <summary>The hint pointer's two ends: it is sampled while it moves, and the two samples farthest apart are its ends.</summary>
    static async Task<(GamePage.DrawnSprite From, GamePage.DrawnSprite To)?> HintEnds(GamePage page)
    {
        var seen = new List<GamePage.DrawnSprite>();
        for (var i = 0; i < 150; i++)
        {
            seen.AddRange((await page.Sprites()).Where(s => s.sprite == "hint_hand"));
            await page.NextFrame();
        }
        if (seen.Count < 2) return null;
        var (a, b) = (seen[0], seen[0]);
        foreach (var x in seen)
            foreach (var y in seen)
                if (Distance(x.fx, x.fy, y.fx, y.fy) > Distance(a.fx, a.fy, b.fx, b.fy)) (a, b) = (x, y);
        if (Distance(a.fx, a.fy, b.fx, b.fy) < 0.05) return null;
        // A card is proposed from the hand, below the board; two units to merge go either way.
        return a.fy >= b.fy ? (a, b) : (b, a);
    }

    static bool Finished(string prefs) => prefs.Contains("\"i:TrainingStep\":2", StringComparison.Ordinal);

    /// <summary>
    /// The first lesson followed to its end: for every card the pointer proposes, either the very card it
    /// starts from or another card of the same hero, dropped on the glowing tile; the cards placed. The
    /// first placement takes only the card the pointer starts from: without the hinted card first, another
    /// card of its hero is tried and stays in the hand.
    /// </summary>
    internal static async Task<int> FollowTheLesson(GamePage page, bool hintedCardFirst, string shots = "tutorial")
    {
        var placements = 0;
        var merges = 0;
        var sped = false;
        var otherTried = hintedCardFirst;
        for (var round = 0; round < 120; round++)
        {
            if (Finished(await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:prefs')") ?? "")) break;
            var texts = await page.Texts();
            if (texts.FirstOrDefault(t => t.text is "Got it" or "Continue") is { } button)
            {
                await page.Shot(button.text == "Got it" ? $"{shots}-mana" : $"{shots}-last-wave");
                if (button.text == "Got it")
                {
                    await DrawnChecks.PanelsReadable(page);
                    Assert.Empty(await DrawnChecks.Legible(page, "the mana lesson"));
                }
                await page.Tap(button);
                for (var i = 0; i < 20; i++) await page.NextFrame();
                continue;
            }
            if (await HintEnds(page) is not var (from, to)) continue;
            var sprites = await page.Sprites();
            var hinted = sprites.Where(s => s.sprite == Lesson && s.kind == 1).OrderBy(s => Distance(s.fx, s.fy, from.fx, from.fy)).FirstOrDefault();
            if (hinted is not null && hinted.Holds(from.fx, from.fy))
            {
                if (placements == 0) await page.Shot($"{shots}-first");
                // The card the pointer starts from, or another card of its hero in the hand.
                var other = sprites.Where(s => s.sprite == Lesson && s.kind == 1 && s.fy > 0.7 && s.order != hinted.order).DefaultIfEmpty(hinted).First();
                var target = sprites.Where(s => s.sprite == "hint_target").OrderBy(s => Distance(s.fx, s.fy, to.fx, to.fy)).First();
                if (!otherTried)
                {
                    otherTried = true;
                    await page.Drag(other.fx, other.fy, target.fx, target.fy);
                    await page.Frames(30);
                    Assert.Contains(await page.Texts(), t => t.text.StartsWith("Drag", StringComparison.Ordinal));
                    Assert.DoesNotContain(await page.Sprites(), s => s.sprite.StartsWith("unit_", StringComparison.Ordinal));
                    await page.Shot($"{shots}-other-card-refused");
                    continue;
                }
                var card = placements == 0 || !hintedCardFirst ? hinted : other;
                await page.Drag(card.fx, card.fy, target.fx, target.fy);
                placements++;
            }
            else
            {
                await page.Drag(from.fx, from.fy, to.fx, to.fy + 0.015);
                merges++;
            }
            if (placements == 4 && !sped)
            {
                // The waves run: the player speeds them up.
                await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_speed"));
                sped = true;
            }
        }
        var prefs = await page.Page.EvaluateAsync<string?>("() => localStorage.getItem('gleamfort:prefs')") ?? "";
        Assert.True(Finished(prefs), $"after {placements} placements and {merges} merges the tutorial is not done: {prefs}\nConsole:\n" + string.Join('\n', page.Console));
        return placements;
    }

    /// <summary>
    /// The lesson followed by a player who plays, for every card the pointer proposes after the first, either
    /// the very card it starts from or another card of the same hero, and drops it on the glowing tile.
    /// </summary>
    [Theory]
    [InlineData("390x844", true)]
    [InlineData("320x568", false)]
    public async Task The_first_tutorial_battle_is_finished_with_the_hinted_card_first_then_any_card_of_its_hero(string phone, bool hintedCardFirst)
    {
        await using var page = await GamePage.Open(game, "?screen=Training", """{"i:TrainingStep":1}""", phone: Phone.Named(phone));
        await page.ScreenShown("Training");
        Assert.Equal(4, await FollowTheLesson(page, hintedCardFirst));
        await page.WaitForText(t => t == "Victory!");
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Shot("victory");
        await DrawnChecks.PanelsReadable(page);
        Assert.Empty(await DrawnChecks.Legible(page, "victory"));
        Assert.Contains(await page.Texts(), t => t.text == "Training complete!");
    }

    [Fact]
    public async Task Given_up_from_the_pause_panel_the_first_lesson_shows_its_lose_screen_over_its_hints_and_is_played_again_with_no_menu_tour()
    {
        await using var page = await GamePage.Open(game, "?screen=Training", """{"i:TrainingStep":1}""");
        await page.ScreenShown("Training");
        await page.WaitForSprite(s => s.sprite == "talk_bubble", 300);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_pause"));
        await page.WaitForText(t => t == "Paused");
        await page.Tap(await page.WaitForText(t => t == "Give up"));
        await page.WaitForText(t => t == "Defeat");
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Shot("tutorial-given-up");
        var sprites = await page.Sprites();
        var panel = sprites.Where(s => s.sprite == "panel").Max(s => s.order);
        Assert.DoesNotContain(sprites, s => s.sprite is "talk_bubble" or "hint_target" or "hint_hand" or "hint_glow" && s.order > panel);
        Assert.DoesNotContain(await page.Texts(), t => t.text.StartsWith("Drag", StringComparison.Ordinal) && t.order > panel);

        // Back on the menu no tour runs before the first lesson is won, and play leads into it again.
        await page.Tap(await page.WaitForText(t => t == "Menu"));
        await page.ScreenShown("Menu");
        await page.Frames(60);
        await page.Shot("tutorial-given-up-menu");
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite is "hint_glow" or "hint_hand" && s.fx is > 0 and < 1);
        Assert.Contains("\"i:TrainingStep\":1", await page.SavedPrefs());
        await page.Tap(await page.OnScreen("Play"));
        await page.ScreenShown("Training");
        await page.WaitForSprite(s => s.sprite == "talk_bubble", 300);
        await page.NoFaults();
    }

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task The_second_tutorial_battle_opens_on_its_panel_and_deals_a_deck_of_several_heroes(string phone)
    {
        await using var page = await GamePage.Open(game, "?screen=Training", """{"i:TrainingStep":2}""", phone: Phone.Named(phone));
        await page.ScreenShown("Training");
        var start = await page.WaitForText(t => t == "Start");
        await page.WaitForText(t => t == "Play with your own deck!");
        await page.Shot("tutorial-second");
        await DrawnChecks.PanelsReadable(page);
        Assert.Empty(await DrawnChecks.Legible(page, "the second lesson"));
        await page.Tap(start);
        for (var i = 0; i < 120; i++) await page.NextFrame();
        var hand = (await page.Sprites()).Where(s => s.kind == 1 && s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.sprite != "card_selected").Select(s => s.sprite).Distinct().ToList();
        Assert.True(hand.Count > 1, "one hero dealt: " + string.Join(", ", hand));
        await page.WaitForSprite(s => s.sprite.StartsWith("mob_", StringComparison.Ordinal), 600);
        await page.Shot("tutorial-second-battle");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
