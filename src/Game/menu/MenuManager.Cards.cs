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

    readonly CollectionGrids grids;

    /// <summary>Rebuilds the collection: a copy of each template, then by rarity and template order into the owned grid or the other.</summary>
    public void SortCardsByRarity() => grids.Rebuild();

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
    void RegroupOwnedCards()
    {
        if (cardCollection is null) return;
        selection?.Tap(null);
        grids.Regroup(cardCollection);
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

    /// <summary>The heading over the second grid, <see cref="indent"/> below the owned grid (sized to its rows first).</summary>
    public void SetLabelNotFoundPosition() => grids.PlaceHeading();

    /// <summary>The upgrade quest completed, while it is active.</summary>
    public void UpgradeAnyCard() => QuestProgress.Set("UpgradeAnyCard", 1);
}
