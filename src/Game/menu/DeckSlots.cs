using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>A deck's slots: a slot whose copy was destroyed (or is going this frame) counts as empty.</summary>
public static class DeckSlots
{
    public static bool Holds(HeroDeck? copy) => Objects.Alive(copy) && !copy!.gameObject.IsPendingDestroy;

    public static int FirstEmpty(HeroDeck?[] slots)
    {
        for (var s = 0; s < slots.Length; s++)
            if (!Holds(slots[s])) return s;
        return -1;
    }

    public static int Filled(HeroDeck?[] slots)
    {
        var filled = 0;
        foreach (var copy in slots)
            if (Holds(copy)) filled++;
        return filled;
    }

    public static int Count(HeroDeck?[] slots, int index)
    {
        var count = 0;
        foreach (var copy in slots)
            if (Holds(copy) && copy!.index == index) count++;
        return count;
    }
}
