/*
 * Checks how touching 2D colliders are told of each other, in small scenes stepped by hand on a
 * HeadlessHost. Each test makes the host, places boxes or circles, steps so that contacts are
 * worked out, and compares what the receivers recorded. Counter counts begins and ends. Tower
 * keeps names in the order it was told them and can change the scene from inside its first
 * callback, which shows how a contact step copes with changes made while it runs.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests.Physics;

public class ContactTests
{
    sealed class Counter : Component, ITriggerReceiver
    {
        public int begins, ends;
        public Collider2D? last;
        public void OnTriggerBegin(Collider2D other) { begins++; last = other; }
        public void OnTriggerEnd(Collider2D other) => ends++;
    }

    static Counter Enemy()
    {
        var enemy = new GameObject("enemy");
        enemy.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        return enemy.AddComponent<Counter>();
    }

    static (Counter area, CircleCollider2D circle) Area(Vector3 at)
    {
        var go = new GameObject("area");
        go.transform.position = at;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 1f;
        return (go.AddComponent<Counter>(), circle);
    }

    /// <summary>
    /// In these cases an end is told only when the two part while both are still on. Moving the
    /// area to x = 5 gives the enemy one end, whereas destroying, removing, hiding or switching off
    /// drops the contact without a word.
    /// </summary>
    [Theory]
    [InlineData("destroyed", 1, 0)]
    [InlineData("collider switched off", 1, 0)]
    [InlineData("collider removed", 1, 0)]
    [InlineData("object hidden", 1, 0)]
    [InlineData("moved away", 1, 1)]
    [InlineData("switched off and on", 2, 0)]
    public void An_area_appearing_over_an_enemy_begins_one_contact(string then, int begins, int ends)
    {
        var host = new HeadlessHost();
        var enemy = Enemy();
        host.Step(2);
        var (area, circle) = Area(new Vector3(0.5f, 0, 0));
        host.Step(3);
        Assert.Equal(1, enemy.begins);
        Assert.Equal(1, area.begins);
        Assert.Same(circle, enemy.last);

        switch (then)
        {
            case "destroyed": Objects.Destroy(area.gameObject); break;
            case "collider switched off": circle.enabled = false; break;
            case "collider removed": Objects.Destroy(circle); break;
            case "object hidden": area.gameObject.SetActive(false); break;
            case "moved away": area.transform.position = new Vector3(5, 0, 0); break;
            case "switched off and on":
                circle.enabled = false;
                // This frame lets the contact be dropped while the circle is off; switching it on
                // again then begins a second one, hence 2 begins and no end.
                host.Step();
                circle.enabled = true;
                break;
        }
        host.Step(3);
        Assert.Equal(begins, enemy.begins);
        Assert.Equal(ends, enemy.ends);
    }

    // An area turned off and on again before the next contact step (a pooled copy reused at once) is told
    // after the areas that were on before it, as a new area would be.
    [Theory]
    [InlineData(false, "First Second")]
    [InlineData(true, "Second First")]
    public void An_area_turned_off_and_on_again_comes_after_the_others(bool againAtOnce, string order)
    {
        var host = new HeadlessHost();
        // The tower waits at (5, 5), clear of both boxes, so that both contacts begin in the one
        // step after it is moved and the names show their order.
        var tower = Box("Tower", new Vector3(5, 5, 0)).gameObject.AddComponent<Tower>();
        var first = Box("First", Vector3.Zero).gameObject.GetComponent<BoxCollider2D>()!;
        Box("Second", Vector3.Zero);
        host.Step();
        if (againAtOnce)
        {
            first.enabled = false;
            first.enabled = true;
        }
        tower.transform.position = Vector3.Zero;
        host.Step();
        Assert.Equal(order, string.Join(" ", tower.touched));
    }

    /// <summary>
    /// Scale 2 makes the 0.5 box reach 0.5 from the origin. The far circle's edge lies at 1.6 - 1 =
    /// 0.6 and misses by 0.1; the near one's lies at 1.4 - 1 = 0.4 and overlaps by 0.1. Unscaled,
    /// the box would reach 0.25 and neither would touch.
    /// </summary>
    [Fact]
    public void Shapes_touch_by_their_scaled_sizes()
    {
        var host = new HeadlessHost();
        var enemy = Enemy();
        enemy.transform.localScale = new Vector3(2, 2, 1);
        var (far, _) = Area(new Vector3(0, 1.6f, 0));
        var (near, _) = Area(new Vector3(1.4f, 0, 0));
        host.Step();
        Assert.Equal(0, far.begins);
        Assert.Equal(1, near.begins);
        Assert.Equal(1, enemy.begins);
    }

    /// <summary>Writes down whom it touched and runs the test's change on its first contact.</summary>
    sealed class Tower : Component, ITriggerReceiver
    {
        public readonly List<string> touched = [];
        public Action? onFirst;

        public void OnTriggerBegin(Collider2D other)
        {
            touched.Add(other.gameObject.name);
            // Cleared before it runs, so the change is made once even if it leads to another
            // contact for this tower.
            var change = onFirst;
            onFirst = null;
            change?.Invoke();
        }
    }

    static Transform Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>();
        return go.transform;
    }

    static readonly string Crowd = string.Join(" ", Enumerable.Repeat("Crowd", 20));

    public static TheoryData<string, string, string> ReceiverChanges => new()
    {
        // what the tower's first contact changes, then whom it touched after one step and after two
        { "nothing", "Near Side", "Near Side" },
        { "Far moved onto it", "Near Far Side", "Near Far Side" },
        { "Side moved away", "Near", "Near" },
        { "Side switched off", "Near", "Near" },
        { "a new box turned on over it", "Near Side New", "Near Side New" },
        // Its pair with the tower comes before the one being told: it waits for the next step.
        { "Early moved onto it", "Near Side", "Near Side Early" },
        { "the crowd and Early moved onto it", "Near Side " + Crowd, "Near Side " + Crowd + " Early" },
    };

    [Theory]
    [MemberData(nameof(ReceiverChanges))]
    public void Contacts_begun_later_in_a_step_see_what_earlier_receivers_changed(string change, string afterOne, string afterTwo)
    {
        var host = new HeadlessHost();
        var far = new Vector3(5, 5, 0);
        // Creation order decides the order of the pairs, so keep these lines as they are. Far,
        // made between Near and Side, is told between them when Near's callback moves it in. Early
        // is made before the tower, so its pair has already been passed by then.
        var early = Box("Early", far);
        var tower = Box("Tower", Vector3.Zero).gameObject.AddComponent<Tower>();
        Box("Near", Vector3.Zero);
        var farBox = Box("Far", far);
        var side = Box("Side", new Vector3(0.2f, 0, 0));
        var crowd = Enumerable.Range(0, 20).Select(_ => Box("Crowd", far)).ToList();
        // The chosen lambda runs later, inside the tower's first OnTriggerBegin, which is the one
        // for Near. A name without an arm, such as "nothing", gives null and leaves the scene
        // alone.
        tower.onFirst = change switch
        {
            "Far moved onto it" => () => farBox.position = Vector3.Zero,
            "Side moved away" => () => side.position = far,
            "Side switched off" => () => side.gameObject.GetComponent<BoxCollider2D>()!.enabled = false,
            "a new box turned on over it" => () => Box("New", Vector3.Zero),
            "Early moved onto it" => () => early.position = Vector3.Zero,
            "the crowd and Early moved onto it" => () =>
            {
                crowd.ForEach(c => c.position = new Vector3(0, 0.1f, 0));
                early.position = Vector3.Zero;
            },
            _ => null,
        };

        host.Step();
        Assert.Equal(afterOne, string.Join(" ", tower.touched));
        host.Step();
        Assert.Equal(afterTwo, string.Join(" ", tower.touched));
    }

    /// <summary>
    /// The boxes stand 0.1 apart from x = 0 to 0.9, and even the last one's left edge, at 0.65, is
    /// inside the circle of radius 1, so many contacts last through the measured frames. The three
    /// steps before measuring let the begins happen first.
    /// </summary>
    [Fact]
    public void Steady_contacts_allocate_nothing()
    {
        var host = new HeadlessHost();
        for (var i = 0; i < 10; i++) Enemy().transform.position = new Vector3(i * 0.1f, 0, 0);
        Area(Vector3.Zero);
        host.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        // The count is read before Assert.Equal runs, so the assertion's own allocations stay out
        // of it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
