using Gleamfort.Core;

namespace Gleamfort.Progress;

/// <summary>
/// The deck files as the battle deals from them: "/CurrentDeck.json" names deck 1, 2 or 3, and that
/// deck's file holds the hero index of each slot, 0 for an empty one.
/// </summary>
public static class DeckFiles
{
    public const string CurrentFile = "/CurrentDeck.json";

    /// <summary>The current deck's slots in file order; null without a readable current deck and deck file.</summary>
    public static List<int>? CurrentSlots()
    {
        var path = SaveFile.Read(CurrentFile, encoded: false)?.Int("CurrentDeck") switch
        {
            1 => "/Deck1.json",
            2 => "/Deck2.json",
            3 => "/Deck3.json",
            _ => null,
        };
        if (path is null || SaveFile.Read(path, encoded: false) is not { } deck) return null;
        var slots = new List<int>();
        foreach (var (key, _) in deck.Data) slots.Add(deck.Int(key));
        return slots;
    }
}
