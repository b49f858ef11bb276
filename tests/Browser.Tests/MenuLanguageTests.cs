namespace Gleamfort.Browser.Tests;

/// <summary>Every menu page and the settings and profile panels in English, Russian and German (long words), shot for
/// the eye; on the battle page, the settings and the profile no two texts stand over each other.</summary>
[Collection(PublishedGameCollection.Name)]
public sealed class MenuLanguageTests(PublishedGame game)
{
    const int BattlePage = 1;

    static async Task Settle(GamePage page, int frames = 40)
    {
        for (var i = 0; i < frames; i++) await page.NextFrame();
    }

    /// <summary>Pairs of texts on the screen drawn over each other, above the tab bar (lists scroll beneath it).</summary>
    static async Task<List<string>> Overlapping(GamePage page, bool panel = false)
    {
        // Over a panel only its own texts count: those drawn after its plate.
        var plate = panel ? (await page.Sprites()).Where(s => s.sprite == "panel" && s.fw > 0.8).Max(s => s.order) : -1;
        var texts = (await page.Texts()).Where(t => t.text.Trim().Length > 0 && t.fw > 0 && t.order > plate
            && t.fx is > 0 and < 1 && t.fy is > 0 and < 0.87).ToList();
        return [.. from a in texts
                   from b in texts
                   where a.order < b.order && a.text != b.text && a.Overlaps(b)
                   select $"\"{a.text}\" / \"{b.text}\""];
    }

    /// <summary>The line under the tab of the deck the next battle plays (the cards page in view).</summary>
    static async Task<GamePage.DrawnText> BattleDeckMark(GamePage page, string mark) =>
        (await page.Texts()).Single(t => t.text == mark && t.fx is > 0 and < 1);

    [Theory]
    [InlineData("EN", 0, "Play", "Deck 2", "In battle", "Your deck is empty")]
    [InlineData("RU", 1, "Играть", "Колода 2", "В бою", "Ваша колода пуста")]
    [InlineData("DE", 4, "Spielen", "Deck 2", "Im Kampf", "Dein Deck ist leer")]
    public async Task The_menu_pages_and_panels_keep_their_texts_apart(string lang, int index, string play, string deck2, string inBattle, string emptyDeck)
    {
        var prefs = $$"""{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"{{lang}}","i:CurrentLang":{{index}}}""";
        await using var page = await GamePage.Open(game, "", prefs);
        await page.ScreenShown("Menu");
        await page.WaitForText(t => t == play);
        await Settle(page);
        var faults = new List<string>();
        var tabs = (await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on" && s.fy > 0.85).OrderBy(s => s.fx).ToList();
        Assert.Equal(5, tabs.Count);
        var spots = tabs.Select(t => (t.fx, t.fw)).ToList();
        for (var i = 0; i < tabs.Count; i++)
        {
            await page.Tap(tabs[i]);
            await Settle(page);
            await page.Shot($"menu-page{i}-{lang}");
            if (i == BattlePage) faults.AddRange((await Overlapping(page)).Select(f => $"page {i}: {f}"));
            tabs = (await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on" && s.fy > 0.85).OrderBy(s => s.fx).ToList();
            // Every tab stands where it stood, as wide, whichever page shows; the page's own is lit.
            Assert.Equal(spots.Select(p => (Math.Round(p.fx, 3), Math.Round(p.fw, 3))), tabs.Select(t => (Math.Round(t.fx, 3), Math.Round(t.fw, 3))));
            Assert.Equal("tab_on", tabs[i].sprite);
            if (i != 2) continue;
            // The cards page: the battle deck's tab carries its mark; Deck 2 chosen takes it (an empty deck).
            var first = await BattleDeckMark(page, inBattle);
            await page.Tap(await page.WaitForText(t => t == deck2));
            await Settle(page, 20);
            var second = await BattleDeckMark(page, inBattle);
            Assert.True(second.fx > first.fx + 0.2, $"the mark stayed at {first.fx:F2}");
            await page.Shot($"menu-deck2-{lang}");
        }
        await page.Tap(tabs[BattlePage]);
        await Settle(page);
        // Play with the empty deck: the refusal reads on its plate, over the meadow.
        await page.Tap(await page.WaitForText(t => t == play));
        var refusal = await page.WaitForText(t => t.StartsWith(emptyDeck, StringComparison.Ordinal), 60);
        await Settle(page, 12);
        refusal = (await page.Texts()).First(t => t.text.StartsWith(emptyDeck, StringComparison.Ordinal));
        var plate = (await page.Sprites()).Where(s => s.sprite == "ribbon" && s.Holds(refusal.fx, refusal.fy)).ToList();
        Assert.True(plate.Count == 1 && plate[0].order < refusal.order, "the refusal has no plate under it");
        Assert.True(refusal.fs * page.Phone.Height >= 9, $"the refusal is {refusal.fs * page.Phone.Height:F1} px");
        await page.Shot($"menu-empty-deck-{lang}");
        await Settle(page, 150);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_settings"));
        await Settle(page);
        await page.Shot($"menu-settings-{lang}");
        faults.AddRange((await Overlapping(page, panel: true)).Select(f => "settings: " + f));
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close"));
        await Settle(page);
        await page.Tap(await page.WaitForSprite(s => s.sprite.StartsWith("avatar_", StringComparison.Ordinal) && s.fy < 0.14));
        await Settle(page);
        await page.Shot($"menu-profile-{lang}");
        faults.AddRange((await Overlapping(page, panel: true)).Select(f => "profile: " + f));
        Assert.Empty(faults);
        Assert.Empty(await page.Page.EvaluateAsync<string[]>("() => gleamfort.unknownSprites"));
    }
}
