using System.Runtime.InteropServices;

namespace Gleamfort.Engine;

/// <summary>
/// Finds which colliders touch, once per frame after the game's frame hooks, and tells their objects
/// when a contact begins and ends. Only pairs where one side listens are tested. Colliders turned
/// off or destroyed leave their contacts without an end.
/// New contacts are told in the order of the pairs of <see cref="Colliders"/> (first by the earlier
/// collider, then by the later). A collider's world area is measured again only when its object
/// moved or its shape changed, also after each receiver; the pairs whose rectangles meet are found by
/// a sweep along x once per step, and after a receiver only those of the colliders it changed.
/// </summary>
public sealed class ContactSystem : IFrameSystem
{
    /// <summary>More changed colliders than this are cheaper to place by a new sweep than one by one.</summary>
    const int FewChanges = 16;

    readonly World world;
    readonly List<Collider2D> colliders = [];
    readonly List<Contact> contacts = [];
    readonly HashSet<long> touching = [];
    int nextId;
    bool compact;
    /// <summary>The colliders there were when last measured (later ones are new to the pairs), the
    /// transforms forgotten by then, and the colliders whose area came out different or that are new.</summary>
    int measuredCount;
    long measuredMoves;
    readonly List<int> changed = [];
    /// <summary>Indexes into <see cref="colliders"/> sorted by the left edge.</summary>
    int[] byLeft = [];
    int sortedCount = -1;
    /// <summary>The close pairs still to be tested, by their keys: the earlier index high, the later low.</summary>
    readonly List<long> close = [];

    readonly record struct Contact(Collider2D A, int AId, Collider2D B, int BId, long Key);

    ContactSystem(World world) => this.world = world;

    public int Order => 100;

    public static ContactSystem Of(World world)
    {
        var s = world.System<ContactSystem>();
        if (s is null) world.AddSystem(s = new ContactSystem(world));
        return s;
    }

    /// <summary>The enabled colliders, in the order they were turned on (removed ones skipped).</summary>
    internal List<Collider2D> Colliders => colliders;

    internal void Add(Collider2D c)
    {
        c.contactId = ++nextId;
        colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        c.contactId = 0;
        compact = true;
    }

    static bool Live(Collider2D c, int id) => c.contactId == id;

    static long PairKey(int i, int j) => ((long)i << 32) | (uint)j;

    /// <summary>The key of a contact: the ids of the earlier collider and of the later.</summary>
    static long ContactKey(Collider2D a, Collider2D b) => ((long)a.contactId << 32) | (uint)b.contactId;

    public void Step(World world)
    {
        if (compact)
        {
            colliders.RemoveAll(static c => c.contactId == 0);
            compact = false;
            sortedCount = -1;
        }
        measuredCount = colliders.Count;
        measuredMoves = -1;
        Measure();
        EndContacts();
        BeginContacts();
    }

    /// <summary>Measures the colliders that moved or changed, and those turned on since, unless no
    /// transform moved and none was turned on; true when any came out different or is new.</summary>
    bool Measure()
    {
        changed.Clear();
        if (world.PlacesForgotten == measuredMoves && colliders.Count == measuredCount) return false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.contactId == 0) continue;
            if (c.Remeasure() || i >= measuredCount) changed.Add(i);
        }
        measuredCount = colliders.Count;
        measuredMoves = world.PlacesForgotten;
        return changed.Count > 0;
    }

    void EndContacts()
    {
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (i >= contacts.Count) continue;
            var k = contacts[i];
            var alive = Live(k.A, k.AId) && Live(k.B, k.BId);
            if (alive && Collider2D.MeasuredOverlap(k.A, k.B)) continue;
            contacts.RemoveAt(i);
            touching.Remove(k.Key);
            if (!alive) continue;
            k.A.Tell(k.B, begin: false);
            if (Live(k.A, k.AId) && Live(k.B, k.BId)) k.B.Tell(k.A, begin: false);
            Measure();
        }
    }

    void BeginContacts()
    {
        FindClosePairs(-1, 0);
        for (var n = 0; n < close.Count; n++)
        {
            var pair = close[n];
            var a = colliders[(int)(pair >> 32)];
            var b = colliders[(int)pair];
            if (a.contactId == 0 || b.contactId == 0) continue;
            var key = ContactKey(a, b);
            if (touching.Contains(key) || !Collider2D.MeasuredOverlap(a, b)) continue;
            touching.Add(key);
            var aId = a.contactId;
            var bId = b.contactId;
            contacts.Add(new Contact(a, aId, b, bId, key));
            a.Tell(b, begin: true);
            if (Live(a, aId) && Live(b, bId)) b.Tell(a, begin: true);
            // The receivers moved a collider or turned one on: its later pairs are found again.
            if (!Measure()) continue;
            if (changed.Count > FewChanges) FindClosePairs(pair, n + 1);
            else FindPairsOfChanged(pair, n + 1);
        }
    }

    /// <summary>One side listens, they are of two objects, their rectangles meet, and they are not in
    /// contact yet (contacts only end in the step's first half, so a touching pair stays touching).</summary>
    bool MayBegin(int i, int j)
    {
        var (a, b) = (colliders[i], colliders[j]);
        return (a.measuredListens || b.measuredListens) && !ReferenceEquals(a.gameObject, b.gameObject)
            && a.measuredLo.X <= b.measuredHi.X && b.measuredLo.X <= a.measuredHi.X
            && a.measuredLo.Y <= b.measuredHi.Y && b.measuredLo.Y <= a.measuredHi.Y
            && !touching.Contains(i < j ? ContactKey(a, b) : ContactKey(b, a));
    }

    /// <summary>Puts in place of the pairs from <paramref name="from"/> on every pair after the given one
    /// that may touch, in pair order, found by a sweep along x.</summary>
    void FindClosePairs(long after, int from)
    {
        close.RemoveRange(from, close.Count - from);
        var count = colliders.Count;
        // The colliders changed: the order starts again from theirs.
        if (sortedCount != count)
        {
            if (byLeft.Length < count) byLeft = new int[Math.Max(count, byLeft.Length * 2)];
            for (var i = 0; i < count; i++) byLeft[i] = i;
            sortedCount = count;
        }
        SortByLeft(count);
        for (var p = 0; p < count; p++)
        {
            var a = colliders[byLeft[p]];
            if (a.contactId == 0) continue;
            for (var q = p + 1; q < count; q++)
            {
                var b = colliders[byLeft[q]];
                if (b.measuredLo.X > a.measuredHi.X) break;
                if (b.contactId == 0 || !MayBegin(byLeft[p], byLeft[q])) continue;
                var key = byLeft[p] < byLeft[q] ? PairKey(byLeft[p], byLeft[q]) : PairKey(byLeft[q], byLeft[p]);
                if (key > after) close.Add(key);
            }
        }
        KeySort.Sort(CollectionsMarshal.AsSpan(close)[from..]);
    }

    /// <summary>Drops the pairs from <paramref name="from"/> on that hold a changed collider, then adds
    /// theirs after the given pair, each changed collider tested against every other.</summary>
    void FindPairsOfChanged(long after, int from)
    {
        for (var c = 0; c < changed.Count; c++) colliders[changed[c]].changedMark = true;
        var kept = from;
        for (var n = from; n < close.Count; n++)
        {
            var pair = close[n];
            if (!colliders[(int)(pair >> 32)].changedMark && !colliders[(int)pair].changedMark) close[kept++] = pair;
        }
        close.RemoveRange(kept, close.Count - kept);
        for (var c = 0; c < changed.Count; c++)
        {
            var i = changed[c];
            for (var j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                // A pair of two changed colliders is found from the earlier one.
                if (j == i || b.contactId == 0 || (b.changedMark && j < i) || !MayBegin(i, j)) continue;
                var key = i < j ? PairKey(i, j) : PairKey(j, i);
                if (key > after) close.Add(key);
            }
        }
        for (var c = 0; c < changed.Count; c++) colliders[changed[c]].changedMark = false;
        KeySort.Sort(CollectionsMarshal.AsSpan(close)[from..]);
    }

    /// <summary>Insertion sort: the order changes little from one frame to the next.</summary>
    void SortByLeft(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var index = byLeft[i];
            var left = colliders[index].measuredLo.X;
            var j = i - 1;
            for (; j >= 0 && colliders[byLeft[j]].measuredLo.X > left; j--) byLeft[j + 1] = byLeft[j];
            byLeft[j + 1] = index;
        }
    }
}
