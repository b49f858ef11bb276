using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The card collection by the hub's names: forwards to the collection part the screen builder hands (the
/// templates, the two grids and their heading, the bar sprites the records paint, the count of heroes
/// found this visit).
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The collection: its cards, grids, selection, grants and the cards tab's badges.</summary>
    public CardCollection collection;

    /// <summary>The hero card templates, one per kind, never shown themselves.</summary>
    public HeroDeck[] cards { get => collection.cards; set => collection.cards = value; }
    /// <summary>The collection's cards in their sorted order.</summary>
    public List<HeroDeck> instantiatedCards { get => collection.instantiatedCards; set => collection.instantiatedCards = value; }
    /// <summary>The collection's cards, laid out by a grid the menu switches off while a card is chosen.</summary>
    public GameObject? cardCollection { get => collection.cardCollection; set => collection.cardCollection = value; }
    /// <summary>The grid of heroes not found yet or locked by arena.</summary>
    public GameObject? cardNotFound { get => collection.cardNotFound; set => collection.cardNotFound = value; }
    /// <summary>The heading above <see cref="cardNotFound"/>, <see cref="indent"/> below the owned grid.</summary>
    public RectTransform? labelNotFound { get => collection.labelNotFound; set => collection.labelNotFound = value; }
    public float indent { get => collection.indent; set => collection.indent = value; }
    /// <summary>The scrolled content holding both grids.</summary>
    public RectTransform? contentCards { get => collection.contentCards; set => collection.contentCards = value; }
    /// <summary>The cards page's scroll view, the pager part's.</summary>
    public ScrollRect? cardsScroll { get => pages.cardsScroll; set => pages.cardsScroll = value; }
    public string? fullBar { get => collection.fullBar; set => collection.fullBar = value; }
    public string? fullArrow { get => collection.fullArrow; set => collection.fullArrow = value; }
    public string? defaultBar { get => collection.defaultBar; set => collection.defaultBar = value; }
    public string? defaultArrow { get => collection.defaultArrow; set => collection.defaultArrow = value; }
    public string? maxBar { get => collection.maxBar; set => collection.maxBar = value; }
    public string? maxArrow { get => collection.maxArrow; set => collection.maxArrow = value; }
    /// <summary>Heroes found and not yet looked at; 0 at each menu start.</summary>
    public int newHeroesCount { get => collection.newHeroesCount; set => collection.newHeroesCount = value; }

    /// <summary>Rebuilds the collection: a copy of each template, then by rarity and template order into the owned grid or the other.</summary>
    public void SortCardsByRarity() => collection.SortCardsByRarity();

    public void CardsMax(Image? fill, Image? arrow) => collection.CardsMax(fill, arrow);
    public void CardsDefault(Image? fill, Image? arrow) => collection.CardsDefault(fill, arrow);
    public void CardsFull(Image? fill, Image? arrow) => collection.CardsFull(fill, arrow);

    /// <summary>Heroes found this visit (never saved): the count on the new-hero badge, which shows while it is 1 or more.</summary>
    public void NewHeroCount(int add) => collection.NewHeroCount(add);

    /// <summary>The heading over the second grid, <see cref="indent"/> below the owned grid (sized to its rows first).</summary>
    public void SetLabelNotFoundPosition() => collection.SetLabelNotFoundPosition();

    /// <summary>The upgrade quest completed, while it is active.</summary>
    public void UpgradeAnyCard() => QuestProgress.Set("UpgradeAnyCard", 1);
}
