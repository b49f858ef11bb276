namespace Gleamfort.Engine;

/// <summary>
/// A set of non-zero 64-bit keys that are already well mixed (multiplied by a large odd number): open
/// addressing on the key's top bits, neighbours pulled back on removal. Written out here rather than
/// through the library's generic set, which the browser runs much slower.
/// </summary>
public sealed class KeySet
{
    long[] slots = new long[16];
    int shift = 64 - 4;

    public int Count { get; private set; }

    public bool Contains(long key)
    {
        Check(key);
        var mask = slots.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            var k = slots[i];
            if (k == key) return true;
            if (k == 0) return false;
        }
    }

    /// <summary>False when the key was there already.</summary>
    public bool Add(long key)
    {
        Check(key);
        if (2 * (Count + 1) > slots.Length) Grow();
        var mask = slots.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            var k = slots[i];
            if (k == key) return false;
            if (k != 0) continue;
            slots[i] = key;
            Count++;
            return true;
        }
    }

    /// <summary>False when the key was not there.</summary>
    public bool Remove(long key)
    {
        Check(key);
        var mask = slots.Length - 1;
        var i = Home(key);
        while (slots[i] != key)
        {
            if (slots[i] == 0) return false;
            i = (i + 1) & mask;
        }
        // Every key after the hole up to the next empty slot moves into it if the hole lies on its way home.
        for (var j = (i + 1) & mask; slots[j] != 0; j = (j + 1) & mask)
        {
            var home = Home(slots[j]);
            if (((j - home) & mask) < ((j - i) & mask)) continue;
            slots[i] = slots[j];
            i = j;
        }
        slots[i] = 0;
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(slots);
        Count = 0;
    }

    int Home(long key) => (int)((ulong)key >> shift);

    void Grow()
    {
        var old = slots;
        slots = new long[old.Length * 2];
        shift--;
        Count = 0;
        foreach (var k in old)
            if (k != 0) Add(k);
    }

    static void Check(long key)
    {
        if (key == 0) throw new ArgumentOutOfRangeException(nameof(key), "A key set holds no zero key.");
    }
}
