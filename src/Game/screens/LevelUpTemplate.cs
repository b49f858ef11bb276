using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Panels;

namespace Gleamfort.Screens;

/// <summary>
/// The level-up screen of a hero's panel, hidden until an upgrade plays it: the hero in its glow, its
/// name, the level label, the card bar with its counter, the stat rows made from a hidden row template,
/// the critical-damage row, the white flash, and the areas a tap skips or ends it on. A cover: the panel
/// its end uncovers (the upgrade under the thumb) waits for the taps to pause.
/// </summary>
static class LevelUpTemplate
{
    public static readonly Vector2 NamePos = new(0, 870), HeroPos = new(0, 520), LevelPos = new(0, 210), CriticalPos = new(0, -740);
    public const float BarY = 100, RowsY = -70;

    public static void Build(Transform root, PanelKind kind, PanelData panel, Menu.MenuManager? menu)
    {
        var screen = ScreenKit.Fill(root, "UpgradePanel", "levelup_bg", Color.white);
        screen.gameObject.AddComponent<Cover>();
        var at = screen.transform;
        (panel.namePos, panel.heroCardPos, panel.levelTxtPos, panel.criticalPos) = (NamePos, HeroPos, LevelPos, CriticalPos);

        var rays = HeroPanelLook.Quiet(ScreenKit.Image(at, "Particle", "levelup_rays", HeroPos, 1000, 1000));
        rays.gameObject.SetActive(false);
        panel.particle = rays.gameObject;

        var hero = HeroPanelLook.Quiet(ScreenKit.Image(at, "Hero", "", HeroPos, 300, 380));
        StepKit.Animate(hero.gameObject, "In", StepKit.Scale(PanelData.FinalScale, 0.35f));
        StepKit.Animate(hero.gameObject, "Upgraded", StepKit.Scale(1.5f, 0.12f), StepKit.Scale(PanelData.FinalScale, 0.25f));
        panel.hero = hero.gameObject;

        var name = HeroPanelLook.Quiet(ScreenKit.Label(at, HeroPanelTemplates.NameKey(kind), 60, NamePos, 640, 100));
        name.color = Color.ParseHex("#FFE27A");
        name.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        panel.heroName = name.gameObject;

        var level = HeroPanelLook.Quiet(ScreenKit.Plain(at, "UpgradeLevel", "", LevelPos, 54, 560, 90));
        level.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.6f);
        StepKit.Animate(level.gameObject, "play", StepKit.Scale(1.7f, 0.12f), StepKit.Scale(PanelData.FinalScale, 0.25f));
        panel.upgradeLevelTxt = level;

        HeroPanelLook.Quiet(ScreenKit.Image(at, "UpgradeBarBack", "bar_back", new Vector2(30, BarY), 780, 66));
        panel.upgradeFill = HeroPanelLook.Quiet(ScreenKit.Filled(at, "UpgradeFill", menu?.fullBar ?? "", new Vector2(30, BarY), 760, 50));
        panel.upgradeFill.fillAmount = 1;
        panel.upgradeArrow = HeroPanelLook.Quiet(ScreenKit.Image(at, "UpgradeArrow", menu?.fullArrow ?? "", new Vector2(-370, BarY), 104, 104));
        panel.upgradeCollected = HeroPanelLook.Quiet(ScreenKit.Plain(at, "UpgradeCollected", "", new Vector2(30, BarY + 2), 46, 560, 58));
        panel.upgradeCollected.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);

        var rows = Ui.New("Rows", at, 0, 0).rectTransform;
        panel.featureExample = RowTemplate(rows);

        var critical = HeroPanelLook.Quiet(ScreenKit.Image(at, "CriticalDamage", "stat_plate", CriticalPos, 900, 130));
        HeroPanelLook.Quiet(ScreenKit.Image(critical.transform, "CriticalIcon", "icon_sword", new Vector2(-380, 0), 86, 86));
        var label = HeroPanelLook.Quiet(ScreenKit.Label(critical.transform, "PanelCriticalDamage", 44, new Vector2(-80, 0), 480, 100));
        label.alignment = TextAlign.MiddleLeft;
        panel.criticalDamageTxt = HeroPanelLook.Quiet(ScreenKit.Plain(critical.transform, "CriticalDamageValue", "", new Vector2(260, 0), 48, 320, 100));
        panel.criticalDamageTxt.alignment = TextAlign.MiddleRight;
        critical.gameObject.SetActive(false);
        panel.criticalDamageParent = critical.gameObject;

        var white = HeroPanelLook.Quiet(ScreenKit.Fill(at, "White", "white", Color.white));
        StepKit.Animate(white.gameObject, "play", StepKit.Fade(0f, 0.45f));
        white.gameObject.SetActive(false);
        panel.white = white.gameObject;

        panel.tapSkip = TapArea(at, "TapSkip", "PanelTapToSkip", EventCall.To(panel, static it => it.TapSkip()));
        panel.tapEnd = TapArea(at, "TapEnd", "PanelTapToContinue", EventCall.To(panel, static it => it.TapEnd()));
        panel.tapEnd.SetActive(false);
        screen.gameObject.SetActive(false);
        panel.upgradePanel = screen.gameObject;
    }

    /// <summary>The hidden row template: an icon at child 0's child 0, the label at child 1, the value at child 2.</summary>
    static GameObject RowTemplate(Transform rows)
    {
        var row = HeroPanelLook.Quiet(ScreenKit.Image(rows, "FeatureExample", "stat_plate", new Vector2(0, RowsY), 900, 130));
        var back = HeroPanelLook.Quiet(ScreenKit.Image(row.transform, "IconBack", "circle", new Vector2(-380, 0), 106, 106));
        back.color = new Color(0.1f, 0.12f, 0.25f, 0.8f);
        HeroPanelLook.Quiet(ScreenKit.Image(back.transform, "Icon", "", Vector2.Zero, 86, 86));
        var label = HeroPanelLook.Quiet(ScreenKit.Plain(row.transform, "Label", "", new Vector2(-80, 0), 44, 480, 100));
        label.alignment = TextAlign.MiddleLeft;
        var value = HeroPanelLook.Quiet(ScreenKit.Plain(row.transform, "Value", "", new Vector2(260, 0), 48, 320, 100));
        value.alignment = TextAlign.MiddleRight;
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    /// <summary>A clear area over the whole screen that takes a tap, with its hint at the bottom.</summary>
    static GameObject TapArea(Transform screen, string name, string hintKey, EventCall tap)
    {
        var area = ScreenKit.Fill(screen, name, null, Color.clear);
        area.gameObject.AddComponent<Button>().onClick.Bind(tap);
        var hint = HeroPanelLook.Quiet(ScreenKit.Label(area.transform, hintKey, 44, new Vector2(0, -900), 900, 80));
        hint.color = new Color(1, 1, 1, 0.8f);
        return area.gameObject;
    }
}
