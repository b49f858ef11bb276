using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>
/// The menu "Menu" as it stands until the real menu is built: the title and one play button, which
/// loads the battle (or the tutorial while it is unfinished) behind the loading overlay.
/// </summary>
public static class MenuScreen
{
    public const float OverlayDelay = 0.3f;
    public const float FadeSeconds = 0.4f;

    public static void Build()
    {
        ScreenKit.Input();
        var camera = ScreenKit.Camera();
        var canvas = Ui.NewCanvas("Canvas", camera, 10).transform;
        ScreenKit.Fill(canvas, "Background", "menu_bg", Color.white);
        var menu = new GameObject("MenuManager").AddComponent<MenuManager>();
        ScreenKit.Title(canvas);
        ScreenKit.Button(canvas, "Play", "Play", new Vector2(0, -500), menu, nameof(MenuManager.Battle));
        menu.fillHeroDeck = DeckNotice(canvas);
        menu.canvasLoading = Overlay();
        ScreenKit.Languages(menu: true);
    }

    /// <summary>The notice that the deck is empty: it shows for a moment when play is refused.</summary>
    static AnimationPro DeckNotice(Transform canvas)
    {
        var notice = ScreenKit.Label(canvas, "EmptyDeck", 54, new Vector2(0, -280), 960, 160);
        notice.color = notice.color.WithAlpha(0f);
        notice.raycastTarget = false;
        return StepKit.Animate(notice.gameObject, "Play", StepKit.Fade(1f, 0.2f), StepKit.Fade(0f, 0.4f, after: 1.6f));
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
        var t = root.transform;
        (loading.slider, loading.percentTxt) = ScreenKit.ProgressBar(t);
        loading.isPercent = true;
        root.SetActive(false);
        return loading;
    }
}
