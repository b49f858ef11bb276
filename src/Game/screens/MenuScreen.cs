using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Rewards;

namespace Gleamfort.Screens;

/// <summary>
/// The menu "Menu": the current arena behind everything, the top bar with the profile and wallet, the
/// pager of five pages (shop, battle, cards, quests, pass) over the tab bar, the play button on the
/// battle page, the notices, the layers popups and reward flights open in, and the loading overlay.
/// The hub starts once everything it paints exists.
/// </summary>
public static class MenuScreen
{
    public const float OverlayDelay = 0.3f;
    public const float FadeSeconds = 0.4f;
    public const float TopBand = 250f;
    public const float TabBand = 220f;

    /// <summary>Builds the menu in parts, yielding after each (a spread screen change may end a frame there).</summary>
    public static IEnumerable<object?> Build(ServiceAddresses addresses)
    {
        ScreenKit.Input();
        var camera = ScreenKit.Camera();
        var canvas = Ui.NewCanvas("Canvas", camera, 10).transform;
        var hubObject = new GameObject("MenuManager");
        hubObject.SetActive(false);
        var menu = hubObject.AddComponent<MenuManager>();
        MenuParts.Hand(menu, new Wallet(new Profile(ProfileOfGame.Rules)));
        MenuRewards.Hand(menu, addresses);
        MenuCards.Bars(menu);
        MenuArena.Build(canvas, menu);
        var pages = MenuPages.Pager(canvas, menu, TopBand, TabBand);
        menu.pager!.gameObject.tag = Panels.PanelData.MainContentTag;
        yield return null;
        foreach (var milestone in MenuRoad.Build(canvas, menu, TopBand, TabBand)) yield return milestone;
        MenuTopBar.Build(canvas, menu, TopBand);
        MenuTabBar.Build(canvas, menu, TabBand);
        MenuPages.Fill(pages, menu);
        yield return null;
        MenuShop.Build(pages[MenuPages.Shop], menu);
        yield return null;
        MenuPass.Build(pages[MenuPages.Pass], menu);
        MenuTutorial.Build(menu);
        yield return null;
        var decks = MenuCards.Build(pages[MenuPages.Cards], menu);
        yield return null;
        MenuRoad.RoadBar(pages[MenuPages.Battle], menu);
        MenuQuests.Build(pages[MenuPages.Quests], menu);
        MenuQuests.SeasonCountdowns(pages[MenuPages.Battle], pages[MenuPages.Pass], menu);
        yield return null;
        MenuNotices.Build(canvas, menu);
        MenuSettings.Build(canvas, menu, pages[MenuPages.Battle]);
        menu.layers.heroInfoParent = Layer(canvas, "HeroInfoParent");
        menu.layers.bottomParent = Layer(canvas, "BottomParent");
        yield return null;
        ChestPopups.Build(menu);
        ChestOverlays.Build(menu);
        yield return null;
        MenuNotices.FlyingIcons(canvas, menu);
        HeroReward.Build(canvas, menu);
        MenuQuests.Panels(canvas, menu);
        menu.canvasLoading = Overlay();
        yield return null;
        foreach (var panel in HeroPanelTemplates.MakeAll(menu)) yield return panel;
        MenuSounds.Build(canvas, menu);
        foreach (var notice in new[] { menu.fillHeroDeck, menu.opensArena, menu.goldReceivedTxt, menu.rubyReceivedTxt, menu.needMoreCard,
            menu.alreadyInDeck, menu.deckFull, menu.needMoreStars, menu.profileUpdated })
            if (notice is not null) menu.layers.notices.Add(notice);
        menu.layers.NoticesToFront();
        hubObject.SetActive(true);
        decks.SetActive(true);
        ScreenKit.Languages(menu: true);
    }

    /// <summary>A layer over the whole screen that takes no touch itself; what opens in it does.</summary>
    static Transform Layer(Transform canvas, string name)
    {
        var layer = Ui.New(name, canvas, 0, 0).rectTransform;
        layer.anchorMin = System.Numerics.Vector2.Zero;
        layer.anchorMax = System.Numerics.Vector2.One;
        layer.sizeDelta = System.Numerics.Vector2.Zero;
        return layer;
    }

    /// <summary>The loading overlay, off until play is pressed.</summary>
    static CanvasLoading Overlay()
    {
        var canvas = Ui.NewCanvas("CanvasLoading", null, 1000);
        var root = canvas.gameObject;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Image>().color = Color.black;
        var loading = root.AddComponent<CanvasLoading>();
        loading.delay = OverlayDelay;
        loading.SceneName = ScreenNames.Game;
        loading.blackBg = ScreenKit.FadeOutOnEnd(root, FadeSeconds);
        (loading.slider, loading.percentTxt) = ScreenKit.ProgressBar(root.transform);
        loading.isPercent = true;
        root.SetActive(false);
        return loading;
    }
}
