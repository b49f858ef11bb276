namespace Gleamfort.Browser.Tests;

/// <summary>A hero's info panel by pointer on a phone: the card's upgrade plays its level-up, skipped, onto the panel, closed back to the cards page; the info button opens it again.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class HeroPanelTests(PublishedGame game)
{
    /// <summary>A player past the tutorial with 100 gold and the starter hero at level 1 holding 5 cards (2 raise it).</summary>
    static readonly SeedFile[] Player =
    [
        SeedFile.Profile("""{"Coin":100,"Critical":200,"Location":1}"""),
        SeedFile.Hero("Morphaqua", """{"HeroLevel":1,"HeroCurrentCards":5}"""),
    ];

    static void ThumbSized(GamePage page, GamePage.DrawnSprite s) =>
        Assert.True(s.fw * page.Phone.Width >= 44 && s.fh * page.Phone.Height >= 44, $"{s.sprite} {s.fw * page.Phone.Width} x {s.fh * page.Phone.Height}");

    /// <summary>The cards page opened by its tab (tapped again while the menu was still starting); the starter hero's card on it.</summary>
    internal static async Task<GamePage.DrawnSprite> CardsPage(GamePage page)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            for (var i = 0; i < 20; i++) await page.NextFrame();
            await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_card" && s.fy > 0.85));
            for (var i = 0; i < 40; i++) await page.NextFrame();
            if ((await page.Sprites()).FirstOrDefault(s => s.sprite == "card_morphaqua" && s.fx is > 0 and < 1) is { } card) return card;
        }
        throw new Xunit.Sdk.XunitException("The cards page did not show. Console:\n" + string.Join('\n', page.Console));
    }

    /// <summary>The same player in the second arena, every reward of the road up to it claimed.</summary>
    static readonly SeedFile[] InIceValley =
        [SeedFile.Profile("""{"Coin":100,"Critical":200,"Location":2,"Star":250,"MaxStar":250,"ClaimedLocation":290}"""), Player[1]];

    /// <summary>The player's menu on a phone, its wallet shown.</summary>
    async Task<GamePage> Menu(string phone, SeedFile[]? files = null)
    {
        var page = await GamePage.Open(game, "", GamePage.PastTutorial, phone: Phone.Named(phone), files: files ?? Player);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "100");
        return page;
    }

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task A_cards_upgrade_plays_the_level_up_onto_the_heroes_panel_which_closes_back_to_the_cards_and_opens_again_by_info(string phone)
    {
        await using var page = await Menu(phone);
        var card = await CardsPage(page);
        await page.Tap(card);

        // The card chosen shows its upgrade (its cards are there), a finger's size on each phone: it plays the level-up, the old level first, then a tap skips to the new one.
        var cardUpgrade = await page.AtRest(all => all.LastOrDefault(s => s.sprite == "button_green" && Math.Abs(s.fx - card.fx) < 0.05));
        ThumbSized(page, cardUpgrade);
        // The starter's first card on the page is its deck card: remove in place of use.
        var deckButton = await page.WaitForText(t => t is "Use" or "Remove");
        ThumbSized(page, (await page.Sprites()).Last(s => s.sprite is "button" or "button_red" && s.Holds(deckButton.fx, deckButton.fy)));
        await page.Shot("card-chosen");
        await page.Tap(cardUpgrade);
        await page.WaitForText(t => t == "Tap to skip");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("level-up");
        await page.Tap(await page.WaitForText(t => t == "Tap to skip"));
        await page.WaitForText(t => t == "201% +1%");
        await page.WaitForText(t => t == "Level 2");
        await page.WaitForText(t => t == "3/4");
        for (var i = 0; i < 30; i++) await page.NextFrame();
        await page.Shot("level-up-skipped");
        await page.Tap(await page.WaitForText(t => t == "Tap to continue"));

        // The panel over the cards page: the hero's name, level, cards against the need and the upgrade's gold.
        await page.WaitForText(t => t == "Morphaqua");
        await page.WaitForText(t => t == "Level 2");
        await page.WaitForText(t => t == "3/4");
        await page.CalmPause();
        await page.Shot("hero-panel");
        var upgrade = await page.WaitForText(t => t == "Upgrade");
        var sprites = await page.Sprites();
        // Three cards of the four the next level needs: the upgrade shows grey, not ready.
        var grey = sprites.Last(s => s.sprite == "button_grey" && s.Holds(upgrade.fx, upgrade.fy));
        ThumbSized(page, grey);
        ThumbSized(page, sprites.Last(s => s.sprite == "button_round" && s.fy < 0.3));
        var panel = sprites.Last(s => s.sprite == "panel");
        Assert.True(panel.order > sprites.First(s => s.sprite == "card_morphaqua").order, "the panel is drawn over the cards");
        // Pressed, it says why, on a plate over the panel.
        await page.Tap(grey);
        var need = await page.WaitForText(t => t.Contains("cards needed to upgrade", StringComparison.Ordinal), 60);
        for (var i = 0; i < 12; i++) await page.NextFrame();
        need = (await page.Texts()).First(t => t.text.Contains("cards needed to upgrade", StringComparison.Ordinal));
        var plate = (await page.Sprites()).Last(s => s.sprite == "ribbon" && s.Holds(need.fx, need.fy));
        Assert.True(panel.order < plate.order && plate.order < need.order, "the notice is drawn under the panel");
        await page.Shot("upgrade-needs-cards");

        // Closed: the cards page with the raised hero.
        await page.Tap((await page.Sprites()).Last(s => s.sprite == "button_round" && s.fy < 0.3));
        for (var i = 0; i < 20; i++) await page.NextFrame();
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite is "stat_plate" or "levelup_bg");
        await page.WaitForText(t => t == "Level 2");
        // Chosen again, with no upgrade to make: the info button, a finger's size too, opens the panel.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "card_morphaqua" && s.fx is > 0 and < 1));
        var info = await page.AtRest("Info");
        ThumbSized(page, (await page.Sprites()).Last(s => s.sprite == "button" && s.Holds(info.fx, info.fy)));
        await page.Shot("cards-after-upgrade");
        await page.Tap(info);
        await page.WaitForText(t => t == "Upgrade");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("390x844", "Morphaqua", 2)]
    [InlineData("320x568", "Morphaqua", 2)]
    [InlineData("390x844", "Bomber", 4)]
    [InlineData("320x568", "Bomber", 4)]
    public async Task A_hero_of_the_road_opens_its_panel_read_only_its_frame_ending_under_its_rows(string phone, string hero, int rowCount)
    {
        await using var page = await Menu(phone, hero == "Bomber" ? InIceValley : Player);
        // The battle page by its tab; its road bar opens the road at the player's arena and its heroes.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85));
        for (var i = 0; i < 40; i++) await page.NextFrame();
        await page.Tap(await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.7));
        await page.WaitForText(t => t == "Star Road");
        for (var i = 0; i < 70; i++) await page.NextFrame();
        await page.Tap(await page.WaitForSprite(s => s.sprite == "card_" + hero.ToLowerInvariant() && s.fx is > 0 and < 1 && s.fy is > 0.15 and < 0.9));
        await page.WaitForText(t => t == hero);
        await page.WaitForText(t => t == "Level 1");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("road-preview-" + hero.ToLowerInvariant());

        // Read-only: no upgrade, no critical bonus, no deck button; the frame holds the hero's rows and ends under them.
        Assert.DoesNotContain(await page.Texts(), t => t.text is "Upgrade" or "Use" or "Remove" or "Critical damage");
        var sprites = await page.Sprites();
        var frame = sprites.Last(s => s.sprite == "panel");
        var rows = sprites.Where(s => s.sprite == "stat_plate" && s.order > frame.order).ToList();
        Assert.Equal(rowCount, rows.Count);
        var under = frame.fy + frame.fh / 2 - rows.Max(r => r.fy + r.fh / 2);
        Assert.True(under > 0, $"the frame ends {under} above its last row");
        var close = sprites.Last(s => s.sprite == "button_round" && s.fy < 0.3);
        Assert.True(close.fy - close.fh / 2 >= frame.fy - frame.fh / 2 - 0.02, "the close button stands on the frame");

        // Closed: the road again.
        await page.Tap(close);
        for (var i = 0; i < 20; i++) await page.NextFrame();
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite == "stat_plate");
        await page.WaitForText(t => t == "Star Road");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));
    }
}
