using System.Text;

namespace Gleamfort.Browser.Tests;

/// <summary>The cards page by pointer on a phone: the collection, a hero chosen into the deck and upgraded, kept over a reload.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class CardsTests(PublishedGame game)
{
    static string Hex(string json) => Convert.ToHexString(Encoding.UTF8.GetBytes(json));

    /// <summary>A player past the tutorial with gold, who has found the frost hero with the two cards of its first upgrade.</summary>
    static string Player() => $$"""
        (() => {
          if (localStorage.getItem('gleamfort:prefs')) return;
          const seed = {
            'gleamfort:prefs': JSON.stringify({ 'i:Training': 1, 'i:TrainingStep': 2, 'i:multiLanguageStart': 1, 's:Lang': 'EN' }),
            'gleamfort:folders': '/\n/Quests',
            'gleamfort:file:/Data.json': '{{Hex("""{"Coin":120,"Critical":200,"Location":1,"ProfileName":"User12345"}""")}}',
            'gleamfort:file:/Frozen.json': '{{Hex("""{"HeroLevel":1,"HeroCurrentCards":2}""")}}',
          };
          for (const [key, value] of Object.entries(seed)) localStorage.setItem(key, value);
        })();
        """;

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
    public async Task A_hero_chosen_into_the_deck_and_upgraded_shows_its_new_level_and_keeps_it_over_a_reload()
    {
        await using var page = await GamePage.Open(game, "", initScript: Player());
        await OpenCards(page);
        await page.Shot("cards");
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
        var frost = Assert.Single(await FrostCards(page));

        // A tap on the card shows its buttons instead of its level and bar: into the deck, and the upgrade.
        await page.Tap(frost);
        var use = await page.WaitForText(t => t == "Use");
        for (var i = 0; i < 5; i++) await page.NextFrame();
        await page.Shot("cards-selected");
        var sprites = await page.Sprites();
        var upgrade = sprites.Single(s => s.sprite == "button_green" && Math.Abs(s.fx - frost.fx) < 0.05 && Math.Abs(s.fy - frost.fy) < 0.15);
        ThumbSized(page, upgrade);
        ThumbSized(page, sprites.First(s => s.sprite == "button" && s.Holds(use.fx, use.fy)));
        var texts = await page.Texts();
        var name = texts.First(t => t.text == "Frozen" && Math.Abs(t.fx - frost.fx) < 0.05);
        var price = texts.First(t => t.text == "5" && upgrade.Holds(t.fx, t.fy));
        Assert.False(name.Overlaps(price), $"the upgrade's price at ({price.fx:F2}, {price.fy:F2}) covers the name at ({name.fx:F2}, {name.fy:F2})");

        await page.Tap(use);
        Assert.True(await Eventually(async () => (await FrostCards(page)).Count == 2), "the hero did not join the deck");

        await page.Tap(frost);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "button_green" && Math.Abs(s.fx - frost.fx) < 0.05));
        await page.WaitForText(t => t == "Level 2");
        await page.WaitForText(t => t == "0/4");
        for (var i = 0; i < 20; i++) await page.NextFrame();
        await page.Shot("cards-upgraded");
        Assert.Contains(await page.Texts(), t => t.text == "115" && t.fy < 0.14);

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
