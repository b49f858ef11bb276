using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The selected card of the cards page, and the scroll that brings a tapped collection card into view.</summary>
public sealed partial class MenuManager
{
    public const float GoToHeroSeconds = 0.6f;
    /// <summary>Each half of a card's pop, up or back.</summary>
    public const float PopSeconds = 0.1f;

    /// <summary>The scale of the selected card.</summary>
    public Vector3 choosedScale = Vector3.One;
    /// <summary>The size of a card's lower panel: selected without and with an upgrade to make, and not selected.</summary>
    public Vector2 choosedSize, choosedUpgradeSize, defaultSize;

    CardSelection? selection;
    CardSelection Selection => selection ??= new CardSelection(GridLayout);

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
        if (shift != 0f) contentCards.DoMove(to, GoToHeroSeconds).SetEase(Ease.OutCubic);
        else if (contentCards.position != to) contentCards.position = to;
    }

    bool cardsWereDragged;

    /// <summary>A drag of the cards list lets the selected card go: its buttons never ride the list under the bars.</summary>
    void LetCardGoOnScroll()
    {
        var dragged = cardsScroll is { isDragging: true };
        if (dragged && !cardsWereDragged && lastHeroDeck is not null) Selection.Tap(null);
        cardsWereDragged = dragged;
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
