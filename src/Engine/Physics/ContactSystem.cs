using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// Finds which colliders touch, once per frame after the game's frame hooks, and tells their objects
/// when a contact begins and ends. Only pairs where one side listens are tested. Colliders turned
/// off or destroyed leave their contacts without an end.
/// New contacts are told in the order of the pairs of <see cref="Colliders"/> (first by the earlier
/// collider, then by the later). A collider's world area is measured again only when its object
/// moved or its shape changed, also after each receiver, whose changes the later pairs see.
/// </summary>
public sealed partial class ContactSystem : IFrameSystem
{
    readonly World world;
    readonly List<Collider2D> colliders = [];
    readonly List<Contact> contacts = [];
    readonly KeySet touching = new();
    int nextId;
    bool compact;
    /// <summary>The colliders there were when last measured (later ones are new to the pairs), the
    /// transforms forgotten by then, and the colliders whose area came out different or that are new.</summary>
    int measuredCount;
    long measuredMoves;
    readonly List<int> changed = [];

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
        // Turned off and on again before the list was compacted (a pooled copy reused): its old place is
        // left to a stand-in, so it comes after the others as a new collider does.
        if (c.listed) colliders[colliders.IndexOf(c)] = Vacated.Place;
        c.contactId = ++nextId;
        c.listed = true;
        colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        c.contactId = 0;
        compact = true;
    }

    static bool Live(Collider2D c, int id) => c.contactId == id;

    /// <summary>The key of a contact: the ids of the earlier collider and of the later, times an odd
    /// number (one key to one contact still) so that the set, which hashes a key by folding its
    /// halves together, does not crowd the keys of colliders turned on close together.</summary>
    static long ContactKey(Collider2D a, Collider2D b) => unchecked((((long)a.contactId << 32) | (uint)b.contactId) * (long)0x9E3779B97F4A7C15);

    public void Step(World world)
    {
        if (compact)
        {
            colliders.RemoveAll(static c =>
            {
                c.listed = c.contactId != 0;
                return !c.listed;
            });
            compact = false;
            sortedCount = -1;
        }
        measuredCount = colliders.Count;
        measuredMoves = -1;
        Measure(noteChanges: false);
        EndContacts();
        BeginContacts();
    }

    /// <summary>Measures the colliders that moved or changed, and those turned on since, unless no
    /// transform moved and none was turned on; when asked, notes those that came out different or
    /// are new, and tells whether there are any.</summary>
    bool Measure(bool noteChanges)
    {
        changed.Clear();
        if (world.PlacesForgotten == measuredMoves && colliders.Count == measuredCount) return false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.contactId == 0) continue;
            if ((c.Remeasure() || i >= measuredCount) && noteChanges) changed.Add(i);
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
            Measure(noteChanges: false);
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
            if (!Measure(noteChanges: true)) continue;
            if (changed.Count > FewChanges) FindClosePairs(pair, n + 1);
            else FindPairsOfChanged(pair, n + 1);
        }
    }
}

/// <summary>The place a collider left in the list when it was turned on again before the list was compacted.</summary>
sealed class Vacated : Collider2D
{
    public static readonly Vacated Place = new();

    protected override Vector2 Shape => Vector2.Zero;
    protected override void MeasureArea() { }
    public override bool OverlapPoint(Vector2 point) => false;
    internal override bool Overlaps(Collider2D other) => false;
}
