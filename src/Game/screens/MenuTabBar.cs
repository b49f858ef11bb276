using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>The tab bar along the bottom: a tab a page, each turning the pager to its page; the hub lights the current one.</summary>
public static class MenuTabBar
{
    const float TabWidth = 215, TabHeight = 196;

    public static void Build(Transform canvas, MenuManager menu, float height)
    {
        var bar = ScreenKit.Band(canvas, "TabBar", top: false, height);
        ScreenKit.Fill(bar, "TabBar backing", "hud_bar", Color.white).raycastTarget = false;
        var pages = MenuPages.All;
        for (var i = 0; i < pages.Length; i++)
        {
            var (caption, icon, _) = pages[i];
            var x = (i - (pages.Length - 1) / 2f) * (TabWidth + 10);
            var tab = ScreenKit.Image(bar, "Tab " + i, menu.tabSprite, new Vector2(x, 0), TabWidth, TabHeight);
            tab.gameObject.AddComponent<Button>().onClick.Bind(menu, nameof(MenuManager.OpenPage), i);
            ScreenKit.Image(tab.transform, "Icon", icon, new Vector2(0, 22), 96, 96).raycastTarget = false;
            var label = ScreenKit.Label(tab.transform, caption, 38, new Vector2(0, -62), TabWidth - 16, 52);
            label.raycastTarget = false;
            label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
            menu.buttons.Add(tab);
            if (i == MenuPages.Cards) (menu.newHero, menu.upgradeHero) = (Badge(tab.transform, "NewHero", "!"), Badge(tab.transform, "UpgradeHero", "0"));
        }
        menu.lastPage = MenuPages.Battle;
        menu.ButtonAnimation();
    }

    /// <summary>A red dot at the tab's corner with a mark or a number; the hub shows it.</summary>
    static GameObject Badge(Transform tab, string name, string mark)
    {
        var dot = ScreenKit.Image(tab, name, "circle", new Vector2(TabWidth / 2 - 30, TabHeight / 2 - 30), 64, 64);
        dot.color = Color.ParseHex("#E0245E");
        dot.raycastTarget = false;
        ScreenKit.Plain(dot.transform, "Count", mark, Vector2.Zero, 40, 56, 52).raycastTarget = false;
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }
}
