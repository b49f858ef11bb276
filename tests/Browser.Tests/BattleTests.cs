namespace Gleamfort.Browser.Tests;

[Collection(PublishedGameCollection.Name)]
public sealed class BattleTests(PublishedGame game)
{
    static double Distance(double ax, double ay, double bx, double by) => Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>A damage number: digits floating over the board, larger than an enemy's life label (about 0.011 of
    /// the height; a normal hit's number about 0.014 to 0.016, a critical one above 0.02).</summary>
    static bool DamageNumber(GamePage.DrawnText t) => t.text.Length > 0 && t.text.All(char.IsAsciiDigit) && t.fy is > 0.1 and < 0.8 && t.fs > 0.0125;

    static bool HandCard(GamePage.DrawnSprite s) => s.kind == 1 && s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.sprite != "card_selected" && s.fy > 0.75;

    /// <summary>Drags the first hand card onto the free tile nearest the board's middle; the unit that drops in, once the
    /// next card has flown into the emptied place (until then it flies over the hand and takes the press meant for the card
    /// under it). While the card is held over the tile, the tile shows its frame.</summary>
    static async Task<GamePage.DrawnSprite> PlaceAUnit(GamePage page)
    {
        var card = await page.AtRest(all => all.FirstOrDefault(HandCard));
        var hand = (await page.Sprites()).Where(HandCard).ToList();
        var tiles = (await page.Sprites()).Where(s => s.sprite.StartsWith("tile_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tiles);
        var tile = tiles.OrderBy(t => Distance(t.fx, t.fy, 0.5, 0.45)).First();
        await page.Drag(card.fx, card.fy, tile.fx, tile.fy, held: async () =>
        {
            await page.Shot("drag");
            Assert.Contains(await page.Sprites(), s => s.sprite == "drop_marker" && s.Holds(tile.fx, tile.fy));
        });
        var unit = await page.WaitForSprite(s => s.sprite.StartsWith("unit_", StringComparison.Ordinal) && Distance(s.fx, s.fy, tile.fx, tile.fy) < 0.03, 240);
        await page.AtRest(all => hand.All(place => all.Any(s => HandCard(s) && Distance(s.fx, s.fy, place.fx, place.fy) < 1e-3)) ? all.FirstOrDefault(HandCard) : null);
        return unit;
    }

    [Fact]
    public async Task A_card_dragged_onto_a_tile_drops_in_a_unit_that_fires_at_the_first_wave()
    {
        await using var page = await GamePage.Open(game, "?screen=Game");
        // Sound and music on, as the loading screen leaves them for a new player.
        await page.Page.EvaluateAsync("() => localStorage.setItem('gleamfort:prefs', JSON.stringify({ 'i:Sound': 1, 'i:Music': 1 }))");
        await page.Reload();
        await page.ScreenShown("Game");
        var unit = await PlaceAUnit(page);

        // Over the road a card cannot go: the frame there carries a cross, and the card comes back.
        var card = await page.WaitForSprite(HandCard);
        var road = (await page.Sprites()).Where(s => s.sprite.StartsWith("road_", StringComparison.Ordinal)).OrderBy(s => Distance(s.fx, s.fy, 0.5, 0.45)).First();
        await page.Drag(card.fx, card.fy, road.fx, road.fy, held: async () =>
        {
            await page.Shot("drag-road");
            var sprites = await page.Sprites();
            Assert.Contains(sprites, s => s.sprite == "drop_marker" && s.Holds(road.fx, road.fy));
            Assert.Contains(sprites, s => s.sprite == "icon_close" && s.Holds(road.fx, road.fy));
        });
        for (var i = 0; i < 30; i++) await page.NextFrame();
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite is "drop_marker" or "icon_close");

        await page.Tap(await page.WaitForText(t => t == "Start"));
        GamePage.DrawnText? number = null;
        for (var i = 0; i < 60 * 60 && number is null; i++)
        {
            number = (await page.Texts()).FirstOrDefault(DamageNumber);
            if (number is null) await page.NextFrame();
        }
        Assert.True(number is not null, $"no damage number floated over the board; unit {unit.sprite}. Console:\n" + string.Join('\n', page.Console));
        await page.Shot("battle");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));

        // The battle is heard: its music, the card's tap and drag, the unit's arrival, the start's click and the
        // unit's hits, each a sound of its own.
        string[] made = [];
        for (var i = 0; i < 600 && !made.Any(s => s.StartsWith("hit_", StringComparison.Ordinal)); i++)
        {
            await page.NextFrame();
            made = await page.Page.EvaluateAsync<string[]>("() => gleamfort.madeSounds");
        }
        Assert.Subset(made.ToHashSet(), new HashSet<string> { "battle_music", "card_tap", "card_drag", "unit_place", "click" });
        Assert.Contains(made, s => s.StartsWith("hit_", StringComparison.Ordinal));
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSounds"));
    }

    [Theory]
    [InlineData("390x844", "EN", 0)]
    [InlineData("320x568", "EN", 0)]
    [InlineData("320x568", "DE", 4)]
    [InlineData("390x844", "RU", 1)]
    public async Task Giving_up_from_the_pause_panel_leads_to_the_lose_screen_and_the_menu(string phone, string lang, int index)
    {
        await using var page = await GamePage.Open(game, "?screen=Game", $$"""{"s:Lang":"{{lang}}","i:CurrentLang":{{index}}}""", phone: Phone.Named(phone));
        await page.ScreenShown("Game");
        await PlaceAUnit(page);
        await page.Tap(await page.WaitForText(t => t == Labels.Of("Start", lang)));
        // Enemies on the road and a unit on the board under the panels to come.
        await page.WaitForSprite(s => s.sprite.StartsWith("mob_", StringComparison.Ordinal), 600);

        // The hand settled, its new card landed.
        for (var i = 0; i < 60; i++) await page.NextFrame();
        var faults = await DrawnChecks.Legible(page, "battle");
        faults.AddRange(DrawnChecks.BoardTextsOverOneAnother(await page.Texts()));
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_pause"));
        await page.WaitForText(t => t == Labels.Of("Paused", lang));
        await page.Shot("pause-" + lang);
        await DrawnChecks.PanelsReadable(page);
        faults.AddRange(await DrawnChecks.Legible(page, "pause"));

        await page.Tap(await page.WaitForText(t => t == Labels.Of("GiveUp", lang)));
        var menu = await page.WaitForText(t => t == Labels.Of("ToMenu", lang));
        await page.WaitForText(t => t == Labels.Of("Defeat", lang));
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Shot("defeat-" + lang);
        await DrawnChecks.PanelsReadable(page);
        faults.AddRange(await DrawnChecks.Legible(page, "defeat"));
        Assert.Empty(faults);
        // The pause and speed buttons lie under the lose screen: a tap there resumes nothing.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_pause"));
        Assert.DoesNotContain(await page.Texts(), t => t.text == Labels.Of("Paused", lang));

        await page.Tap(menu);
        await page.ScreenShown("Menu");
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
