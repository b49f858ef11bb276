namespace Gleamfort.Browser.Tests;

/// <summary>
/// Every overlay of the menu by pointer on a phone, tapped by a hurried player every 150 ms for 3 s, then
/// slowly: the chests of the pass, the shop, the road and the menu tour, the hero cards' reveal, the
/// level-up and the received gold. Each ends, and the menu under it answers again.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class OverlayTapTests(PublishedGame game)
{
    /// <summary>One overlay: the storage it needs, how the player opens it, whether a frame still shows it, and how the menu answers after.</summary>
    sealed record Overlay(string Prefs, SeedFile[] Files, Func<GamePage, Task> Open, Func<List<GamePage.DrawnSprite>, List<GamePage.DrawnText>, bool> Shows,
        Func<GamePage, Task> MenuAnswers);

    const string Tour = """{"i:TrainingStep":2,"i:multiLanguageStart":1,"s:Lang":"EN"}""";

    static SeedFile Profile(string json) => SeedFile.Profile(json);

    static bool ChestShows(List<GamePage.DrawnSprite> sprites, List<GamePage.DrawnText> texts) =>
        sprites.Any(s => s.sprite == "chest_shadow") || texts.Any(t => t.text == "You received");

    static bool RevealShows(List<GamePage.DrawnSprite> sprites, List<GamePage.DrawnText> texts) =>
        sprites.Any(s => s.sprite.StartsWith("reward_frame_", StringComparison.Ordinal)) || texts.Any(t => t.text == "Tap to continue");

    static bool LevelUpShows(List<GamePage.DrawnSprite> sprites, List<GamePage.DrawnText> _) => sprites.Any(s => s.sprite == "levelup_bg");

    static bool ReceivedShows(List<GamePage.DrawnSprite> _, List<GamePage.DrawnText> texts) => texts.Any(t => t.text == "You received");

    static async Task Tab(GamePage page, string icon) => await page.Tap(await page.WaitForSprite(s => s.sprite == icon && s.fy > 0.85));

    /// <summary>The pass page, come to rest, and the first tier's reward of a track pressed.</summary>
    static async Task PassReward(GamePage page, bool premium)
    {
        await Tab(page, "icon_token");
        await page.WaitForSprite(s => s.sprite == "pass_header" && s.fx is > 0.3 and < 0.7, 240);
        await page.Frames(60);
        await page.Tap(await PassTests.Marked(page, premium ? "chest_silver" : "icon_gold"));
    }

    static async Task ShopChest(GamePage page)
    {
        await Tab(page, "icon_chest");
        await page.WaitForSprite(s => s.sprite == "chest_giant" && s.fx is > 0 and < 1, 240);
        await page.Frames(30);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "chest_giant" && s.fx is > 0 and < 1));
        await page.WaitForText(t => t == "Arena 1", 60);
        await page.Frames(10);
        await page.Tap((await page.Texts()).Single(t => t.text == "Buy"));
    }

    /// <summary>The road opened from the battle page's bar, its waiting reward claimed.</summary>
    static async Task RoadClaim(GamePage page)
    {
        await Tab(page, "icon_sword");
        await page.Frames(40);
        await page.Tap(await page.WaitForSprite(s => s.sprite == "panel" && s.fy is > 0.14 and < 0.35 && s.fw > 0.7));
        await page.WaitForText(t => t == "Star Road");
        await page.OnScreen("Claim");
        await page.Frames(70);
        await page.Tap(await page.OnScreen("Claim"));
    }

    static async Task TourChest(GamePage page)
    {
        await page.WaitForSprite(s => s.sprite == "hint_glow" && s.fy > 0.8);
        await PassReward(page, premium: true);
    }

    static async Task LevelUp(GamePage page)
    {
        var card = await HeroPanelTests.CardsPage(page);
        await page.Tap(card);
        await page.WaitForSprite(s => s.sprite == "button_green" && Math.Abs(s.fx - card.fx) < 0.05);
        await page.Frames(20);
        await page.Tap((await page.Sprites()).Last(s => s.sprite == "button_green" && Math.Abs(s.fx - card.fx) < 0.05));
        await page.WaitForText(t => t == "Tap to skip");
    }

    /// <summary>Where the hero panel's upgrade was pressed: a hurried thumb stays there.</summary>
    static (double X, double Y) upgradeAt;

    /// <summary>The card's upgrade played through calmly onto the hero's panel, whose own upgrade is then pressed.</summary>
    static async Task PanelUpgrade(GamePage page)
    {
        await LevelUp(page);
        await page.Frames(20);
        await page.Tap(await page.WaitForText(t => t == "Tap to skip"));
        await page.Tap(await page.WaitForText(t => t == "Tap to continue"));
        await page.WaitForText(t => t == "Level 2");
        await page.CalmPause();
        var upgrade = await page.WaitForText(t => t == "Upgrade");
        upgradeAt = (upgrade.fx, upgrade.fy);
        await page.Tap(upgrade);
        await page.WaitForText(t => t == "Tap to skip");
    }

    /// <summary>The battle tab turns the page to play.</summary>
    static async Task PlayShows(GamePage page)
    {
        await Tab(page, "icon_sword");
        await page.OnScreen("Play");
    }

    static async Task RoadCloses(GamePage page)
    {
        await page.Tap(await page.WaitForSprite(s => s.sprite == "icon_close" && s.fy < 0.3));
        await page.OnScreen("Play");
    }

    /// <summary>The tour goes on: the battle tab lit, and its tap lights play, which starts the second tutorial battle.</summary>
    static async Task TourGoesOn(GamePage page)
    {
        var battleTab = await page.WaitForSprite(s => s.sprite == "icon_sword" && s.fy > 0.85);
        await page.WaitForSprite(s => s.sprite == "hint_glow" && s.Holds(battleTab.fx, battleTab.fy), 120);
        await page.Tap(battleTab);
        await page.Tap(await page.AtRest("Play"));
        await page.ScreenShown("Training");
    }

    /// <summary>The hero's panel, showing the hero at its level, closes and the menu answers.</summary>
    static Func<GamePage, Task> PanelClosesOn(string level) => async page =>
    {
        await page.WaitForText(t => t == level);
        await page.Tap((await page.Sprites()).Last(s => s.sprite == "button_round" && s.fy < 0.3));
        await page.Frames(20);
        Assert.DoesNotContain(await page.Sprites(), s => s.sprite is "stat_plate" or "levelup_bg");
        await PlayShows(page);
    };

    static readonly Dictionary<string, Overlay> Overlays = new()
    {
        ["pass-chest"] = new(GamePage.PastTutorial, [Profile("""{"CurrentToken":15,"Critical":200,"Location":1}""")], p => PassReward(p, premium: true), ChestShows, PlayShows),
        ["shop-chest"] = new(GamePage.PastTutorial, [Profile("""{"Coin":0,"Gem":200,"Critical":200,"Location":1}""")], ShopChest, ChestShows, PlayShows),
        ["road-chest"] = new(GamePage.PastTutorial, [Profile("""{"Star":150,"MaxStar":150,"Critical":200,"Location":1,"ClaimedLocation":150}""")], RoadClaim, ChestShows, RoadCloses),
        ["tour-chest"] = new(Tour, [], TourChest, ChestShows, TourGoesOn),
        ["road-hero-cards"] = new(GamePage.PastTutorial, [Profile("""{"Star":190,"MaxStar":190,"Critical":200,"Location":1,"ClaimedLocation":190}""")], RoadClaim, RevealShows, RoadCloses),
        ["level-up"] = new(GamePage.PastTutorial, [Profile("""{"Coin":100,"Critical":200,"Location":1}"""), SeedFile.Hero("Morphaqua", """{"HeroLevel":1,"HeroCurrentCards":5}""")],
            LevelUp, LevelUpShows, PanelClosesOn("Level 2")),
        ["panel-upgrade"] = new(GamePage.PastTutorial, [Profile("""{"Coin":200,"Critical":200,"Location":1}"""), SeedFile.Hero("Morphaqua", """{"HeroLevel":1,"HeroCurrentCards":40}""")],
            PanelUpgrade, LevelUpShows, PanelClosesOn("Level 3")),
        ["pass-gold"] = new(GamePage.PastTutorial, [Profile("""{"CurrentToken":15,"ClaimedBattlePass":1,"Critical":200,"Location":1}""")], p => PassReward(p, premium: false), ReceivedShows, PlayShows),
    };

    public static TheoryData<string> Names => [.. Overlays.Keys];

    static async Task<bool> Shows(GamePage page, Overlay overlay) => overlay.Shows(await page.Sprites(), await page.Texts());

    /// <summary>The menu of the overlay's player, the overlay opened over it as the player opens it.</summary>
    async Task<GamePage> OpenedOver(Overlay overlay, string name)
    {
        var page = await GamePage.Open(game, "", overlay.Prefs, files: overlay.Files);
        try
        {
            await page.ScreenShown("Menu");
            await page.Frames(30);
            await overlay.Open(page);
            await page.Frames(2);
            Assert.True(await Shows(page, overlay), name + " did not open");
            return page;
        }
        catch
        {
            await page.DisposeAsync();
            throw;
        }
    }

    /// <summary>The dialogs, panels and notices on the screen: a tap that opened one adds to them.</summary>
    static async Task<int> Opened(GamePage page) =>
        (await page.Sprites()).Count(s => s.sprite is "panel" or "ribbon" && !s.IsWorld && s.fx is > 0 and < 1);

    /// <summary>The overlays that take every tap over the screen (the received gold lets them through), each hammered at two paces.</summary>
    public static TheoryData<string, int> Hammered
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var name in Overlays.Keys.Where(n => n is not ("pass-gold" or "level-up")))
                foreach (var every in (int[])[100, 300]) data.Add(name, every);
            return data;
        }
    }

    /// <summary>
    /// A thumb hammering an overlay every 100 or 300 ms for 3 s (the middle of the screen, or the hero
    /// panel's upgrade where it was pressed), then tapping after pauses while the overlay shows: nothing is
    /// saved after the overlay's own payment (one level, one chest), nothing its end uncovered opens,
    /// and the menu answers after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hammered))]
    public async Task Hammered_for_3_s_an_overlay_pays_once_and_opens_nothing_beneath(string name, int every)
    {
        var overlay = Overlays[name];
        var (x, y) = name == "panel-upgrade" ? upgradeAt : (0.5, 0.5);
        // A page stalled by a busy machine leaves a gap in the taps that the game rightly takes for a pause:
        // such a run is no hammering, and the player's hurry is tried again on a fresh page.
        for (var run = 1; ; run++)
        {
            var page = await OpenedOver(overlay, name);
            await using (page)
            {
                var paid = await page.SavedWallet();
                var opened = await Opened(page);
                var widest = await page.Hammer(x, y, every, 3000);
                if (widest >= StalledGapMs)
                {
                    Assert.True(run < 3, $"{name}: the page could not keep a tap every {every} ms (a gap of {widest:f0} ms) in {run} runs");
                    continue;
                }
                await HammeredEnd(page, overlay, name, every, x, y, paid, opened);
                return;
            }
        }
    }

    /// <summary>A gap between hammered taps wide enough to come near the game's pause.</summary>
    const double StalledGapMs = 420;

    static async Task HammeredEnd(GamePage page, Overlay overlay, string name, int every, double x, double y, string paid, int opened)
    {
        await page.Shot($"hammered-{name}-{every}");
        Assert.True(await Opened(page) <= opened, name + ": a tap opened something beneath it");
        for (var tap = 0; await Shows(page, overlay); tap++)
        {
            Assert.True(tap < 12, name + " stopped answering to taps");
            await page.CalmPause();
            if (await Shows(page, overlay)) await page.Tap(x, y);
            await page.Frames(2);
        }
        await page.CalmPause();
        await page.Shot($"hammered-{name}-{every}-ended");
        Assert.Equal(paid, await page.SavedWallet());
        Assert.True(await Opened(page) <= opened, name + ": a tap opened something beneath it");
        await overlay.MenuAnswers(page);
        await page.NoFaults();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Tapped_every_150_ms_for_3_s_then_slowly_an_overlay_ends_and_gives_the_menu_back(string name)
    {
        var overlay = Overlays[name];
        await using var page = await OpenedOver(overlay, name);

        var start = DateTime.UtcNow;
        for (var tap = 1; DateTime.UtcNow - start < TimeSpan.FromSeconds(3) && await Shows(page, overlay); tap++)
        {
            await page.Tap(0.5, 0.5);
            await page.Page.WaitForTimeoutAsync(150);
            if (tap <= 3 && await Shows(page, overlay)) await page.Shot($"overlay-{name}-tap{tap}");
        }
        await page.Shot("overlay-" + name + "-hurried");
        for (var tap = 0; await Shows(page, overlay); tap++)
        {
            Assert.True(tap < 12, name + " stopped answering to taps");
            await page.Page.WaitForTimeoutAsync(1500);
            if (await Shows(page, overlay)) await page.Tap(0.5, 0.5);
            await page.Frames(2);
        }
        await page.Frames(30);
        await page.Shot("overlay-" + name + "-ended");
        await overlay.MenuAnswers(page);
        await page.Frames(10);
        await page.Shot("overlay-" + name + "-menu");
        await page.NoFaults();
    }
}
