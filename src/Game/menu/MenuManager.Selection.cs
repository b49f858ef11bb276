using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The selected card of the cards page, and the scroll that brings a tapped collection card into view.</summary>
public sealed partial class MenuManager
{
    public const float GoToHeroSeconds = 0.6f;


    CardSelection? selection;
    CardSelection Selection => selection ??= new CardSelection(GridLayout);

    /// <summary>The selected card, or none.</summary>
    public ISelectableCard? lastHeroDeck => Selection.Selected;

    /// <summary>A tap on a hero card: a locked one fires its own event; an open one is selected and brought into view, unless the finger was dragging.</summary>
    public void CardTapped(HeroDeck card, bool dragging)
    {
        var selectable = card.gameObject.GetComponent<ISelectableCard>();
        if (selectable is not null && selectable.TapLocked()) return;
        if (dragging) return;
        ChooseHeroDeck(card.gameObject);
        GoToHero(card);
    }

    /// <summary>Selects the tapped card, or takes the selection off when the tapped element is no card.</summary>
    public void ChooseHeroDeck(GameObject obj) => Selection.Tap(obj.GetComponent<ISelectableCard>());

    /// <summary>A collection card near the top or bottom edge comes to rest inside the page; a deck-slot card stays.</summary>
    public void GoToHero(HeroDeck hero)
    {
        if (hero.gameObject.GetComponent<ISelectableCard>() is not { OutsideDeck: true } card || contentCards is null) return;
        var y = card.WorldY;
        Game.Log("Hero card at " + y);
        var shift = CardScroll.Shift(y);
        contentCards.DoMove(new Vector3(0, contentCards.position.Y - shift, 0), GoToHeroSeconds).SetEase(Ease.OutCubic);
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
