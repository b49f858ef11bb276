using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>
/// The menu pager between the top bar and the tab bar: five pages side by side, the battle page first
/// shown. The battle page holds the arena's name, its boss and the play button; the others hold their
/// title and what they will offer, until their own builders fill them.
/// </summary>
public static class MenuPages
{
    public const int Shop = 0, Battle = MenuManager.BattlePage, Cards = 2, Quests = 3, Pass = 4;

    /// <summary>Each page's tab caption, icon and, for the pages still to come, what it will hold.</summary>
    public static readonly (string Caption, string Icon, string Empty)[] All =
    [
        ("TabShop", "icon_chest", ""),
        ("TabBattle", "icon_sword", ""),
        ("TabCards", "icon_card", ""),
        ("TabQuests", "icon_check", ""),
        ("TabPass", "icon_token", ""),
    ];

    /// <summary>The pager and its empty pages, with the battle page's boss; the pages are returned.</summary>
    public static RectTransform[] Pager(Transform canvas, MenuManager menu, float top, float bottom)
    {
        var view = Ui.Add<Image>("MainScroll", canvas, 0, 0);
        view.color = Color.clear;
        var rect = view.rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = new Vector2(0, -(top + bottom));
        rect.anchoredPosition = new Vector2(0, (bottom - top) / 2);
        var pager = view.gameObject.AddComponent<HorizontalPager>();
        pager.startingPage = Battle;
        // A finger that carries a page a quarter of the way turns it, however slowly it moves.
        pager.turnShare = 0.25f;
        // A tab's page reached, the tabs follow the pager again.
        pager.onSettled.Bind(menu, static it => it.Block());
        var width = Canvas.ReferenceWidth;
        var content = Ui.New("Content", view.transform, width * All.Length, 0).rectTransform;
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 0.5f);
        content.sizeDelta = new Vector2(width * All.Length, 0);
        content.anchoredPosition = Vector2.Zero;
        pager.content = content;
        menu.pager = pager;
        menu.mainScroll = pager;
        view.gameObject.tag = BtnScroll.MainContentTag;
        var pages = new RectTransform[All.Length];
        for (var i = 0; i < All.Length; i++)
        {
            var page = Ui.New("Page " + i, content, width, 0).rectTransform;
            page.anchorMin = Vector2.Zero;
            page.anchorMax = new Vector2(0, 1);
            page.sizeDelta = new Vector2(width, 0);
            page.anchoredPosition = new Vector2(width * (i + 0.5f), 0);
            pages[i] = page;
        }
        // On the battle page as built: the menu drawn ahead of its first frame (its pictures made meanwhile)
        // is the menu that frame shows.
        pager.GoToPage(Battle, instant: true);
        var boss = ScreenKit.Image(pages[Battle], "Boss", "", new Vector2(0, 60), 560, 560);
        boss.raycastTarget = false;
        // A new arena's boss steps forward before the new one takes its place.
        StepKit.Animate(boss.gameObject, "Play", StepKit.Scale(1.12f, 0.2f), StepKit.Scale(1f, 0.2f, after: 0.2f));
        menu.bossView = boss;
        return pages;
    }

    /// <summary>The pages' words and controls; the battle page holds each arena's name, the hub shows the current one.</summary>
    public static void Fill(RectTransform[] pages, MenuManager menu)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].Empty.Length > 0) EmptyPage(pages[i], All[i]);
        BattlePage(pages[Battle], menu);
    }

    /// <summary>A page still to come: its title and, on a panel, what it will hold.</summary>
    static void EmptyPage(RectTransform page, (string Caption, string Icon, string Empty) look)
    {
        AtTop(ScreenKit.Label(page, look.Caption, 80, Vector2.Zero, 900, 120), -110).raycastTarget = false;
        var panel = ScreenKit.Image(page, "Panel", "panel", new Vector2(0, 40), 900, 520);
        panel.raycastTarget = false;
        ScreenKit.Image(panel.transform, "Icon", look.Icon, new Vector2(0, 120), 150, 150).raycastTarget = false;
        ScreenKit.Label(panel.transform, look.Empty, 50, new Vector2(0, -70), 780, 220).raycastTarget = false;
    }

    static void BattlePage(RectTransform page, MenuManager menu)
    {
        foreach (var look in menu.locations)
        {
            if (StarRoad.Opening(look.currentLocation) is not { } opening) continue;
            var name = AtTop(ScreenKit.Label(page, StarRoad.NameKey(opening.arena), 76, Vector2.Zero, 960, 120), -110);
            name.raycastTarget = false;
            name.color = Color.ParseHex("#FFE27A");
            name.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
            look.title = name.gameObject;
        }
        var shadow = ScreenKit.Image(page, "BattleShadow", "hint_glow", new Vector2(0, 0), 820, 360);
        shadow.raycastTarget = false;
        var play = ScreenKit.Button(page, "Play", "Play", Vector2.Zero, EventCall.To(menu, static it => it.Battle()), 620, 210);
        AtBottom(play.gameObject.GetComponent<Image>()!, 230);
        // Under its caption, the level the battle plays.
        play.gameObject.GetComponentInChildren<Text>()!.rectTransform.anchoredPosition = new Vector2(0, 32);
        var level = ScreenKit.Label(play.transform, "BattleLevel", 42, new Vector2(0, -42), 520, 56);
        level.raycastTarget = false;
        level.color = Color.ParseHex("#FFF6C8");
        level.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.45f);
        level.gameObject.SetActive(false);
        menu.battleLevel = level;
        AtBottom(shadow, 230);
        var hand = ScreenKit.Image(shadow.transform, "Hand", "hint_hand", new Vector2(390, -110), 150, 150);
        hand.raycastTarget = false;
        shadow.gameObject.SetActive(false);
        menu.battleShadow = shadow.gameObject;
        menu.battleBtn = play.gameObject;
    }

    static T AtTop<T>(T graphic, float y) where T : Graphic => Anchor(graphic, 1f, y);

    static T AtBottom<T>(T graphic, float y) where T : Graphic => Anchor(graphic, 0f, y);

    static T Anchor<T>(T graphic, float edge, float y) where T : Graphic
    {
        var rect = graphic.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, edge);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y);
        return graphic;
    }
}
