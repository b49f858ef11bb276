using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The card collection as its users see it: the hero card templates, the collection's copies in their
/// two grids (the owned heroes and, under its heading, those not found or locked by arena), the selected
/// card, the bar sprites the records paint, the grants that reach a hero by its picture or its index,
/// and the cards tab's two badges (heroes found this visit, heroes that can be upgraded).
/// </summary>
public sealed class CardCollection
{
    public const float GoToHeroSeconds = 0.6f;
    public const int RegroupDelayMs = 100;

    /// <summary>The hero card templates, one per kind, never shown themselves.</summary>
    public HeroDeck[] cards = [];
    /// <summary>The collection's cards in their sorted order.</summary>
    public List<HeroDeck> instantiatedCards = [];
    /// <summary>The owned grid, laid out by a grid the selection switches off while a card is chosen; and the grid of heroes not found yet or locked by arena.</summary>
    public GameObject? cardCollection;
    public GameObject? cardNotFound;
    /// <summary>The heading above <see cref="cardNotFound"/>, <see cref="indent"/> below the owned grid.</summary>
    public RectTransform? labelNotFound;
    public float indent;
    /// <summary>The scrolled content holding both grids.</summary>
    public RectTransform? contentCards;
    public string? fullBar, fullArrow, defaultBar, defaultArrow, maxBar, maxArrow;
    /// <summary>The hero-card reveal's template, opened as a copy over the whole menu.</summary>
    public GameObject? individualHero;
    /// <summary>The scale of the selected card, and the size of a card's lower panel: selected without and with an upgrade to make, and not selected.</summary>
    public Vector3 choosedScale = Vector3.One;
    public Vector2 choosedSize, choosedUpgradeSize, defaultSize;
    /// <summary>The cards tab's badges: new heroes found, or heroes that can be upgraded.</summary>
    public GameObject? newHero;
    public GameObject? upgradeHero;
    /// <summary>Heroes found and not yet looked at; 0 at each menu start.</summary>
    public int newHeroesCount;

    /// <summary>A card's bar was painted: the offers that show the hero's bar take it again.</summary>
    public event Action? BarPainted;

    readonly Wallet wallet;
    /// <summary>The menu object whose life the regroup after a grant follows.</summary>
    readonly Component owner;
    readonly CollectionGrids grids;
    readonly HeroCardsReveal reveal;
    readonly UpgradeBadge upgradeBadge;
    CardSelection? selection;
    Action? regroup;

    public CardCollection(PopupLayers layers, Wallet wallet, Component owner)
    {
        this.wallet = wallet;
        this.owner = owner;
        grids = new(this);
        reveal = new(this, layers);
        upgradeBadge = new(this, wallet);
    }

    CardSelection Selection => selection ??= new CardSelection(GridLayout);

    /// <summary>Rebuilds the collection: a copy of each template, then by rarity and template order into the owned grid or the other.</summary>
    public void SortCardsByRarity() => grids.Rebuild(wallet.Profile.Location);

    /// <summary>The heading over the second grid, <see cref="indent"/> below the owned grid (sized to its rows first).</summary>
    public void SetLabelNotFoundPosition() => grids.PlaceHeading();

    /// <summary>Each frame: the heading follows the owned grid while it lays out, and the upgrade badge counts.</summary>
    public void Follow()
    {
        upgradeBadge.Count();
        grids.FollowOwnedGrid();
    }

    /// <summary>The owned grid regroups by rarity 100 ms after a grant.</summary>
    public void RegroupSoon() => DelayedCalls.InvokeReal(owner, regroup ??= RegroupAfterGrant, RegroupDelayMs / 1000f);

    void RegroupAfterGrant()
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
        BarPainted?.Invoke();
    }

    /// <summary>Heroes found this visit (never saved): the count on the new-hero badge, which shows while it is 1 or more.</summary>
    public void NewHeroCount(int add)
    {
        newHeroesCount += add;
        if (newHero is { childCount: > 0 } badge && badge.GetChild(0).GetComponent<Text>() is { } count)
            count.text = NumberText.Integer(newHeroesCount);
        PaintBadges();
    }

    /// <summary>The new-hero badge while heroes wait to be looked at, else the upgrade badge while an upgrade is possible.</summary>
    public void PaintBadges()
    {
        newHero?.SetActive(newHeroesCount >= 1);
        upgradeHero?.SetActive(newHeroesCount < 1 && wallet.Profile.UpgradeHeroes > 0);
    }

    /// <summary>Hero cards by the hero's picture, shown by the reveal; false, and nothing granted, when no collection card shows it.</summary>
    public bool IndividualHeroCardsClaim(string spt, int cardsCount) => reveal.Grant(spt, cardsCount);

    /// <summary>The first collection card whose picture has this name; null when none has.</summary>
    public HeroDeck? CardShowing(string sprite) => reveal.CardShowing(sprite);

    /// <summary>The hero's collection card by its hero index; null when the collection has none.</summary>
    public HeroDeck? CardOf(int index)
    {
        foreach (var card in instantiatedCards)
            if (Objects.Alive(card) && card.index == index) return card;
        return null;
    }

    /// <summary>The selected card, or none.</summary>
    public ISelectableCard? lastHeroDeck => Selection.Selected;

    /// <summary>A tap on a hero card: a locked one fires its own event; an open one is selected and brought into view, unless the finger was dragging.</summary>
    public void CardTapped(HeroDeck card, bool dragging)
    {
        Objects.Find<SoundManager>()?.cardTap?.Play();
        if (card.TapLocked() || dragging) return;
        ChooseHeroDeck(card.gameObject);
        GoToHero(card);
    }

    /// <summary>Selects the tapped card, or takes the selection off when the tapped element is no card.</summary>
    public void ChooseHeroDeck(GameObject obj) => Selection.Tap(obj.GetComponent<ISelectableCard>());

    /// <summary>Counts the cards selected so far.</summary>
    public int SelectionsMade => Selection.Made;

    /// <summary>The selection taken off.</summary>
    public void LetGo() => Selection.Tap(null);

    bool cardsWereDragged;

    /// <summary>A drag of the cards list lets the selected card go: its buttons never ride the list under the bars.</summary>
    public void LetGoOnDrag(ScrollRect? cardsScroll)
    {
        var dragged = cardsScroll is { isDragging: true };
        if (dragged && !cardsWereDragged && lastHeroDeck is not null) LetGo();
        cardsWereDragged = dragged;
    }

    /// <summary>A card destroyed while selected is no selection: the grids lay out again.</summary>
    public void CardGone(ISelectableCard card) => selection?.Gone(card);

    /// <summary>A collection card near the top or bottom edge comes to rest inside the page, the list centred
    /// across it; a deck-slot card stays. A card already inside only centres the list, at once, so that a drag
    /// right after the tap is not held back.</summary>
    public void GoToHero(HeroDeck hero)
    {
        if (!hero.outsideDeck || contentCards is null) return;
        var y = hero.WorldY;
        Game.Log("Hero card at " + y);
        var shift = CardScroll.Shift(y);
        var to = new Vector3(0, contentCards.position.Y - shift, 0);
        toHero?.Kill();
        toHero = null;
        if (shift != 0f) toHero = contentCards.DoMove(to, GoToHeroSeconds).SetEase(Ease.OutCubic);
        else if (contentCards.position != to) contentCards.position = to;
    }

    /// <summary>The scroll that brings a tapped card into view, while it runs.</summary>
    Tween? toHero;

    /// <summary>The cards page at its top: a tapped card's scroll into view still running is given up, so it does not carry the list away again.</summary>
    public void ListToTop(ScrollRect? cardsScroll)
    {
        toHero?.Kill();
        toHero = null;
        if (cardsScroll is not null) cardsScroll.verticalNormalizedPosition = 1f;
    }

    void GridLayout(bool on)
    {
        SetLayout(cardCollection, on);
        SetLayout(cardNotFound, on);
    }

    static void SetLayout(GameObject? grid, bool on)
    {
        if (grid?.GetComponent<LayoutGroup>() is { } layout) layout.enabled = on;
    }
}
