using System.Runtime.InteropServices;

namespace Gleamfort.Engine;

/// <summary>
/// The pairs of colliders that may begin a contact, in pair order: found by a sweep along x once per
/// step, and after a receiver again only for the colliders it changed.
/// </summary>
public sealed partial class ContactSystem
{
    /// <summary>More changed colliders than this are cheaper to place by a new sweep than one by one.</summary>
    const int FewChanges = 16;

    /// <summary>Indexes into <see cref="colliders"/> by their left edges, kept from one sweep to the next, whose order changes little.</summary>
    int[] byLeft = [];
    int sortedCount = -1;
    /// <summary>The close pairs still to be tested, by their keys: the earlier index high, the later low.</summary>
    readonly List<long> close = [];

    static long PairKey(int i, int j) => i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;

    /// <summary>Their rectangles meet, one side listens, they are of two objects, and they are not in
    /// contact yet (contacts only end in the step's first half, so a touching pair stays touching).</summary>
    bool MayBegin(Collider2D a, Collider2D b) =>
        a.measuredLo.Y <= b.measuredHi.Y && b.measuredLo.Y <= a.measuredHi.Y
        && a.measuredLo.X <= b.measuredHi.X && b.measuredLo.X <= a.measuredHi.X
        && (a.measuredListens || b.measuredListens) && b.contactId != 0 && !ReferenceEquals(a.gameObject, b.gameObject)
        && !touching.Contains(a.contactId < b.contactId ? ContactKey(a, b) : ContactKey(b, a));

    /// <summary>Puts in place of the pairs from <paramref name="from"/> on every pair after the given one
    /// that may begin, in pair order.</summary>
    void FindClosePairs(long after, int from)
    {
        close.RemoveRange(from, close.Count - from);
        var order = SortedByLeft();
        var all = CollectionsMarshal.AsSpan(colliders);
        for (var p = 0; p < order.Length; p++)
        {
            var i = order[p];
            var a = all[i];
            if (a.contactId == 0) continue;
            var right = a.measuredHi.X;
            for (var q = p + 1; q < order.Length; q++)
            {
                var j = order[q];
                var b = all[j];
                if (b.measuredLo.X > right) break;
                if (!MayBegin(a, b)) continue;
                var key = PairKey(i, j);
                if (key > after) close.Add(key);
            }
        }
        KeySort.Sort(CollectionsMarshal.AsSpan(close)[from..]);
    }

    /// <summary>The colliders' indexes sorted by their left edges, by insertion from the last order.</summary>
    Span<int> SortedByLeft()
    {
        var count = colliders.Count;
        // Colliders were turned on or off since: the order starts again from theirs.
        if (sortedCount != count)
        {
            if (byLeft.Length < count) byLeft = new int[Math.Max(count, byLeft.Length * 2)];
            for (var i = 0; i < count; i++) byLeft[i] = i;
            sortedCount = count;
        }
        var order = byLeft.AsSpan(0, count);
        var all = CollectionsMarshal.AsSpan(colliders);
        for (var p = 1; p < order.Length; p++)
        {
            var index = order[p];
            var left = all[index].measuredLo.X;
            var q = p - 1;
            for (; q >= 0 && all[order[q]].measuredLo.X > left; q--) order[q + 1] = order[q];
            order[q + 1] = index;
        }
        return order;
    }

    /// <summary>Drops the pairs from <paramref name="from"/> on that hold a changed collider, then adds
    /// theirs after the given pair, each changed collider tested against every other.</summary>
    void FindPairsOfChanged(long after, int from)
    {
        var all = CollectionsMarshal.AsSpan(colliders);
        foreach (var i in CollectionsMarshal.AsSpan(changed)) all[i].changedMark = true;
        var kept = from;
        for (var n = from; n < close.Count; n++)
        {
            var pair = close[n];
            if (!all[(int)(pair >> 32)].changedMark && !all[(int)pair].changedMark) close[kept++] = pair;
        }
        close.RemoveRange(kept, close.Count - kept);
        foreach (var i in CollectionsMarshal.AsSpan(changed))
        {
            var a = all[i];
            for (var j = 0; j < all.Length; j++)
            {
                // A pair of two changed colliders is found from the earlier one.
                if (j == i || (all[j].changedMark && j < i) || !MayBegin(a, all[j])) continue;
                var key = PairKey(i, j);
                if (key > after) close.Add(key);
            }
        }
        foreach (var i in CollectionsMarshal.AsSpan(changed)) all[i].changedMark = false;
        KeySort.Sort(CollectionsMarshal.AsSpan(close)[from..]);
    }
}
