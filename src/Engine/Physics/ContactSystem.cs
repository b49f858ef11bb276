namespace Gleamfort.Engine;

/// <summary>
/// Finds which colliders touch, once per frame after the game's frame hooks, and tells their objects
/// when a contact begins and ends. Only pairs where one side listens are tested. Colliders turned
/// off or destroyed leave their contacts without an end.
/// New contacts are told in the order of the pairs of <see cref="Colliders"/> (first by the earlier
/// collider, then by the later). Each collider's world area is measured once per step, and again
/// after receivers that moved something or turned a collider on; the pairs whose rectangles meet are
/// found by a sweep along x, so a busy board costs little more than the pairs that are close.
/// </summary>
public sealed class ContactSystem : IFrameSystem
{
    readonly List<Collider2D> colliders = [];
    readonly List<Contact> contacts = [];
    readonly HashSet<long> touching = [];
    int nextId;
    bool compact;
    /// <summary>The transform changes and the collider count when the areas were last measured.</summary>
    long measuredChanges = -1;
    int measuredCount = -1;
    /// <summary>Indexes into <see cref="colliders"/> sorted by the left edge, and the close pairs found.</summary>
    int[] byLeft = [];
    int sortedCount = -1;
    readonly List<(int I, int J)> close = [];

    readonly record struct Contact(Collider2D A, int AId, Collider2D B, int BId, long Key);

    public int Order => 100;

    public static ContactSystem Of(World world)
    {
        var s = world.System<ContactSystem>();
        if (s is null) world.AddSystem(s = new ContactSystem());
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

    public void Step(World world)
    {
        if (compact)
        {
            colliders.RemoveAll(static c => c.contactId == 0);
            compact = false;
            sortedCount = -1;
        }
        measuredChanges = -1;
        Measure();
        EndContacts();
        BeginContacts();
    }

    /// <summary>Measures the areas again unless nothing has moved or turned on since the last time.</summary>
    bool Measure()
    {
        if (measuredChanges == Transform.Changes && measuredCount == colliders.Count) return false;
        measuredChanges = Transform.Changes;
        measuredCount = colliders.Count;
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i].contactId != 0) colliders[i].Measure();
        return true;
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
        FindClosePairs((-1, -1));
        for (var n = 0; n < close.Count; n++)
        {
            var (i, j) = close[n];
            var a = colliders[i];
            var b = colliders[j];
            if (a.contactId == 0 || b.contactId == 0) continue;
            var key = ((long)a.contactId << 32) | (uint)b.contactId;
            if (touching.Contains(key) || !Collider2D.MeasuredOverlap(a, b)) continue;
            touching.Add(key);
            var aId = a.contactId;
            var bId = b.contactId;
            contacts.Add(new Contact(a, aId, b, bId, key));
            a.Tell(b, begin: true);
            if (Live(a, aId) && Live(b, bId)) b.Tell(a, begin: true);
            // The receivers moved something or turned a collider on: the later pairs are found again.
            if (!Measure()) continue;
            FindClosePairs((i, j));
            n = -1;
        }
    }

    /// <summary>The pairs after the given one whose rectangles meet, of which one side listens, in pair order.</summary>
    void FindClosePairs((int I, int J) after)
    {
        close.Clear();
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
                if (b.contactId == 0) continue;
                if (!a.measuredListens && !b.measuredListens) continue;
                if (ReferenceEquals(a.gameObject, b.gameObject)) continue;
                if (a.measuredLo.Y > b.measuredHi.Y || b.measuredLo.Y > a.measuredHi.Y) continue;
                var pair = byLeft[p] < byLeft[q] ? (byLeft[p], byLeft[q]) : (byLeft[q], byLeft[p]);
                if (pair.CompareTo(after) > 0) close.Add(pair);
            }
        }
        close.Sort();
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
