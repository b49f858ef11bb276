using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>
/// The tab bar along the bottom: a tab a page in a row, each turning the pager to its page. Every tab
/// keeps its place and width whichever page shows, so a spot is the same tab on every page; the current
/// page's tab is lit, its icon raised and its caption shown. A held tab keeps the lists in place.
/// </summary>
public static class MenuTabBar
{
    const float Gap = 10, TabHeight = 196, Tween = 0.2f, CaptionY = -72.5f;
    /// <summary>The tabs share the bar's width evenly.</summary>
    public static readonly float TabWidth = (Canvas.ReferenceWidth - (MenuPages.All.Length - 1) * Gap) / MenuPages.All.Length;

    public static void Build(Transform canvas, MenuManager menu, float height)
    {
        var bar = ScreenKit.Band(canvas, "TabBar", top: false, height);
        // A dark floor under the strip: lists scrolled beneath the bar never show through it.
        ScreenKit.Fill(bar, "TabBar floor", "", new Color(0.05f, 0.06f, 0.16f, 1f)).raycastTarget = false;
        ScreenKit.Fill(bar, "TabBar backing", "hud_bar", Color.white).raycastTarget = false;
        var row = Ui.New("Tabs", bar, 0, 0).rectTransform;
        row.anchorMin = Vector2.Zero;
        row.anchorMax = Vector2.One;
        row.sizeDelta = Vector2.Zero;
        row.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = Gap;
        (menu.clickedWidth, menu.defaultWidth, menu.duration) = (TabWidth, TabWidth, Tween);
        menu.clickedIconPos = new Vector2(0, 26);
        // The lit tab's caption stands under its raised icon from the first look on.
        menu.clickedTextPos = new Vector2(0, CaptionY);
        var pages = MenuPages.All;
        for (var i = 0; i < pages.Length; i++)
        {
            var (caption, icon, _) = pages[i];
            var tab = ScreenKit.Image(row, "Tab " + i, menu.defaultSpt, Vector2.Zero, TabWidth, TabHeight);
            var button = tab.gameObject.AddComponent<Button>();
            var page = i;
            button.onClick.Bind(menu, it => it.Choose(page));
            button.onClick.Bind(menu, it => it.OpenPage(page));
            button.Pressed += menu.DownBottomBtn;
            button.Released += menu.UpBottomBtn;
            ScreenKit.Image(tab.transform, "Icon", icon, Vector2.Zero, 96, 96).raycastTarget = false;
            var label = ScreenKit.Label(tab.transform, caption, 38, new Vector2(0, CaptionY), TabWidth - 12, 52);
            label.raycastTarget = false;
            label.color = label.color with { a = 0 };
            label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
            menu.buttons.Add(tab);
            if (i == MenuPages.Cards) (menu.newHero, menu.upgradeHero) = (Badge(tab.transform, "NewHero", "!"), Badge(tab.transform, "UpgradeHero", "0"));
            // The last tab's dot stands a little further in, clear of the screen's edge.
            if (i == MenuPages.Pass) menu.passNotify = Badge(tab.transform, "PassDot", "", inset: 44);
        }
        menu.lastPage = MenuPages.Battle;
        menu.ButtonAnimation();
    }

    /// <summary>A red dot at the tab's upper right corner, with a mark or a number if given; the hub shows it.</summary>
    static GameObject Badge(Transform tab, string name, string mark, float inset = 30)
    {
        var dot = ScreenKit.Image(tab, name, "circle", new Vector2(-inset, -30), 64, 64);
        var rect = dot.rectTransform;
        rect.anchorMin = rect.anchorMax = Vector2.One;
        dot.color = Color.ParseHex("#E0245E");
        dot.raycastTarget = false;
        if (mark.Length > 0) ScreenKit.Plain(dot.transform, "Count", mark, Vector2.Zero, 40, 56, 52).raycastTarget = false;
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }
}
