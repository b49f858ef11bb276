using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Progress;

/// <summary>
/// The four deck files, plain JSON: "/CurrentDeck.json" with "CurrentDeck" (1 to 3), and "/Deck1.json"
/// to "/Deck3.json" with "Deck1" to "Deck8", the hero index of each slot (0 empty). The menu reads a
/// deck by its slot keys; a file that is missing, or not a JSON object (then kept aside by the save
/// reader), starts from its first-start values and is written at once; a current deck outside 1 to 3
/// is clamped, logged and written back, with the keys the game does not know. The battle deals from
/// the current deck's values in file order, so a deck file holds its eight slots alone: a slot naming
/// no hero, or a key that is no slot, is logged, the file kept aside and written back without it.
/// </summary>
public static class DeckFiles
{
    public const string CurrentFile = "/CurrentDeck.json";
    public const string CurrentKey = "CurrentDeck";
    public const int Decks = 3, Slots = 8;

    public static string PathOf(int deck) => "/Deck" + deck + ".json";

    public static string SlotKey(int slot) => "Deck" + slot;

    /// <summary>First start: the starter hero alone in the first slot of deck 1.</summary>
    public static int[] FirstStart(int deck, int starter)
    {
        var slots = new int[Slots];
        if (deck == 1) slots[0] = starter;
        return slots;
    }

    public static int ReadCurrent()
    {
        if (SaveFile.Read(CurrentFile, encoded: false) is not { } file)
        {
            WriteCurrent(1);
            return 1;
        }
        var stored = file.Int(CurrentKey, 1);
        var current = Math.Clamp(stored, 1, Decks);
        if (current != stored)
        {
            Game.Log($"{CurrentFile}: deck {stored} is outside 1 to {Decks}: deck {current} is current.");
            WriteCurrent(current);
        }
        return current;
    }

    /// <summary>The saved hero index of each slot of a deck, each 0 or an index the game has a hero for.</summary>
    public static int[] ReadDeck(int deck, int starter, Func<int, bool> isHero)
    {
        if (SaveFile.Read(PathOf(deck), encoded: false) is not { } file)
        {
            var first = FirstStart(deck, starter);
            WriteDeck(deck, first);
            return first;
        }
        var slots = new int[Slots];
        for (var s = 0; s < Slots; s++) slots[s] = file.Int(SlotKey(s + 1), i => i == 0 || isHero(i), "no hero", 0);
        foreach (var key in file.Data.Select(m => m.Key).ToList())
            if (!IsSlot(key)) file.Drop(key, "no slot of a deck");
        if (file.Mended) Write(file, slots);
        return slots;
    }

    static bool IsSlot(string key)
    {
        for (var s = 1; s <= Slots; s++)
            if (key == SlotKey(s)) return true;
        return false;
    }

    public static void WriteCurrent(int current)
    {
        var file = SaveFile.ReadOrNew(CurrentFile, encoded: false);
        file.Data[CurrentKey] = current;
        file.Write();
    }

    public static void WriteDeck(int deck, int[] slots) => Write(SaveFile.New(PathOf(deck), encoded: false, []), slots);

    static void Write(SaveFile file, int[] slots)
    {
        file.Data.Clear();
        for (var s = 0; s < Slots; s++) file.Data[SlotKey(s + 1)] = slots[s];
        file.Write();
    }

    /// <summary>The current deck's slots in file order, as the battle deals them; null without a readable current deck and deck file.</summary>
    public static List<int>? CurrentSlots()
    {
        var current = SaveFile.Read(CurrentFile, encoded: false)?.Int(CurrentKey);
        if (current is not (>= 1 and <= Decks) || SaveFile.Read(PathOf(current.Value), encoded: false) is not { } deck) return null;
        var slots = new List<int>();
        foreach (var (key, _) in deck.Data) slots.Add(deck.Int(key));
        return slots;
    }
}
