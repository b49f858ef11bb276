using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The four deck files, plain JSON: "/CurrentDeck.json" with "CurrentDeck" (1 to 3), and "/Deck1.json"
/// to "/Deck3.json" with "Deck1" to "Deck8", the hero index of each slot (0 empty). A file that is
/// missing, or not a JSON object (then kept aside by the save reader), starts from its first-start
/// values and is written at once; a current deck outside 1 to 3 is clamped, logged and written back.
/// </summary>
public static class DeckStore
{
    public const int Decks = 3, Slots = DeckCheck.Slots;
    public const string CurrentKey = "CurrentDeck";

    public static string PathOf(int deck) => "/Deck" + deck + ".json";

    public static string SlotKey(int slot) => "Deck" + slot;

    /// <summary>First start: the starter hero alone in the first slot of deck 1.</summary>
    public static int[] FirstStart(int deck)
    {
        var slots = new int[Slots];
        if (deck == 1) slots[0] = CollectionOrder.StarterIndex;
        return slots;
    }

    public static int ReadCurrent()
    {
        if (SaveFile.Read(DeckFiles.CurrentFile, encoded: false) is not { } file)
        {
            WriteCurrent(1);
            return 1;
        }
        var stored = file.Int(CurrentKey, 1);
        var current = Math.Clamp(stored, 1, Decks);
        if (current != stored)
        {
            Game.Log($"{DeckFiles.CurrentFile}: deck {stored} is outside 1 to {Decks}: deck {current} is current.");
            WriteCurrent(current);
        }
        return current;
    }

    /// <summary>The saved hero index of each slot of a deck.</summary>
    public static int[] ReadDeck(int deck)
    {
        if (SaveFile.Read(PathOf(deck), encoded: false) is not { } file)
        {
            var first = FirstStart(deck);
            WriteDeck(deck, first);
            return first;
        }
        var slots = new int[Slots];
        for (var s = 0; s < Slots; s++) slots[s] = file.Int(SlotKey(s + 1));
        return slots;
    }

    public static void WriteCurrent(int current) =>
        SaveFile.New(DeckFiles.CurrentFile, encoded: false, new JsonObject { [CurrentKey] = current }).Write();

    public static void WriteDeck(int deck, int[] slots)
    {
        var data = new JsonObject();
        for (var s = 0; s < Slots; s++) data[SlotKey(s + 1)] = slots[s];
        SaveFile.New(PathOf(deck), encoded: false, data).Write();
    }
}
