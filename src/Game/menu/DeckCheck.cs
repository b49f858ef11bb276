using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// Whether the current deck may go into a battle: full, or holding every hero the player owns, and
/// never empty. Without deck files the battle deals its own deck, so there is nothing to refuse.
/// </summary>
public static class DeckCheck
{
    /// <summary>The rule on the deck's filled slots and the hero cards owned (null while the menu has no collection: one hero suffices).</summary>
    public static bool MayBattle(int filled, int? owned) =>
        filled > 0 && (filled >= DeckFiles.Slots || owned is not { } cards || filled == cards);

    /// <summary>The rule on the stored decks.</summary>
    public static bool MayBattle(int? owned)
    {
        if (!SaveWrites.Exists(DeckFiles.CurrentFile)) return true;
        if (DeckFiles.CurrentSlots() is not { } slots) return false;
        var filled = 0;
        foreach (var index in slots)
            if (index != 0) filled++;
        return MayBattle(filled, owned);
    }
}
