/*
 * Builds the contents of a hero's info panel under a given frame and hands the parts that get
 * filled, shown or hidden later to the panel's PanelData or to its InfoPanelNewHeroHelper.
 * HeroPanelTemplates.Build calls Head, Features and Foot in turn on one frame, then adds the
 * level-up screen and runs the helper's Do, so the fields set here must be in place by then. The
 * class keeps no panel of its own: its static fields are a colour and the badge tables, shared by
 * every template. Positions count from the middle of a content frame 1760 tall, so its top edge
 * lies at y 880.
 */
using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Panels;

namespace Gleamfort.Screens;

/// <summary>The info panel's parts: its head with the card, badges, level and card bar; its stat rows; its foot with the critical bonus and the buttons.</summary>
static class HeroPanelLook
{
    static readonly Color Gold = Color.ParseHex("#FFE27A");

    /// <summary>One badge of the panel: its object's name, its label, its look, and the helper's field that holds it.</summary>
    readonly record struct Badge(string Name, string Key, string Tone, Action<InfoPanelNewHeroHelper, GameObject> Keep);

    /// <summary>
    /// Each entry's Name becomes the badge object's name, and its Keep stores the object in the
    /// helper field meant for it. A new badge therefore needs a field on the helper as well as an
    /// entry here.
    /// </summary>
    static readonly Badge[] Rarities =
    [
        new("common", "PanelRarityCommon", "common", (h, b) => h.common = b), new("rare", "PanelRarityRare", "rare", (h, b) => h.rare = b),
        new("epic", "PanelRarityEpic", "epic", (h, b) => h.epic = b), new("legendary", "PanelRarityLegendary", "legendary", (h, b) => h.legendary = b),
    ];
    static readonly Badge[] Types =
    [
        new("damage", "PanelTypeDamage", "damage", (h, b) => h.damage = b), new("debuff", "PanelTypeDebuff", "debuff", (h, b) => h.debuff = b),
        new("support", "PanelTypeSupport", "support", (h, b) => h.support = b),
    ];
    /// <summary>
    /// All four share one tone, so they have the same "tag_goal" picture and differ only in their
    /// label.
    /// </summary>
    static readonly Badge[] Goals =
    [
        new("first", "PanelGoalFirst", "goal", (h, b) => h.first = b), new("random", "PanelGoalRandom", "goal", (h, b) => h.random = b),
        new("maxHealth", "PanelGoalMaxHealth", "goal", (h, b) => h.maxHealth = b), new("nulll", "PanelGoalNull", "goal", (h, b) => h.nulll = b),
    ];

    /// <summary>
    /// The helper's isLegendary must be set before this call, as Build does, because it decides
    /// whether the name gets a gradient. The menu may be null; the bar and arrow then get an empty
    /// sprite name.
    /// </summary>
    public static void Head(Transform frame, PanelKind kind, PanelData panel, InfoPanelNewHeroHelper helper, Menu.MenuManager? menu)
    {
        var name = ScreenKit.Label(frame, HeroPanelTemplates.NameKey(kind), 76, new Vector2(-40, 795), 780, 110);
        name.color = Gold;
        name.raycastTarget = false;
        name.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
        helper.nameHero = name;
        if (helper.isLegendary) helper.legendaryExmpl = name.gameObject.AddComponent<GradientEffect>();
        var close = ScreenKit.Image(frame, "ClosePanel", "button_round", new Vector2(430, 795), 170, 170);
        close.gameObject.AddComponent<Button>().onClick.Bind(panel, static it => it.Close());
        // The icon lies over the button, so it is made quiet and the tap lands on the button's own
        // image.
        Quiet(ScreenKit.Image(close.transform, "CloseIcon", "icon_close", Vector2.Zero, 100, 100));

        // This starts the list with the card picture alone; Build later appends the level-up
        // screen's hero, if there is one, so both pictures are in the helper's list when Do runs.
        helper.previews = [Quiet(ScreenKit.Image(frame, "Card", "", new Vector2(-275, 548), 330, 390))];
        var mana = Quiet(ScreenKit.Image(frame, "Mana", "icon_mana", new Vector2(-420, 708), 110, 110));
        panel.priceTxt = Quiet(ScreenKit.Plain(mana.transform, "Price", "", Vector2.Zero, 56, 90, 80));
        panel.priceTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);

        // The three lines stand at 85, 0 and -85 about y 620, that is at 705, 620 and 535 in the
        // frame; badges 76 tall leave 9 between lines.
        var badges = Ui.New("Badges", frame, 480, 360).rectTransform;
        badges.anchoredPosition = new Vector2(245, 620);
        Badges(badges, Rarities, 85, helper);
        Badges(badges, Types, 0, helper);
        Badges(badges, Goals, -85, helper);

        panel.levelTxt = Quiet(ScreenKit.Label(frame, "HeroLevel", 56, new Vector2(245, 445), 470, 80));
        panel.levelTxt.color = Gold;

        Quiet(ScreenKit.Image(frame, "BarBack", "bar_back", new Vector2(255, 360), 450, 60));
        panel.fill = Quiet(ScreenKit.Filled(frame, "Bar", menu?.defaultBar ?? "", new Vector2(255, 360), 436, 44));
        panel.arrow = Quiet(ScreenKit.Image(frame, "Arrow", menu?.defaultArrow ?? "", new Vector2(35, 360), 92, 92));
        panel.cardsTxt = Quiet(ScreenKit.Plain(frame, "Cards", "", new Vector2(265, 362), 42, 360, 52));
        panel.cardsTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.7f);
    }

    /// <summary>Badges of one kind on one line, all hidden: the opening shows the hero's.</summary>
    static void Badges(Transform parent, Badge[] badges, float y, InfoPanelNewHeroHelper helper)
    {
        // Badges of one table are stacked on the same spot, so no more than one of them should be
        // active at a time.
        foreach (var (name, key, tone, keep) in badges)
        {
            var badge = Quiet(ScreenKit.Image(parent, name, "tag_" + tone, new Vector2(0, y), 440, 76));
            Quiet(ScreenKit.Label(badge.transform, key, 46, Vector2.Zero, 420, 72)).gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
            badge.gameObject.SetActive(false);
            keep(helper, badge.gameObject);
        }
    }

    /// <summary>One row per statistic in the kind's order: its icon, label and value; the level-up copies the icon and label.</summary>
    public static void Features(Transform frame, PanelKind kind, PanelData panel, InfoPanelNewHeroHelper helper)
    {
        // The helper keeps the rows' common parent, which gives later code one object to reach
        // them all by.
        var parent = Ui.New("Features", frame, 940, 600).rectTransform;
        helper.featuresParent = parent.gameObject;
        for (var i = 0; i < kind.Rows.Length; i++)
        {
            var stat = kind.Rows[i];
            var row = Ui.New(stat.Name, parent, 920, HeroPanelTemplates.RowHeight).rectTransform;
            // Rows run downwards from FirstRowY: the first at 246, the second at 122, the third at
            // -2. With a pitch of 124 and a height of 112, 12 stays free between neighbours.
            row.anchoredPosition = new Vector2(0, HeroPanelTemplates.FirstRowY - HeroPanelTemplates.RowPitch * i);
            Quiet(ScreenKit.Image(row, "Plate", "stat_plate", Vector2.Zero, 920, HeroPanelTemplates.RowHeight));
            var iconBack = Quiet(ScreenKit.Image(row, "IconBack", "circle", new Vector2(-390, 0), 96, 96));
            iconBack.color = new Color(0.1f, 0.12f, 0.25f, 0.8f);
            Quiet(ScreenKit.Image(iconBack.transform, "Icon", HeroPanelTemplates.StatIcon(stat), Vector2.Zero, 84, 84));
            var label = Quiet(ScreenKit.Label(row, HeroPanelTemplates.StatKey(stat), 44, new Vector2(-90, 0), 480, 96));
            label.alignment = TextAlign.MiddleLeft;
            var value = Quiet(ScreenKit.Plain(row, "Value", "", new Vector2(265, 0), 48, 330, 96));
            value.alignment = TextAlign.MiddleRight;
            // The row is stored under its index in kind.Rows, so the panel must fill its values in
            // that same order.
            panel.SetRow(i, row.gameObject, value);
        }
    }

    /// <summary>
    /// The buttons reach down to -470 - 95 = -565. The visible plate ends at -620 in these
    /// coordinates (870 - 1500 = -630 in the root, whose middle is 10 above the frame's), which
    /// leaves 55 below them.
    /// </summary>
    public static void Foot(Transform frame, PanelData panel)
    {
        // Icon, label and value share one parent, so the panel can show or hide the whole line
        // through criticalParent.
        var critical = Ui.New("CriticalParent", frame, 900, 100).rectTransform;
        critical.anchoredPosition = new Vector2(0, -300);
        Quiet(ScreenKit.Image(critical, "CriticalIcon", "icon_sword", new Vector2(-380, 0), 80, 80));
        var label = Quiet(ScreenKit.Label(critical, "PanelCriticalDamage", 44, new Vector2(-70, 0), 520, 90));
        label.alignment = TextAlign.MiddleLeft;
        panel.criticalTxt = Quiet(ScreenKit.Plain(critical, "Critical", "", new Vector2(320, 0), 52, 220, 90));
        panel.criticalTxt.color = Color.ParseHex("#FFFF00");
        panel.criticalParent = critical.gameObject;

        var upgrade = ScreenKit.Image(frame, "UpgradeBtn", "button_green", new Vector2(230, -470), 460, 190);
        upgrade.gameObject.AddComponent<Button>().onClick.Bind(panel, static it => it.Upgrade());
        var caption = Quiet(ScreenKit.Label(upgrade.transform, "PanelUpgrade", 50, new Vector2(0, 40), 400, 70));
        caption.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.45f);
        Quiet(ScreenKit.Image(upgrade.transform, "GoldIcon", "icon_gold", new Vector2(-90, -35), 64, 64));
        panel.upgradeTxt = Quiet(ScreenKit.Plain(upgrade.transform, "Price", "", new Vector2(40, -35), 48, 200, 64));
        panel.upgradeTxt.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.45f);
        panel.upgradeBtn = upgrade.gameObject;

        // Choose and remove stand on the same spot and both are left active here, so whoever opens
        // the panel has to hide one. They span x -460 to -60, clear of the upgrade button, which
        // starts at 0.
        var choose = ScreenKit.Button(frame, "ChooseBtn", "PanelChoose", new Vector2(-260, -470), EventCall.To(panel, static it => it.Choose()), 400, 190);
        panel.chooseBtn = choose.gameObject;
        var remove = ScreenKit.Button(frame, "RemoveBtn", "PanelRemove", new Vector2(-260, -470), EventCall.To(panel, static it => it.Remove()), 400, 190, "button_red");
        panel.removeBtn = remove.gameObject;
    }

    /// <summary>
    /// Turns off tap detection on a graphic and returns that same graphic in its own type, so a
    /// call can wrap the creation and still be assigned to a typed field or chained.
    /// </summary>
    public static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
