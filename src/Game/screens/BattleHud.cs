using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The battle's heads-up display along the top: the pause and speed buttons, the wave counter and bar,
/// the castle's life bar and label, and between them the start button, which gives way to the arena's
/// name and number once the battle begins; the wave banner and the castle's hit flash; and the pause
/// panel with its continue and give-up buttons.
/// </summary>
public static class BattleHud
{
    const float Side = 250, CounterY = 30, BarY = -35;

    /// <summary>Builds the display.</summary>
    public static void Build(Transform canvas, GameManager gm)
    {
        var top = ScreenKit.Band(canvas, "TopBar", top: true, BattleLayout.TopBand);
        ScreenKit.Fill(top, "TopBar backing", "hud_bar", Color.white).raycastTarget = false;
        WaveCounter(top);
        CastleLife(top, gm);
        StartAndArena(top, gm);
        WaveBanner(canvas, gm);
        Flash(canvas, gm);
        Buttons(canvas, top, gm);
    }

    static void WaveCounter(Transform top)
    {
        var counter = ScreenKit.Label(top, "Wave", 44, new Vector2(-Side, CounterY), 240, 60);
        counter.raycastTarget = false;
        counter.gameObject.tag = LevelInfo.WaveUITag;
        Bar(top, "WaveBar", new Vector2(-Side, BarY), "bar_wave").gameObject.tag = LevelInfo.WaveFillTag;
    }

    static void CastleLife(Transform top, GameManager gm)
    {
        var fill = Bar(top, "LifeBar", new Vector2(Side, BarY), "bar_life");
        fill.gameObject.tag = LevelInfo.LifeFillTag;
        fill.fillAmount = 1f;
        var icon = ScreenKit.Image(top, "LifeIcon", "icon_heart", new Vector2(Side - 75, CounterY), 52, 52);
        icon.raycastTarget = false;
        gm.lifeIcon = StepKit.Animate(icon.gameObject, "Play", StepKit.Scale(1.35f, 0.08f), StepKit.Scale(1f, 0.18f));
        gm.lifeText = Plain(top, "LifeText", "20", new Vector2(Side + 35, CounterY), 44, 160, 60);
    }

    /// <summary>A bar: its dark track and a horizontally filled image, which is returned.</summary>
    static Image Bar(Transform parent, string name, Vector2 at, string sprite)
    {
        var track = ScreenKit.Image(parent, name, "bar_track", at, 240, 28);
        track.raycastTarget = false;
        var fill = ScreenKit.Filled(track.transform, "Fill", sprite, Vector2.Zero, 230, 20);
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The start button between the counters; pressed, it hides and the arena's name and number show there.</summary>
    static void StartAndArena(Transform top, GameManager gm)
    {
        var start = ScreenKit.Button(top, "StartButton", "Start", Vector2.Zero, EventCall.To(gm, static it => it.StartGame()), 230, BattleLayout.ControlSize);
        start.onClick.Bind(EventCall.SetActive(start.gameObject, false));
        gm.locationName = Arena(top, "LocationName", CounterY, 40, 56);
        gm.locationCount = Arena(top, "LocationCount", BarY, 32, 46);
        foreach (var label in new[] { gm.locationName, gm.locationCount })
        {
            label.gameObject.SetActive(false);
            start.onClick.Bind(EventCall.SetActive(label.gameObject, true));
        }
    }

    static Text Arena(Transform top, string name, float y, float size, float height)
    {
        var label = ScreenKit.Label(top, "Arena", size, new Vector2(0, y), 230, height);
        label.gameObject.name = name;
        label.raycastTarget = false;
        return label;
    }

    static void WaveBanner(Transform canvas, GameManager gm)
    {
        var banner = ScreenKit.Image(canvas, "WaveBanner", "banner", new Vector2(0, 250), 760, 200);
        banner.raycastTarget = false;
        var group = banner.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        // The text stands on the ribbon's face, clear of its folded ends.
        gm.waveText = Plain(banner.transform, "WaveText", "", new Vector2(0, 14), 96, 480, 110);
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

    static void Buttons(Transform canvas, Transform top, GameManager gm)
    {
        var panel = ScreenKit.Modal(canvas, "PausePanel", 900, 760);
        var pausePanel = panel.parent!.gameObject;
        ScreenKit.Label(panel, "Paused", 80, new Vector2(0, 250), 800, 120).raycastTarget = false;
        var resume = ScreenKit.Button(panel, "ContinueButton", "Continue", new Vector2(0, 40), EventCall.To(gm, static it => it.ContinueGame()));
        resume.onClick.Bind(EventCall.SetActive(pausePanel, false));
        var giveUp = ScreenKit.Button(panel, "GiveUpButton", "GiveUp", new Vector2(0, -190), EventCall.To(gm, static it => it.GiveIn()), look: "button_red");
        giveUp.onClick.Bind(EventCall.SetActive(pausePanel, false));

        var pause = IconButton(top, "PauseButton", "icon_pause", new Vector2(-470, 0), EventCall.To(gm, static it => it.PauseGame()));
        pause.onClick.Bind(EventCall.SetActive(pausePanel, true));
        var speed = IconButton(top, "SpeedButton", "icon_speed", new Vector2(470, 0), EventCall.To(gm, static it => it.TimeX2()));
        // The speed stands under its icon, which rises to make room for it.
        var icon = (RectTransform)speed.transform.GetChild(0);
        (icon.anchoredPosition, icon.sizeDelta) = (new Vector2(0, 24), new Vector2(76, 76));
        var shown = speed.gameObject.AddComponent<SpeedLook>();
        shown.label = Plain(speed.transform, "Speed", "×1", new Vector2(0, -44), 40, 120, 50);
        shown.label.gameObject.AddComponent<Outline>().distance = 3;
    }

    /// <summary>A round control of a thumb's size on its plate.</summary>
    static Button IconButton(Transform parent, string name, string sprite, Vector2 at, EventCall tap)
    {
        var plate = ScreenKit.Image(parent, name, "button_round", at, BattleLayout.ControlSize, BattleLayout.ControlSize);
        var button = plate.gameObject.AddComponent<Button>();
        button.onClick.Bind(tap);
        ScreenKit.Image(plate.transform, "Icon", sprite, new Vector2(0, 8), 96, 96).raycastTarget = false;
        return button;
    }

    /// <summary>A label whose text the battle writes (numbers); it lets the pointer through.</summary>
    static Text Plain(Transform parent, string name, string text, Vector2 at, float size, float width = 360, float height = 120)
    {
        var label = ScreenKit.Plain(parent, name, text, at, size, width, height);
        label.raycastTarget = false;
        return label;
    }
}
