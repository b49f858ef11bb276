namespace Gleamfort.Engine;

/// <summary>
/// Finds which colliders touch, once per frame after the game's frame hooks, and tells their objects
/// when a contact begins and ends. Only pairs where one side listens are tested. Colliders turned
/// off or destroyed leave their contacts without an end.
/// </summary>
public sealed class ContactSystem : IFrameSystem
{
    readonly List<Collider2D> colliders = [];
    readonly List<Contact> contacts = [];
    readonly HashSet<long> touching = [];
    int nextId;
    bool compact;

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
        }
        EndContacts();
        BeginContacts();
    }

    void EndContacts()
    {
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (i >= contacts.Count) continue;
            var k = contacts[i];
            var alive = Live(k.A, k.AId) && Live(k.B, k.BId);
            if (alive && k.A.Overlaps(k.B)) continue;
            contacts.RemoveAt(i);
            touching.Remove(k.Key);
            if (!alive) continue;
            k.A.Tell(k.B, begin: false);
            if (Live(k.A, k.AId) && Live(k.B, k.BId)) k.B.Tell(k.A, begin: false);
        }
    }

    void BeginContacts()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (a.contactId == 0) continue;
            var aListens = a.HasReceivers;
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (b.contactId == 0 || a.contactId == 0) continue;
                if (!aListens && !b.HasReceivers) continue;
                if (ReferenceEquals(a.gameObject, b.gameObject)) continue;
                var key = ((long)a.contactId << 32) | (uint)b.contactId;
                if (touching.Contains(key) || !a.Overlaps(b)) continue;
                touching.Add(key);
                var aId = a.contactId;
                var bId = b.contactId;
                contacts.Add(new Contact(a, aId, b, bId, key));
                a.Tell(b, begin: true);
                if (Live(a, aId) && Live(b, bId)) b.Tell(a, begin: true);
            }
        }
    }
}
