using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Rewards;
using Gleamfort.Screens;
using Gleamfort.Tests.Panels;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// Every overlay of the menu, opened as a player opens it and tapped by a hurried player (every 150 ms
/// for 3 s, then slowly): it ends where a patient player's taps end it, and the menu answers again.
/// </summary>
[InvariantCulture]
public class OverlayTapTests
{
    /// <summary>One overlay: how it is opened, whether it still stands, where it is tapped, and how the menu shows it answers after.</summary>
    sealed record Overlay(Func<MenuScreen> Open, Func<MenuScreen, bool> Stands, Func<MenuScreen, bool> MenuAnswers, Func<MenuScreen, Vector2>? TapAt = null);

    static Vector2 Middle(MenuScreen _) => MenuScreen.Screen(Vector3.Zero);

    static MenuScreen Menu(JsonObject profile, bool tutorialDone = true, Action? more = null) => new(() =>
    {
        if (tutorialDone) Game.Prefs.SetInt("Training", 1);
        else Game.Prefs.SetInt("TrainingStep", 2);
        MenuScreen.SaveProfile(profile);
        more?.Invoke();
    });

    static bool Alive<T>(MenuScreen menu) where T : Component =>
        menu.Hub.bottomParent!.gameObject.GetComponentsInChildren<T>().Any(o => Objects.Alive(o) && !o.gameObject.IsPendingDestroy);

    static MenuScreen OnPage(MenuScreen menu, int page)
    {
        menu.Press("Tab " + page);
        menu.Host.RunSeconds(1.5);
        return menu;
    }

    static void TapOn(MenuScreen menu, GameObject element) => menu.Tap(MenuScreen.Screen(element.transform.position));

    /// <summary>The pass tab takes the page to the pass: the menu under the overlay answers.</summary>
    static bool PagesAnswer(MenuScreen menu)
    {
        var page = menu.Hub.pager!.currentPage == MenuPages.Pass ? MenuPages.Battle : MenuPages.Pass;
        menu.Press("Tab " + page);
        menu.Host.RunSeconds(1);
        return menu.Hub.pager.currentPage == page;
    }

    static bool RoadCloses(MenuScreen menu)
    {
        menu.Press("RoadClose");
        menu.Host.RunSeconds(1.5);
        return !menu.Hub.locationsSlider!.Shown;
    }

    static MenuScreen Road(int star, int claimAt)
    {
        var menu = Menu(new JsonObject { ["Star"] = star, ["MaxStar"] = star, ["Location"] = 1, ["ClaimedLocation"] = claimAt });
        menu.Hub.OpenRoad();
        menu.Host.RunSeconds(LocationsSlider.GlideSeconds + 0.1);
        TapOn(menu, menu.Hub.locationsSlider!.progressCount.Single(c => c.count == claimAt).claimBtn!);
        return menu;
    }

    /// <summary>The first tier's reward of a track on the pass, pressed.</summary>
    static MenuScreen PassReward(bool premium)
    {
        var menu = OnPage(Menu(new JsonObject { ["CurrentToken"] = 15, ["Location"] = 2, ["ClaimedBattlePass"] = premium ? 0 : 1 }), MenuPages.Pass);
        var tier = Objects.Find<BattlePass>()!.allContent[0];
        TapOn(menu, premium ? tier.itemPass! : tier.itemFree!);
        return menu;
    }

    static MenuScreen ShopChest()
    {
        var menu = OnPage(Menu(new JsonObject { ["Gem"] = 300, ["Location"] = 2 }), MenuPages.Shop);
        menu.Press("ShopChest master");
        var popup = Objects.FindAll<InfoChestBattlePass>().Single(p => Objects.Alive(p) && p.gameObject.activeInHierarchy);
        TapOn(menu, popup.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Buy").gameObject);
        return menu;
    }

    /// <summary>The menu tour after the first tutorial battle: the pass tab, then the lit chest of the first tier.</summary>
    static MenuScreen TourChest()
    {
        var menu = Menu(new JsonObject { ["Location"] = 1 }, tutorialDone: false);
        menu.Host.RunSeconds(1);
        TapOn(menu, menu.Hub.battlePassBtn!);
        menu.Host.RunSeconds(1.5);
        TapOn(menu, menu.Hub.freeChest!);
        return menu;
    }

    /// <summary>Back from the tour's chest the battle tab is lit and takes the tap that goes on.</summary>
    static bool TourGoesOn(MenuScreen menu)
    {
        if (!menu.Hub.closeBttnShadow!.activeSelf) return false;
        TapOn(menu, menu.Hub.closeBttn!);
        return menu.Hub.battleShadow!.activeSelf && !menu.Hub.closeBttnShadow.activeSelf;
    }

    static PanelScreen? levelUp;

    static MenuScreen LevelUp()
    {
        levelUp = new PanelScreen(cards: 300, differences: [("damage", 2), ("attackInterval", 0.02f), ("damageFromPoison", 4)]);
        levelUp.Menu.Press("UpgradeBtn");
        return levelUp.Menu;
    }

    /// <summary>The panel's upgrade, where a hurried thumb stays after pressing it.</summary>
    static Vector2 UpgradeButton(MenuScreen _) => MenuScreen.Screen(levelUp!.Object("UpgradeBtn").transform.position);

    static bool PanelCloses(MenuScreen menu)
    {
        menu.Press("ClosePanel");
        menu.Host.Step();
        return !Objects.Alive(levelUp!.Panel.gameObject) && levelUp.MainContentShown;
    }

    static readonly Dictionary<string, Overlay> Overlays = new()
    {
        ["chest of the pass"] = new(() => PassReward(premium: true), Alive<ChestOpen>, PagesAnswer),
        ["chest of the shop"] = new(ShopChest, Alive<ChestOpen>, PagesAnswer),
        ["chest of the road"] = new(() => Road(150, 150), Alive<ChestOpen>, RoadCloses),
        ["chest of the menu tour"] = new(TourChest, Alive<ChestOpen>, TourGoesOn),
        ["hero cards of the road"] = new(() => Road(190, 190), Alive<IndividualHeroOpen>, RoadCloses),
        ["gold of the pass"] = new(() => PassReward(premium: false), Alive<GoldAndRubyPanel>, PagesAnswer),
        ["level-up"] = new(LevelUp, menu => levelUp!.Panel.upgradePanel!.activeSelf, PanelCloses, UpgradeButton),
    };

    public static TheoryData<string> Names => [.. Overlays.Keys];

    /// <summary>What the player has once the overlay is gone: the wallet, the claims, the stored profile, what stands open.</summary>
    static string Outcome(MenuScreen menu)
    {
        var hub = menu.Hub;
        var open = string.Join(",", new[] { hub.bottomParent!, hub.heroInfoParent! }.SelectMany(l => l.gameObject.children)
            .Where(c => c.activeSelf && !c.IsPendingDestroy).Select(c => c.name));
        return $"gold {hub.coin}, rubies {hub.gem}, critical {hub.critical}, pass {hub.claimedFree}/{hub.claimedBP}, road {hub.claimedLocation}, open [{open}]\n{menu.StoredProfile()}";
    }

    /// <summary>Taps the overlay every so often while it stands, for at most this long; false while it still stands.</summary>
    static bool TapWhileItStands(MenuScreen menu, Overlay overlay, double every, double seconds)
    {
        for (var t = 0.0; t < seconds && overlay.Stands(menu); t += every)
        {
            menu.Host.Tap((overlay.TapAt ?? Middle)(menu).X, (overlay.TapAt ?? Middle)(menu).Y);
            menu.Host.RunSeconds(every);
        }
        return !overlay.Stands(menu);
    }

    /// <summary>The overlays that take the taps over the whole screen (the received gold lets them through to the pass), each hammered at two paces.</summary>
    public static TheoryData<string, double> Hammered
    {
        get
        {
            var data = new TheoryData<string, double>();
            foreach (var name in Overlays.Keys.Where(n => n != "gold of the pass"))
                foreach (var every in (double[])[0.1, 0.3]) data.Add(name, every);
            return data;
        }
    }

    /// <summary>
    /// A thumb hammering an overlay every 100 or 300 ms for 3 s (the level-up where its upgrade was
    /// pressed), then tapping slowly while it stands: it pays once, as for a patient player, and what its
    /// end uncovered under the thumb (the upgrade again, an arena's hero on the road) takes none of the taps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hammered))]
    public void Hammered_for_3_s_an_overlay_pays_once_and_what_its_end_uncovers_takes_no_tap(string name, double every)
    {
        var overlay = Overlays[name];
        var at = overlay.TapAt ?? Middle;
        var patient = overlay.Open();
        Assert.True(TapWhileItStands(patient, overlay, every: 2.5, seconds: 40), name + " never ended for a patient player");
        patient.Host.RunSeconds(2);
        var expected = Outcome(patient);

        var hammered = overlay.Open();
        for (var t = 0.0; t < 3; t += every)
        {
            hammered.Host.RunSeconds(every);
            hammered.Host.Tap(at(hammered).X, at(hammered).Y);
        }
        Assert.True(TapWhileItStands(hammered, overlay, every: 1.5, seconds: 30), name + " stopped answering");
        hammered.Host.RunSeconds(2);
        Assert.Equal(expected, Outcome(hammered));
        Assert.True(overlay.MenuAnswers(hammered), "the menu does not answer after " + name + " was hammered");
    }

    /// <summary>
    /// The upgrade that the level-up's end uncovers: a tap before a frame showed it (a long press on "Tap to
    /// continue" lifted, a quick tap in the same frame) buys nothing; a calm tap after a pause buys the next level.
    /// </summary>
    [Fact]
    public void After_a_level_up_a_tap_before_the_upgrade_showed_buys_nothing_and_a_calm_tap_buys_the_next_level()
    {
        var menu = LevelUp();
        var panel = levelUp!.Panel;
        Assert.True(menu.Host.RunUntil(() => panel.tapEnd!.activeSelf), "the level-up never reached its end");
        var end = MenuScreen.Screen(panel.tapEnd!.transform.position);
        var upgrade = UpgradeButton(menu);
        menu.Host.PointerDown(end.X, end.Y);
        menu.Host.RunSeconds(1);
        menu.Host.PointerUp(end.X, end.Y);
        menu.Host.Tap(upgrade.X, upgrade.Y);
        menu.Host.Step();
        Assert.Equal((4, false), (levelUp.Hero.Level, panel.upgradePanel!.activeSelf));

        menu.Host.RunSeconds(0.6);
        menu.Tap(upgrade);
        Assert.Equal((5, true), (levelUp.Hero.Level, panel.upgradePanel.activeSelf));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Hurried_taps_end_an_overlay_where_patient_taps_end_it_and_give_the_menu_back(string name)
    {
        var overlay = Overlays[name];
        var patient = overlay.Open();
        Assert.True(overlay.Stands(patient), name + " did not open");
        Assert.True(TapWhileItStands(patient, overlay, every: 2.5, seconds: 40), name + " never ended for a patient player");
        patient.Host.RunSeconds(2);
        var expected = Outcome(patient);
        Assert.True(overlay.MenuAnswers(patient), "the menu does not answer after " + name);

        var hurried = overlay.Open();
        TapWhileItStands(hurried, overlay, every: 0.15, seconds: 3);
        Assert.True(TapWhileItStands(hurried, overlay, every: 1.5, seconds: 30), name + " stopped answering");
        hurried.Host.RunSeconds(2);
        Assert.Equal(expected, Outcome(hurried));
        Assert.True(overlay.MenuAnswers(hurried), "the menu does not answer after hurried taps on " + name);
    }
}
