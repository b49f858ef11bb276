namespace Gleamfort.Menu;

/// <summary>A hero card as the selection sees it: its look, and the selected and plain looks it pops into.</summary>
public interface ISelectableCard
{
    /// <summary>False while the card is being or has been destroyed.</summary>
    bool IsAlive { get; }
    /// <summary>Shows the hero as found and open (not the not-found or arena-locked look).</summary>
    bool IsDefaultLook { get; }
    /// <summary>A collection copy (a deck-slot copy is selected in place).</summary>
    bool OutsideDeck { get; }
    /// <summary>The card's vertical world position.</summary>
    float WorldY { get; }
    /// <summary>A tap on a locked card: its not-found or arena event; false when the card is not locked.</summary>
    bool TapLocked();
    /// <summary>The card drawn over its neighbours with its buttons, popping up.</summary>
    void ShowSelected();
    /// <summary>The card back in its place with its level and bar, popping back; the pop's end is passed on.</summary>
    void ShowPlain(Action popEnded);
}
