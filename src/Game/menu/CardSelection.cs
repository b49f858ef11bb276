namespace Gleamfort.Menu;

/// <summary>
/// The one selected card of the cards page. A tap on an open card restores the selected one and selects
/// the tapped one (the selected card tapped again pops anew); a tap elsewhere restores it and, once the
/// restore's pop has ended, clears the selection unless a card was selected meanwhile. A card destroyed
/// while selected is no selection. The grids' automatic layout is off exactly while a card is selected.
/// </summary>
public sealed class CardSelection(Action<bool> gridLayout)
{
    ISelectableCard? selected;
    /// <summary>Counts the selections, so a late pop end (or a late tap elsewhere) clears only the selection it meant.</summary>
    public int Made { get; private set; }

    /// <summary>The selected card; none when it has been destroyed.</summary>
    public ISelectableCard? Selected => selected is { IsAlive: true } ? selected : null;

    /// <summary>A tap on a card (null: on anything else). True when the tapped card is now selected.</summary>
    public bool Tap(ISelectableCard? card)
    {
        if (card is not null && !card.IsDefaultLook) return false;
        var restored = Restore();
        if (card is null)
        {
            if (restored is not null)
            {
                var at = Made;
                restored.ShowPlain(() => { if (Made == at) selected = null; });
            }
            return false;
        }
        restored?.ShowPlain(static () => { });
        gridLayout(false);
        Made++;
        selected = card;
        card.ShowSelected();
        return true;
    }

    /// <summary>A card going away: when it is the selected one, the selection ends and the grids lay out again.</summary>
    public void Gone(ISelectableCard card)
    {
        if (selected != card) return;
        selected = null;
        gridLayout(true);
    }

    /// <summary>The selection let go: the grids lay out again; the card, when still there, to be shown plain.</summary>
    ISelectableCard? Restore()
    {
        if (selected is null) return null;
        gridLayout(true);
        var card = selected;
        if (card.IsAlive) return card;
        selected = null;
        return null;
    }
}
