namespace Gleamfort.Browser.Tests;

/// <summary>The cards page by pointer on a phone: the collection, a hero chosen into the deck and upgraded, kept over a reload.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class CardsTests(PublishedGame game)
{
    /// <summary>A player past the tutorial with gold, who has found the frost hero with the two cards of its first upgrade.</summary>
    static readonly SeedFile[] Player =
    [
        SeedFile.Profile("""{"Coin":120,"Critical":200,"Location":1,"ProfileName":"User12345"}"""),
        SeedFile.Hero("Frozen", """{"HeroLevel":1,"HeroCurrentCards":2}"""),
    ];

    static async Task OpenCards(GamePage page)
    {
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        // The menu takes touches once its start has played out.
        for (var i = 0; i < 90; i++) await page.NextFrame();
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_card" && s.fy > 0.85));
        for (var i = 0; i < 40; i++) await page.NextFrame();
        Assert.Contains(await page.Texts(), t => t.text == "Your heroes" && t.fx is > 0 and < 1);
    }

    /// <summary>The frost hero's pictures on the page: its collection card, and its deck card once chosen.</summary>
    static async Task<List<GamePage.DrawnSprite>> FrostCards(GamePage page) =>
        [.. (await page.Sprites()).Where(s => s.sprite == "card_frozen" && s.fx is > 0 and < 1 && s.fy is > 0 and < 1)];

    static void ThumbSized(GamePage page, GamePage.DrawnSprite s) =>
        Assert.True(s.fw * page.Phone.Width >= 44 && s.fh * page.Phone.Height >= 44, $"{s.sprite} {s.fw * page.Phone.Width:F0} x {s.fh * page.Phone.Height:F0}");

    [Fact]
    public async Task A_hero_chosen_into_the_deck_and_upgraded_from_its_card_shows_its_new_level_and_keeps_it_over_a_reload()
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, files: Player);
        await OpenCards(page);
        await page.Shot("cards");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        var frost = Assert.Single(await FrostCards(page));

        // A drag that starts on the card scrolls the list and chooses nothing.
        await page.Drag(frost.fx, frost.fy, frost.fx, frost.fy - 0.12, steps: 8);
        for (var i = 0; i < 30; i++) await page.NextFrame();
        var dragged = Assert.Single(await FrostCards(page));
        Assert.True(dragged.fy < frost.fy - 0.05, $"the list did not follow the finger: the card from {frost.fy:F3} to {dragged.fy:F3}");
        Assert.DoesNotContain(await page.Texts(), t => t.text == "Use");
        await page.Drag(0.5, 0.4, 0.5, 0.7, steps: 8);
        for (var i = 0; i < 60; i++) await page.NextFrame();
        frost = Assert.Single(await FrostCards(page));

        // A tap chooses the card: it pops over the grid, its level and bar giving way to the upgrade (its cards are there) and "Use".
        await page.Tap(frost);
        var use = await page.WaitForText(t => t == "Use");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("cards-selected");
        frost = Assert.Single(await FrostCards(page));
        var sprites = await page.Sprites();
        var upgrade = sprites.Single(s => s.sprite == "button_green" && Math.Abs(s.fx - frost.fx) < 0.05 && s.fy > frost.fy && s.fy - frost.fy < 0.2);
        ThumbSized(page, upgrade);
        ThumbSized(page, sprites.First(s => s.sprite == "button" && s.Holds(use.fx, use.fy)));
        Assert.True(upgrade.order > sprites.Where(s => s.sprite.StartsWith("card_", StringComparison.Ordinal) && s != frost).Max(s => s.order), "the chosen card is drawn over the others");
        var texts = await page.Texts();
        Assert.DoesNotContain(texts, t => t.text == "Info" && t.fx is > 0 and < 1);
        var name = texts.First(t => t.text == "Frozen" && Math.Abs(t.fx - frost.fx) < 0.05);
        var price = texts.First(t => t.text == "5" && upgrade.Holds(t.fx, t.fy));
        Assert.False(name.Overlaps(price), $"the upgrade's price at ({price.fx:F2}, {price.fy:F2}) covers the name at ({name.fx:F2}, {name.fy:F2})");

        await page.Tap(await page.AtRest("Use"));
        Assert.True(await Eventually(async () => (await FrostCards(page)).Count == 2), "the hero did not join the deck");
        Assert.True(await Eventually(async () => !(await page.Texts()).Any(t => t.text == "Use")), "the card stayed chosen after its use");

        // The card's own upgrade plays the level-up screen; past it, the hero's panel at the new level, closed back to the cards.
        await page.Tap(frost);
        await page.Tap(await page.AtRest(all => all.FirstOrDefault(s => s.sprite == "button_green" && Math.Abs(s.fx - frost.fx) < 0.05)));
        await page.WaitForText(t => t == "Tap to skip");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("cards-level-up");
        await page.Tap(await page.WaitForText(t => t == "Tap to skip"));
        await page.WaitForText(t => t == "Level 2");
        await page.Tap(await page.WaitForText(t => t == "Tap to continue"));
        await page.WaitForText(t => t == "0/4");
        await page.CalmPause();
        await page.Tap((await page.Sprites()).Last(s => s.sprite == "button_round" && s.fy < 0.3));
        for (var i = 0; i < 20; i++) await page.NextFrame();
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite is "stat_plate" or "levelup_bg");
        await page.WaitForText(t => t == "Level 2");
        await page.WaitForText(t => t == "0/4");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("cards-upgraded");
        Assert.Contains(await page.Texts(), t => t.text == "115" && t.fy < 0.14);

        // Chosen again with no upgrade to make: the info button instead.
        await page.Tap(frost);
        var info = await page.WaitForText(t => t == "Info");
        ThumbSized(page, (await page.Sprites()).Last(s => s.sprite == "button" && s.Holds(info.fx, info.fy)));

        // The locked heroes at the end of the list scroll up clear of the tab bar.
        for (var i = 0; i < 6; i++) await page.Drag(0.5, 0.8, 0.5, 0.25, steps: 6);
        for (var i = 0; i < 60; i++) await page.NextFrame();
        await page.Shot("cards-end");
        var tabTop = (await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on" && s.fy > 0.85).Min(s => s.fy - s.fh / 2);
        var lowest = (await page.Texts()).Where(t => t.text.StartsWith("Arena ", StringComparison.Ordinal)).Max(t => t.fy + t.fh / 2);
        Assert.True(lowest < tabTop, $"the lowest arena label ends at {lowest:F3}, the tab bar starts at {tabTop:F3}");

        await page.Reload();
        await OpenCards(page);
        await page.WaitForText(t => t == "Level 2");
        Assert.Equal(2, (await FrostCards(page)).Count);
        Assert.DoesNotContain(page.Console, line => line.StartsWith("error", StringComparison.Ordinal));

        async Task<bool> Eventually(Func<Task<bool>> test)
        {
            for (var i = 0; i < 60; i++)
            {
                if (await test()) return true;
                await page.NextFrame();
            }
            return false;
        }
    }
}
