namespace Gleamfort.Browser.Tests;

/// <summary>
/// The menu read and played by a finger in English, German (long words) and Russian on both phones: every page,
/// the shop's free gift and an offer bought, a card's buttons and its hero's panel, the star road, the settings and
/// the profile with a name typed through the page's own text box. On each the texts are legible and apart and every
/// control is a thumb's size; the new name is kept after a reload. Every page and the settings in the other eight
/// languages on the narrowest phone. Every screen is shot for the eye.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class MenuLanguageTests(PublishedGame game)
{
    /// <summary>A player in the second arena, past a thousand gold, with the starter hero on its way to its upgrade and today's
    /// offers: the gold gift, then cards of the starter hero and of heroes not found yet.</summary>
    static readonly SeedFile[] Player =
    [
        SeedFile.Profile("""{"Star":300,"MaxStar":300,"Coin":12345,"Gem":40,"Critical":260,"Location":2,"ClaimedLocation":300,"CurrentToken":25,"ProfileName":"User12345"}"""),
        SeedFile.Hero("Morphaqua", """{"HeroLevel":3,"HeroCurrentCards":6}"""),
        new("/Daily.json", """{"0":"EliminateMobs","1":"SpendMana","2":"DealDamage","3":"CompleteWaves"}"""),
        new("/DailyOffers.json", """{"Free":-1,"1":[3,5],"2":[2,5],"3":[8,5],"4":[10,5],"5":[1,5]}"""),
    ];

    static async Task Settle(GamePage page, int frames = 40)
    {
        for (var i = 0; i < frames; i++) await page.NextFrame();
    }

    static async Task<List<GamePage.DrawnSprite>> Tabs(GamePage page) =>
        [.. (await page.Sprites()).Where(s => s.sprite is "tab" or "tab_on" && s.fy > 0.85).OrderBy(s => s.fx)];

    static string Prefs(string lang, int index) =>
        $$"""{"i:Training":1,"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"{{lang}}","i:CurrentLang":{{index}}}""";

    /// <summary>Every page by its tab, each shot and checked.</summary>
    static async Task LookAtEveryPage(GamePage page, Func<string, Task> look)
    {
        string[] pages = ["shop", "battle", "cards", "quests", "pass"];
        for (var i = 0; i < pages.Length; i++)
        {
            await page.Tap((await Tabs(page))[i]);
            await Settle(page);
            await look(pages[i]);
        }
    }

    /// <summary>The settings from the battle page's gear, shot and checked, and closed.</summary>
    static async Task LookAtTheSettings(GamePage page, Func<string, Task> look)
    {
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_settings"));
        await Settle(page);
        await look("settings");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close"));
        await Settle(page);
    }

    [Theory]
    [InlineData("EN", 0, "390x844")]
    [InlineData("DE", 4, "390x844")]
    [InlineData("RU", 1, "390x844")]
    [InlineData("EN", 0, "320x568")]
    [InlineData("DE", 4, "320x568")]
    [InlineData("RU", 1, "320x568")]
    public async Task Every_menu_screen_reads_and_plays_well_and_a_typed_name_stays(string lang, int index, string size)
    {
        await using var page = await GamePage.Open(game, "", Prefs(lang, index), phone: Phone.Named(size), files: Player);
        await page.ScreenShown("Menu");
        await page.OnScreen(Labels.Of("Play", lang));
        await Settle(page, 60);
        var faults = new List<string>();
        async Task Look(string name)
        {
            await page.Shot($"menu-{name}-{lang}");
            faults.AddRange(await DrawnChecks.Legible(page, name));
        }

        await LookAtEveryPage(page, Look);

        // The shop: the free gift taken, then an offer of a hero not found yet bought through its confirmation.
        await page.Tap((await Tabs(page))[0]);
        await Settle(page);
        // The gift is the first offer, top left.
        await page.Tap((await page.Sprites()).Where(s => s.sprite == "offer_tile" && s.fx is > 0 and < 1).OrderBy(s => s.fy + s.fx).First());
        await Settle(page, 90);
        await Look("shop-gift");
        await page.Tap(await page.OnScreen(Labels.Of("HeroNameThunder", lang)));
        var buy = await page.OnScreen(Labels.Of("Buy", lang));
        await Settle(page, 20);
        await Look("shop-offer");
        await page.Tap(buy);
        await page.OnScreen(Labels.Of("Bought", lang));
        await Settle(page);
        // The cards bought are revealed as every hero-card reward is; a tap lets the reveal go.
        await page.OnScreen(Labels.Of("RoadTapToClose", lang));
        await Look("shop-reveal");
        await page.Tap(0.5, 0.5);
        await Settle(page);
        await Look("shop-bought");

        // The cards: the new hero's ribbon, a card's buttons and its hero's panel.
        await page.Tap((await Tabs(page))[2]);
        await Settle(page);
        await Look("cards-new");
        await page.Tap(await page.OnScreen(Labels.Of("HeroNameMorphaqua", lang)));
        await Settle(page, 30);
        await Look("card-buttons");
        await page.Tap(await page.OnScreen(Labels.Of("PanelInfo", lang)));
        await Settle(page, 60);
        await Look("hero-panel");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fx is > 0 and < 1));
        await Settle(page);

        // The star road from the battle page's bar.
        await page.Tap((await Tabs(page))[1]);
        await Settle(page);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.6 && s.fx is > 0 and < 1));
        await page.OnScreen(Labels.Of("RoadTitle", lang));
        await Settle(page, 70);
        await Look("road");
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await Settle(page);

        await LookAtTheSettings(page, Look);

        // The profile: a name typed through the page's own text box, which the tap on the name box gives the keyboard.
        await page.Tap(await page.WaitForSprite(s => s.sprite.StartsWith("avatar_", StringComparison.Ordinal) && s.fy < 0.14));
        await Settle(page);
        await Look("profile");
        var box = page.Page.Locator("#text-box");
        await box.TapAsync();
        Assert.True(await box.EvaluateAsync<bool>("b => document.activeElement === b"), "the name box did not take the keyboard");
        await page.Page.Keyboard.PressAsync("End");
        for (var i = 0; i < 9; i++) await page.Page.Keyboard.PressAsync("Backspace");
        await page.Page.Keyboard.InsertTextAsync("Zoë Ærø\u0007 Ünal the Great");
        await Settle(page, 5);
        await Look("profile-typing");
        await page.Tap(await page.OnScreen(Labels.Of("ProfileOk", lang)));
        var updated = await page.OnScreen(Labels.Of("ProfileUpdated", lang));
        await Settle(page, 10);
        faults.AddRange(DrawnChecks.CoveredText(await page.Sprites(), updated).Select(f => "profile-updated: " + f));
        await Look("profile-renamed");
        Assert.False(await box.EvaluateAsync<bool>("b => document.activeElement === b"), "the name box kept the keyboard after Rename");
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));

        // The name, cut to its sixteen letters, is kept after a reload.
        await page.Reload();
        await page.ScreenShown("Menu");
        await page.OnScreen("Zoë Ærø Ünal the");
        await page.NoFaults();
    }

    /// <summary>The other eight languages on the narrowest phone: every page by its tab and the
    /// settings read well in the browser's own fonts (the sizes and the fit of every label in all eleven are checked
    /// without a browser too).</summary>
    [Fact]
    public async Task Every_page_reads_well_in_the_other_languages_on_the_narrowest_phone()
    {
        (string Lang, int Index)[] languages = [("ZH", 2), ("FR", 3), ("JA", 5), ("KO", 6), ("PT", 7), ("IT", 8), ("ES", 9), ("TR", 10)];
        var faults = new List<string>();
        foreach (var (lang, index) in languages)
        {
            await using var page = await GamePage.Open(game, "", Prefs(lang, index), phone: Phone.Small, files: Player);
            await page.ScreenShown("Menu");
            await page.OnScreen(Labels.Of("Play", lang));
            await Settle(page, 60);
            async Task Look(string name)
            {
                await page.Shot($"menu-{name}-{lang}");
                faults.AddRange(await DrawnChecks.Legible(page, $"{name} {lang}"));
            }
            await LookAtEveryPage(page, Look);
            await page.Tap((await Tabs(page))[1]);
            await Settle(page);
            await LookAtTheSettings(page, Look);
            await page.NoFaults();
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    /// <summary>The line under the tab of the deck the next battle plays (the cards page in view).</summary>
    static async Task<GamePage.DrawnText> BattleDeckMark(GamePage page, string mark) =>
        (await page.Texts()).Single(t => t.text == mark && t.fx is > 0 and < 1);

    [Theory]
    [InlineData("EN", 0, "Deck 2")]
    [InlineData("RU", 1, "Колода 2")]
    [InlineData("DE", 4, "Deck 2")]
    public async Task The_tabs_keep_their_spots_the_battle_deck_is_marked_and_an_empty_deck_says_why_on_a_plate(string lang, int index, string deck2)
    {
        await using var page = await GamePage.Open(game, "", Prefs(lang, index));
        await page.ScreenShown("Menu");
        var play = Labels.Of("Play", lang);
        await page.OnScreen(play);
        await Settle(page);
        var tabs = await Tabs(page);
        Assert.Equal(5, tabs.Count);
        var spots = tabs.Select(t => (Math.Round(t.fx, 3), Math.Round(t.fw, 3))).ToList();
        for (var i = 0; i < tabs.Count; i++)
        {
            await page.Tap(tabs[i]);
            await Settle(page);
            tabs = await Tabs(page);
            // Every tab stands where it stood, as wide, whichever page shows; the page's own is lit.
            Assert.Equal(spots, tabs.Select(t => (Math.Round(t.fx, 3), Math.Round(t.fw, 3))));
            Assert.Equal("tab_on", tabs[i].sprite);
        }
        // The cards page: the battle deck's tab carries its mark; Deck 2 chosen takes it (an empty deck).
        await page.Tap(tabs[2]);
        await Settle(page);
        var inBattle = Labels.Of("BattleDeck", lang);
        var first = await BattleDeckMark(page, inBattle);
        await page.Tap(await page.WaitForText(t => t == deck2));
        await Settle(page, 20);
        var second = await BattleDeckMark(page, inBattle);
        Assert.True(second.fx > first.fx + 0.2, $"the mark stayed at {first.fx:F2}");
        await page.Shot($"menu-deck2-{lang}");
        // Play with the empty deck: the refusal reads on its plate, over the meadow.
        await page.Tap(tabs[1]);
        await Settle(page);
        var emptyDeck = Labels.Of("EmptyDeck", lang);
        await page.Tap(await page.WaitForText(t => t == play));
        await page.WaitForText(t => t == emptyDeck, 60);
        await Settle(page, 12);
        var refusal = (await page.Texts()).First(t => t.text == emptyDeck);
        var plate = (await page.Sprites()).Where(s => s.sprite == "ribbon" && s.Holds(refusal.fx, refusal.fy)).ToList();
        Assert.True(plate.Count == 1 && plate[0].order < refusal.order, "the refusal has no plate under it");
        Assert.True(refusal.fs * page.Phone.Height >= 9, $"the refusal is {refusal.fs * page.Phone.Height:F1} px");
        await page.Shot($"menu-empty-deck-{lang}");
        await page.NoFaults();
    }
}
