using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The selected card of the cards page and the scroll that brings a tapped collection card into view, the collection's.</summary>
public sealed partial class MenuManager : ICardTaps
{
    public const float GoToHeroSeconds = CardCollection.GoToHeroSeconds;
    /// <summary>Each half of a card's pop, up or back.</summary>
    public const float PopSeconds = 0.1f;

    /// <summary>The scale of the selected card.</summary>
    public Vector3 choosedScale { get => collection.choosedScale; set => collection.choosedScale = value; }
    /// <summary>The size of a card's lower panel: selected without and with an upgrade to make, and not selected.</summary>
    public Vector2 choosedSize { get => collection.choosedSize; set => collection.choosedSize = value; }
    public Vector2 choosedUpgradeSize { get => collection.choosedUpgradeSize; set => collection.choosedUpgradeSize = value; }
    public Vector2 defaultSize { get => collection.defaultSize; set => collection.defaultSize = value; }

    /// <summary>The selected card, or none.</summary>
    public ISelectableCard? lastHeroDeck => collection.lastHeroDeck;

    /// <summary>A tap on a hero card: a locked one fires its own event; an open one is selected and brought into view, unless the finger was dragging.</summary>
    public void CardTapped(HeroDeck card, bool dragging) => collection.CardTapped(card, dragging);

    /// <summary>Selects the tapped card, or takes the selection off when the tapped element is no card.</summary>
    public void ChooseHeroDeck(GameObject obj) => collection.ChooseHeroDeck(obj);

    public int SelectionsMade => collection.SelectionsMade;

    /// <summary>A card destroyed while selected is no selection: the grids lay out again.</summary>
    public void CardGone(ISelectableCard card) => collection.CardGone(card);

    public void GoToHero(HeroDeck hero) => collection.GoToHero(hero);
}
