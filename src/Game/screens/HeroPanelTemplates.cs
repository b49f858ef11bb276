using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Screens;

/// <summary>
/// The fifteen heroes' info panel templates, made once and kept by name: a panel over the dimmed menu
/// with the hero's card, badges, level, card bar, stat rows, critical bonus and buttons, and the
/// level-up screen it plays over everything.
/// </summary>
public static class HeroPanelTemplates
{
    public const string Prefix = "HeroPanel ";
    /// <summary>Where each stat row of the panel stands, how far apart they are and how tall each is.</summary>
    public const float FirstRowY = 246, RowPitch = 124, RowHeight = 112;
    /// <summary>The panel's frame and what it holds: its top edge, its width and its height; the road's frame keeps the top and ends under the rows.</summary>
    public const float FrameTop = 870, FrameWidth = 1060, FrameHeight = 1500;
    /// <summary>The frame's content is laid out about its middle, as the frame was when it was this tall.</summary>
    const float ContentHeight = 1760;
    /// <summary>The tint of the upgrade button, greyed while the cards fall short.</summary>
    public static readonly Color NotEnoughCards = new(0.86f, 0.88f, 0.94f, 1f);
    /// <summary>The glow behind a panel, by the hero's rarity; a legendary hero's glows in a gradient.</summary>
    static readonly Color[] RarityGlows = [Color.ParseHex("#D8E0EC"), Color.ParseHex("#5FB4FF"), Color.ParseHex("#C77DFF"), Color.ParseHex("#FFD24A")];
    const int Legendary = 3;

    /// <summary>The template of a kind's panel, made the first time it is asked for; asked by a menu, its panels know that menu's hub.</summary>
    public static GameObject Of(HeroKind kind, MenuManager? menu = null)
    {
        var template = Templates.TryGet(Prefix + kind.Name, out var made) ? made : Templates.Register(Build(kind, menu));
        if (menu is not null && template.GetComponent<PanelData>() is { } panel) panel.menuManager = menu;
        return template;
    }

    /// <summary>Makes every kind's template, so the screen's language applier writes their labels; yields after each.</summary>
    public static IEnumerable<object?> MakeAll(MenuManager menu)
    {
        foreach (var kind in HeroKinds.All)
            if (KindClasses.HasRecord(kind))
            {
                Of(kind, menu);
                yield return null;
            }
    }

    /// <summary>The name label key of a kind, the sprite of its card and of a statistic's icon, the label of a statistic.</summary>
    public static string NameKey(PanelKind kind) => "PanelName" + kind.Name;
    public static string CardSprite(PanelKind kind) => "card_" + kind.Name.ToLowerInvariant();
    public static string StatIcon(PanelStat stat) => "stat_" + stat.Field.ToLowerInvariant();
    public static string StatKey(PanelStat stat) => "PanelStat" + char.ToUpperInvariant(stat.Field[0]) + stat.Field[1..];

    static GameObject Build(HeroKind hero, MenuManager? menu)
    {
        var kind = PanelKind.Of(hero);
        var root = Templates.NewUi(Prefix + kind.Name);
        root.tag = MenuManager.PanelTag;
        Stretch(root.rectTransform);
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.08f, 0.72f);
        var panel = (PanelData)root.AddComponent(KindClasses.NewPanel(hero) ?? throw new ArgumentOutOfRangeException(nameof(hero), hero.Name, "no panel of this kind"));
        panel.notEnoughCardSprite = "button_grey";
        var helper = root.AddComponent<InfoPanelNewHeroHelper>();
        var rarity = Math.Clamp(HeroContent.Load(hero).rarity, 0, Legendary);
        (helper.preview, helper.nameStr, helper.color, helper.isLegendary, helper.notEnoughCard) =
            (CardSprite(kind), kind.Name, RarityGlows[rarity], rarity == Legendary, NotEnoughCards);
        var glow = ScreenKit.Image(root.transform, "Glow", "hint_glow", new Vector2(0, 420), 1000, 700);
        glow.raycastTarget = false;
        helper.objectsToChange = [glow];
        // The frame is the panel's second child and holds nothing: its height runs down from its top edge.
        var plate = ScreenKit.Image(root.transform, "Frame", "panel", new Vector2(0, FrameTop), FrameWidth, FrameHeight).rectTransform;
        plate.pivot = new Vector2(0.5f, 1);
        var frame = Ui.New("Content", root.transform, FrameWidth, ContentHeight).rectTransform;
        frame.anchoredPosition = new Vector2(0, FrameTop - ContentHeight / 2);
        HeroPanelLook.Head(frame, kind, panel, helper, menu);
        HeroPanelLook.Features(frame, kind, panel, helper);
        HeroPanelLook.Foot(frame, panel);
        LevelUpTemplate.Build(root.transform, kind, panel, menu);
        if (panel.hero?.GetComponent<Image>() is { } levelUpHero) helper.previews = [.. helper.previews, levelUpHero];
        helper.Do();
        return root;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
    }
}
