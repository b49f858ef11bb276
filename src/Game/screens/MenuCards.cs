using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Screens;

/// <summary>
/// The cards page: one list scrolled up and down, the three deck tabs and their decks of eight slots at
/// its top, then the owned heroes' grid and, under its heading, the grid of heroes not found yet or
/// locked by arena. The hub builds the collection; the deck editor starts once the hub has.
/// </summary>
public static class MenuCards
{
    const float Cell = HeroCardTemplates.Width, CellHeight = HeroCardTemplates.Height, GapX = 18, GapY = 26;
    const int Columns = 4;
    const float GridWidth = Columns * Cell + (Columns - 1) * GapX;
    const float TabsY = -90, DecksY = -190, HeadingHeight = 90;
    static readonly float DeckHeight = 2 * CellHeight + GapY + 40;

    /// <summary>The sprites of the hero cards' bars, before any card is made (the road's hero cards are made first).</summary>
    public static void Bars(MenuManager menu)
    {
        menu.fullBar = "herocard_bar_full";
        menu.fullArrow = "herocard_arrow_full";
        menu.defaultBar = "herocard_bar_default";
        menu.defaultArrow = "herocard_arrow_default";
        menu.maxBar = "herocard_bar_max";
        menu.maxArrow = "herocard_arrow_max";
    }

    /// <summary>Fills the page; the deck editor is returned switched off, to start after the hub.</summary>
    public static GameObject Build(RectTransform page, MenuManager menu)
    {
        menu.indent = 40;
        menu.cards = HeroCardTemplates.All(menu);
        HeroCardTemplates.SelectedLook(menu);

        var view = ScreenKit.Fill(page, "CardsScroll", null, Color.clear);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = Ui.New("ContentCards", view.transform, Canvas.ReferenceWidth, 0).rectTransform;
        content.anchorMin = new Vector2(0.5f, 1);
        content.anchorMax = new Vector2(0.5f, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        menu.cardsScroll = scroll;
        menu.contentCards = content;

        var fade = view.gameObject.AddComponent<MenuCardsFade>();
        fade.content = content;
        var decks = Decks(content, menu, fade);
        var ownedTop = DecksY - DeckHeight - 30;
        fade.items.Add(Heading(content, "CardsOwned", ownedTop));
        var owned = Grid(content, "CardCollection", ownedTop - HeadingHeight, 1);
        menu.cardCollection = owned.gameObject;
        // The not-found heading and its grid hang from one place, so that the heading fades alone.
        var heading = Place(content, "NotFound");
        menu.labelNotFound = heading;
        fade.items.Add(Heading(heading, "CardsNotFound", 0));
        var notFound = Grid(heading, "CardNotFound", -10, 0);
        menu.cardNotFound = notFound.gameObject;
        fade.grids.Add(owned);
        fade.grids.Add(notFound);
        var fit = content.gameObject.AddComponent<CardsContentFit>();
        fit.heading = heading;
        fit.notFound = notFound;
        return decks;
    }

    /// <summary>A heading's place at the top of its parent, drawing nothing.</summary>
    static RectTransform Place(RectTransform parent, string name)
    {
        var rect = Ui.New(name, parent, GridWidth, HeadingHeight).rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = Vector2.Zero;
        return rect;
    }

    static RectTransform Heading(RectTransform parent, string key, float top)
    {
        var label = ScreenKit.Label(parent, key, 56, Vector2.Zero, GridWidth, HeadingHeight);
        label.raycastTarget = false;
        label.color = Color.ParseHex("#FFE27A");
        label.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
        var rect = label.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, top);
        return rect;
    }

    /// <summary>A grid of four columns hanging from a point of its parent: its top (1) or its bottom (0).</summary>
    static RectTransform Grid(RectTransform parent, string name, float top, float anchorY)
    {
        var rect = Ui.New(name, parent, GridWidth, 0).rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, anchorY);
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, top);
        var grid = rect.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(Cell, CellHeight);
        grid.spacing = new Vector2(GapX, GapY);
        grid.columns = Columns;
        return rect;
    }

    /// <summary>The deck editor: three tabs over three panels of eight slot places.</summary>
    static GameObject Decks(RectTransform content, MenuManager menu, MenuCardsFade fade)
    {
        var editor = Ui.New("HeroesPanel", content, GridWidth, DeckHeight);
        editor.SetActive(false);
        var panel = editor.AddComponent<HeroesPanel>();
        panel.menuManager = menu;
        menu.heroesPanel = panel;
        foreach (var card in menu.cards) card.heroesPanel = panel;
        var rect = editor.rectTransform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, DecksY);
        var tabs = new GameObject[DeckFiles.Decks];
        var marks = new GameObject?[DeckFiles.Decks];
        for (var d = 0; d < DeckFiles.Decks; d++)
        {
            var deck = Ui.New("Deck " + (d + 1), editor.transform, GridWidth + 24, DeckHeight);
            panel.panels[d] = deck;
            fade.grids.Add(deck.transform);
            var places = d == 0 ? panel.empty1 : d == 1 ? panel.empty2 : panel.empty3;
            for (var s = 0; s < DeckFiles.Slots; s++)
            {
                var (col, row) = (s % Columns, s / Columns);
                var at = new Vector2((col - (Columns - 1) / 2f) * (Cell + GapX), (0.5f - row) * (CellHeight + GapY));
                var place = ScreenKit.Image(deck.transform, "Slot " + (s + 1), "herocard_slot", at, Cell, CellHeight);
                place.raycastTarget = false;
                places[s] = place.gameObject;
                fade.items.Add(place.rectTransform);
            }
            var tab = ScreenKit.Image(content, "DeckTab " + (d + 1), "tab_on", new Vector2((d - 1) * 340, TabsY), 320, 160);
            var tabRect = tab.rectTransform;
            tabRect.anchorMin = tabRect.anchorMax = new Vector2(0.5f, 1);
            var caption = ScreenKit.Plain(tab.transform, "Caption", "", new Vector2(0, 20), 48, 280, 80);
            var number = NumberText.Integer(d + 1);
            caption.font = LabelFonts.Latin;
            caption.gameObject.AddComponent<MultiLanguage>().SetTexts([.. LabelTexts.Of("DeckTab").Select(t => t + number)]);
            caption.text = LabelTexts.Of("DeckTab")[0] + number;
            caption.raycastTarget = false;
            caption.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.5f);
            panel.btns[d] = tab.gameObject.AddComponent<Button>();
            fade.items.Add(tab.rectTransform);
            tabs[d] = tab.gameObject;
            marks[d] = BattleMark(tab.transform);
        }
        for (var d = 0; d < DeckFiles.Decks; d++)
        {
            var click = panel.btns[d].onClick;
            for (var other = 0; other < DeckFiles.Decks; other++) click.Bind(EventCall.SetActive(panel.panels[other], other == d));
            var tab = tabs[d];
            click.AddListener(() => menu.DeckChoose(tab));
            click.Bind(panel, static it => it.UpdateData());
        }
        menu.decksBttn = tabs;
        menu.battleDeckMarks = marks;
        menu.selectedClr = Color.white;
        menu.defaultClr = new Color(0.55f, 0.6f, 0.75f, 0.85f);
        return editor;
    }

    /// <summary>The mark of the deck the next battle plays: a line under the tab's caption that says so.</summary>
    static GameObject BattleMark(Transform tab)
    {
        var mark = ScreenKit.Label(tab, "BattleDeck", 34, new Vector2(0, -42), 290, 46);
        mark.raycastTarget = false;
        mark.color = Color.ParseHex("#FFF6C8");
        mark.gameObject.AddComponent<Outline>().color = new Color(0, 0, 0, 0.55f);
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}

/// <summary>The cards page's list reaches past the last row of the not-found grid, so every card can be scrolled into view.</summary>
public sealed class CardsContentFit : Component
{
    public RectTransform? heading;
    public RectTransform? notFound;
    const float Margin = 120;

    protected override void OnFrame()
    {
        if (heading is null || notFound is null || transform is not RectTransform content) return;
        var gridHeight = notFound.gameObject.GetComponent<GridLayoutGroup>() is { } grid ? GridRows.Height(grid) : 0;
        if (notFound.sizeDelta.Y != gridHeight) notFound.sizeDelta = new Vector2(notFound.sizeDelta.X, gridHeight);
        var height = -heading.anchoredPosition.Y + heading.sizeDelta.Y + gridHeight + Margin;
        if (content.sizeDelta.Y != height) content.sizeDelta = new Vector2(content.sizeDelta.X, height);
    }
}
