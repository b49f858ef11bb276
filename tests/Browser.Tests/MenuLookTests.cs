namespace Gleamfort.Browser.Tests;

/// <summary>The menu's screens as they look on a phone: what stands where, by pointer.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class MenuLookTests(PublishedGame game)
{
    /// <summary>A player past the tutorial with gold and the frost hero's cards for its upgrade, the count of
    /// upgradable heroes saved as one.</summary>
    static readonly SeedFile[] Player =
    [
        SeedFile.Profile("""{"Star":40,"MaxStar":40,"Coin":120,"Critical":200,"Location":1,"UpgradeHeroes":1,"ProfileName":"User12345"}"""),
        SeedFile.Hero("Frozen", """{"HeroLevel":1,"HeroCurrentCards":2}"""),
    ];

    static async Task<GamePage.DrawnText> OnScreen(GamePage page, Func<GamePage.DrawnText, bool> test) =>
        (await page.Texts()).First(t => t.fx is > 0 and < 1 && test(t));

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task The_menus_pages_and_rewards_stand_where_they_belong(string size)
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, phone: Phone.Named(size), files: Player);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await page.Frames(90);
        await page.Shot("look-battle");
        // The cards tab counts the one hero that can be upgraded; the road bar stands in the middle under the arena's name.
        var tab = await page.WaitForSprite(s => s.sprite == "icon_card" && s.fy > 0.85);
        Assert.Contains(await page.Texts(), t => t.text == "1" && Math.Abs(t.fx - tab.fx) < 0.12 && Math.Abs(t.fy - tab.fy) < 0.06);
        var bar = await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.6);
        Assert.InRange(bar.fx, 0.49, 0.51);
        // Its numbers: the stars out of the next reward's; under Play the level the next battle plays.
        var (stars, level, play) = (await OnScreen(page, t => t.text == "40/70"), await OnScreen(page, t => t.text == "Level 2"), await OnScreen(page, t => t.text == "Play"));
        Assert.True(bar.Holds(stars.fx, stars.fy), "the stars stand off their bar");
        Assert.True(level.fy > play.fy && !level.Overlaps(play), "the level stands on the caption");

        // The road: nothing of its list shows behind the top bar.
        await page.Tap(bar);
        await page.WaitForText(t => t == "Star Road");
        await page.Frames(70);
        await page.Shot("look-road");

        // The pass: the tier's price between its button and the premium track's name.
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await page.Frames(30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_token" && s.fy > 0.85));
        await page.WaitForSprite(s => s.sprite == "pass_header" && s.fx is > 0.3 and < 0.7, 240);
        await page.Frames(60);
        await page.Shot("look-pass");
        var (price, premium, buy) = (await OnScreen(page, t => t.text == "30"), await OnScreen(page, t => t.text == "Premium"), await OnScreen(page, t => t.text == "+1 tier"));
        Assert.False(price.Overlaps(premium), $"the price at {price.fy:F3} stands on the premium track's name at {premium.fy:F3}");
        Assert.False(price.Overlaps(buy), "the price stands on its button");

        // The tier's chest: its summary row stands in the middle.
        var marker = await page.WaitForSprite(s => s.sprite == "pass_marker");
        var chest = (await page.Sprites()).Where(s => s.sprite == "chest_silver").OrderBy(s => Math.Abs(s.fx - marker.fx) + Math.Abs(s.fy - marker.fy)).First();
        await page.Tap(chest);
        await page.WaitForSprite(s => s.sprite == "chest_gold_card", 240);
        for (var tap = 1; tap <= 4 && !(await page.Texts()).Any(t => t.text == "You received"); tap++)
        {
            await page.Frames(100);
            await page.Tap(0.5, 0.5);
            await page.Frames(60);
        }
        await page.WaitForText(t => t == "You received", 10);
        await page.Frames(30);
        await page.Shot("look-received");
        // The slots' counts ("+89", "x2"), on the screen (the road beside it has counts of its own).
        var row = (await page.Texts()).Where(t => t.fx is > 0 and < 1 && t.text.Length > 1 && t.text[0] is '+' or 'x' && t.text.Skip(1).All(char.IsDigit)).ToList();
        Assert.NotEmpty(row);
        Assert.InRange((row.Min(t => t.fx) + row.Max(t => t.fx)) / 2, 0.48, 0.52);

        // The free gold's received panel.
        await page.Tap(0.5, 0.5);
        await page.Frames(60);
        var gold = (await page.Sprites()).Where(s => s.sprite == "icon_gold" && s.fy > 0.2 && s.fx is > 0 and < 0.5).OrderBy(s => s.fy).First();
        await page.Tap(gold);
        await page.WaitForText(t => t == "40", 240);
        await page.Frames(20);
        await page.Shot("look-pass-gold");
        await page.NoFaults();
    }

    [Theory]
    [InlineData("390x844")]
    [InlineData("320x568")]
    public async Task The_cards_list_scrolls_under_the_tab_bar_to_its_last_heroes(string size)
    {
        await using var page = await GamePage.Open(game, "", GamePage.PastTutorial, phone: Phone.Named(size), files: Player);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == "User12345");
        await page.Frames(90);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_card" && s.fy > 0.85));
        await page.Frames(60);
        await page.Shot("look-cards");
        for (var drag = 0; drag < 4; drag++)
        {
            await page.Drag(0.5, 0.7, 0.5, 0.4, steps: 8);
            await page.Frames(30);
            if (drag == 0) await page.Shot("look-cards-scrolled");
        }
        await page.Shot("look-cards-end");
        // The last heroes stand in view above the tab bar; every card is drawn under the bar's buttons.
        var tabs = await page.WaitForSprite(s => s.sprite == "icon_card" && s.fy > 0.85);
        Assert.Contains(await page.Texts(), t => t.text == "Arena 4" && t.fx is > 0 and < 1 && t.fy < tabs.fy - 0.08);
        var cards = (await page.Sprites()).Where(s => s.sprite.StartsWith("card_", StringComparison.Ordinal) && s.fx is > 0 and < 1).ToList();
        Assert.NotEmpty(cards);
        Assert.True(cards.Max(s => s.order) < tabs.order, "a card is drawn over the tab bar");
        await page.NoFaults();
    }
}
