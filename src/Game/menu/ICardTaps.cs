using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>What a button's scroll tells the menu of a tap: a hero card tapped (the finger dragging or not), or any other button, which lets a chosen card go.</summary>
public interface ICardTaps
{
    void CardTapped(HeroDeck card, bool dragging);
    void ChooseHeroDeck(GameObject obj);
    /// <summary>Counts the cards selected so far: a tap elsewhere lets go only of a selection made before it.</summary>
    int SelectionsMade { get; }
}
