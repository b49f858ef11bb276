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
        ScreenKit.Label(canvas, "Title", 150, new Vector2(0, 420), 1000, 220).color = Color.ParseHex("#FFE27A");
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
        loading.SceneName = GameScreens.Game;
        loading.blackBg = ScreenKit.FadeOutOnEnd(root, FadeSeconds);
        var t = root.transform;
        ScreenKit.Label(t, "Loading", 56, new Vector2(0, -560), 900, 90);
        ScreenKit.Image(t, "SliderBack", "bar_back", new Vector2(0, -660), 820, 56);
        var fill = ScreenKit.Image(t, "Slider", "bar_fill", new Vector2(0, -660), 800, 40);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        loading.slider = fill.gameObject;
        loading.isPercent = true;
        var percent = Ui.Add<Text>("Percent", t, 300, 80);
        percent.text = "0%";
        percent.fontSize = 48;
        percent.rectTransform.anchoredPosition = new Vector2(0, -740);
        loading.percentTxt = percent;
        root.SetActive(false);
        return loading;
    }
}
