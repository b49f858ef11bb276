using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The battle's heads-up display: wave counter and bar, castle life bar and label with its hit
/// flashes, the wave banner, and the start, pause, continue, speed and give-up buttons.
/// </summary>
public static class BattleHud
{
    const float Top = 940;

    public static void Build(Transform canvas, GameManager gm)
    {
        WaveCounter(canvas);
        CastleLife(canvas, gm);
        WaveBanner(canvas, gm);
        Flash(canvas, gm);
        Buttons(canvas, gm);
    }

    static void WaveCounter(Transform canvas)
    {
        var counter = ScreenKit.Label(canvas, "Wave", 44, new Vector2(-280, Top + 30), 300, 60);
        counter.gameObject.tag = LevelInfo.WaveUITag;
        Bar(canvas, "WaveBar", new Vector2(-280, Top - 20), "bar_wave").gameObject.tag = LevelInfo.WaveFillTag;
    }

    static void CastleLife(Transform canvas, GameManager gm)
    {
        var fill = Bar(canvas, "LifeBar", new Vector2(280, Top - 20), "bar_life");
        fill.gameObject.tag = LevelInfo.LifeFillTag;
        fill.fillAmount = 1f;
        var icon = ScreenKit.Image(canvas, "LifeIcon", "icon_heart", new Vector2(230, Top + 30), 56, 56);
        icon.raycastTarget = false;
        gm.lifeIcon = StepKit.Animate(icon.gameObject, "Play", StepKit.Scale(1.35f, 0.08f), StepKit.Scale(1f, 0.18f));
        gm.lifeText = Plain(canvas, "LifeText", "20", new Vector2(310, Top + 30), 44);
    }

    /// <summary>A bar: its dark track and a horizontally filled image, which is returned.</summary>
    static Image Bar(Transform canvas, string name, Vector2 at, string sprite)
    {
        var track = ScreenKit.Image(canvas, name, "bar_track", at, 270, 28);
        track.raycastTarget = false;
        var fill = ScreenKit.Filled(track.transform, "Fill", sprite, Vector2.Zero, 260, 20);
        fill.raycastTarget = false;
        return fill;
    }

    static void WaveBanner(Transform canvas, GameManager gm)
    {
        var banner = ScreenKit.Image(canvas, "WaveBanner", "banner", new Vector2(0, 250), 760, 200);
        banner.raycastTarget = false;
        banner.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        banner.gameObject.GetComponent<CanvasGroup>()!.blocksRaycasts = false;
        gm.waveText = Plain(banner.transform, "WaveText", "", Vector2.Zero, 96);
        gm.wave = StepKit.Animate(banner.gameObject, "play",
            StepKit.ScaleAndFade(1f, 1f, 0.25f),
            StepKit.Fade(0f, 0.3f, after: 1.1f));
        banner.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
    }

    static void Flash(Transform canvas, GameManager gm)
    {
        var red = ScreenKit.Fill(canvas, "CastleHitFlash", null, new Color(0.9f, 0.05f, 0.05f, 0f));
        red.raycastTarget = false;
        gm.mobTouchRed = StepKit.Animate(red.gameObject, "Play", StepKit.Fade(0.35f, 0.06f), StepKit.Fade(0f, 0.3f));
    }

    static void Buttons(Transform canvas, GameManager gm)
    {
        var start = ScreenKit.Button(canvas, "StartButton", "Start", new Vector2(0, 0), gm, nameof(GameManager.StartGame));
        start.onClick.Bind(start.gameObject, "SetActive", false);
        // The arena's name and number stand above the start button until the battle begins.
        foreach (var label in new[] { gm.locationName, gm.locationCount })
        {
            if (label is null) continue;
            label.gameObject.AddComponent<Outline>();
            start.onClick.Bind(label.gameObject, "SetActive", false);
        }

        var pausePanel = Ui.New("PausePanel", canvas, 900, 700);
        var shade = pausePanel.AddComponent<Image>();
        shade.sprite = "panel";
        ScreenKit.Label(pausePanel.transform, "Paused", 80, new Vector2(0, 220), 800, 120);
        var resume = ScreenKit.Button(pausePanel.transform, "ContinueButton", "Continue", new Vector2(0, 30), gm, nameof(GameManager.ContinueGame));
        resume.onClick.Bind(pausePanel, "SetActive", false);
        var giveUp = ScreenKit.Button(pausePanel.transform, "GiveUpButton", "GiveUp", new Vector2(0, -190), gm, "GiveIn");
        giveUp.onClick.Bind(pausePanel, "SetActive", false);
        pausePanel.SetActive(false);

        var pause = IconButton(canvas, "PauseButton", "icon_pause", new Vector2(-480, Top + 5), gm, nameof(GameManager.PauseGame));
        pause.onClick.Bind(pausePanel, "SetActive", true);
        IconButton(canvas, "SpeedButton", "icon_speed", new Vector2(480, Top + 5), gm, nameof(GameManager.TimeX2));
    }

    static Button IconButton(Transform canvas, string name, string sprite, Vector2 at, object target, string operation)
    {
        var image = ScreenKit.Image(canvas, name, sprite, at, 110, 110);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.Bind(target, operation);
        return button;
    }

    /// <summary>A label whose text the battle writes (numbers); it lets the pointer through.</summary>
    static Text Plain(Transform parent, string name, string text, Vector2 at, float size)
    {
        var label = ScreenKit.Plain(parent, name, text, at, size, 360, 120);
        label.raycastTarget = false;
        return label;
    }
}
