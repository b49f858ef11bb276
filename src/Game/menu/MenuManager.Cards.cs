using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The card collection: the hero card templates, the owned grid and the grid of heroes not found or
/// locked, their build in rarity order, the bar sprites the records paint, the count of heroes found
/// this visit and the heading over the second grid.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The hero card templates, one per kind, never shown themselves.</summary>
    public HeroDeck[] cards = [];
    /// <summary>The grid of heroes not found yet or locked by arena.</summary>
    public GameObject? cardNotFound;
    /// <summary>The heading above <see cref="cardNotFound"/>, <see cref="indent"/> below the owned grid.</summary>
    public RectTransform? labelNotFound;
    public float indent;
    /// <summary>The scrolled content holding both grids, and the cards page's scroll view.</summary>
    public RectTransform? contentCards;
    public ScrollRect? cardsScroll;
    public string? fullBar, fullArrow, defaultBar, defaultArrow, maxBar, maxArrow;

    /// <summary>Rebuilds the collection: a copy of each template, then by rarity and template order into the owned grid or the other.</summary>
    public void SortCardsByRarity()
    {
        foreach (var old in instantiatedCards)
            if (Objects.Alive(old)) Objects.Destroy(old.gameObject);
        instantiatedCards.Clear();
        if (cardCollection is null) return;
        var copies = new List<HeroDeck>(cards.Length);
        var rarities = new List<int>(cards.Length);
        foreach (var template in cards)
        {
            if (template is null) continue;
            var copy = Objects.Copy(template.gameObject, cardCollection.transform).GetComponent<HeroDeck>()!;
            copy.outsideDeck = true;
            copies.Add(copy);
            rarities.Add((int)copy.rarity);
        }
        foreach (var i in CollectionOrder.Order(rarities))
        {
            var card = copies[i];
            var place = CollectionOrder.PlaceOf(card.opensInArena, currentLocation, card.currentCardsCount, card.currentLevel, (int)card.rarity, card.index);
            var grid = place == CardPlace.Owned ? cardCollection : cardNotFound ?? cardCollection;
            card.transform.SetParent(grid.transform, false);
            card.transform.SetAsLastSibling();
            if (place == CardPlace.Locked) card.ArenaOpen();
            else if (place == CardPlace.NotFound) card.NotFound();
            instantiatedCards.Add(card);
        }
    }

    /// <summary>The regroup a grant starts 100 ms after it, then the heading's place.</summary>
    internal Action? regroup;

    internal void RegroupAfterGrant()
    {
        RegroupOwnedCards();
        SetLabelNotFoundPosition();
    }

    /// <summary>
    /// The owned grid by rarity again, each rarity in its present order (a found hero joins the end of its
    /// rarity). A chosen card is let go first, so it goes back to its place before the grid moves.
    /// </summary>
    public void RegroupOwnedCards()
    {
        if (cardCollection is null) return;
        selection?.Tap(null);
        var listed = new List<GameObject>(cardCollection.childCount);
        for (var i = 0; i < cardCollection.childCount; i++) listed.Add(cardCollection.GetChild(i));
        foreach (var card in listed) card.SetActive(false);
        for (var r = 0; r <= 3; r++)
            foreach (var card in listed)
                if (card.GetComponent<HeroDeck>() is { } hero && (int)hero.rarity == r)
                {
                    card.SetActive(true);
                    card.transform.SetAsLastSibling();
                }
    }

    public void CardsMax(Image? fill, Image? arrow) => PaintBar(fill, arrow, maxBar, maxArrow);
    public void CardsDefault(Image? fill, Image? arrow) => PaintBar(fill, arrow, defaultBar, defaultArrow);
    public void CardsFull(Image? fill, Image? arrow) => PaintBar(fill, arrow, fullBar, fullArrow);

    void PaintBar(Image? fill, Image? arrow, string? bar, string? arrowSprite)
    {
        if (fill is not null) fill.sprite = bar;
        if (arrow is not null) arrow.sprite = arrowSprite;
        UpdateDailyOffers();
    }

    /// <summary>Heroes found this visit (never saved): the count on the new-hero badge, which shows while it is 1 or more.</summary>
    public void NewHeroCount(int add)
    {
        newHeroesCount += add;
        if (newHero is { childCount: > 0 } badge && badge.GetChild(0).GetComponent<Text>() is { } count)
            count.text = NumberText.Integer(newHeroesCount);
        PaintHeroBadges();
    }

    GridLayoutGroup? ownedGrid;

    /// <summary>Each frame while the owned grid lays its cards out, the heading follows its height.</summary>
    void FollowOwnedGrid()
    {
        if (cardCollection is null) return;
        ownedGrid ??= cardCollection.GetComponent<GridLayoutGroup>();
        if (ownedGrid is { enabled: true }) SetLabelNotFoundPosition();
    }

    /// <summary>The heading over the second grid, <see cref="indent"/> below the owned grid (sized to its rows first).</summary>
    public void SetLabelNotFoundPosition()
    {
        if (labelNotFound is null || cardCollection?.transform is not RectTransform owned) return;
        if (cardCollection.GetComponent<GridLayoutGroup>() is { } grid)
        {
            var height = GridRows.Height(grid);
            if (owned.sizeDelta.Y != height) owned.sizeDelta = new Vector2(owned.sizeDelta.X, height);
        }
        labelNotFound.anchoredPosition = new Vector2(0, owned.anchoredPosition.Y - (owned.sizeDelta.Y + indent));
    }

    /// <summary>The upgrade quest completed, while it is active.</summary>
    public void UpgradeAnyCard() => QuestProgress.Set("UpgradeAnyCard", 1);
}
