/*
 * Checks that CopyPool hands a destroyed copy out again in the state of a fresh one.
 * Objects.CopyPooled makes or reuses a copy, Objects.Destroy marks it, and the next Host.Step ends
 * its life and parks it if it can be reset. Most tests therefore follow the order copy, change,
 * destroy, step, copy again, and use object identity to tell reuse from a new copy. The rest cover
 * copies that must not be reused.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests;

public class CopyPoolTests : WorldTest
{
    /// <summary>Screen data only, one reference into its own tree and one out of it.</summary>
    public sealed class Shot : Probe
    {
        public int damage = 5;
        public Color tint = Color.white;
        /// <summary>
        /// Points inside the template's own tree, so a copy must get its own child here.
        /// </summary>
        public GameObject? muzzle;
        /// <summary>
        /// Left null in the template. A test sets it to an outside object to see that reuse clears
        /// it.
        /// </summary>
        public GameObject? target;
        public List<int> hits = [];
    }

    /// <summary>State that no copy rule resets.</summary>
    public sealed class Counter : Component
    {
        /// <summary>
        /// Private and without a Serialized mark. This one field is enough to make the pool refuse
        /// reuse for the whole template.
        /// </summary>
        int counted;
        public void Count() => counted++;
    }

    /// <summary>Counts the contacts its area begins: screen data only.</summary>
    public sealed class Touches : Component, ITriggerReceiver
    {
        public int begins;
        public void OnTriggerBegin(Collider2D other) => begins++;
    }

    /// <summary>
    /// Makes a box half a unit wide that counts the contacts begun with it.
    /// </summary>
    static Touches Target(Vector3 at)
    {
        var go = new GameObject("Target");
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        return go.AddComponent<Touches>();
    }

    [Fact]
    public void A_copy_with_an_area_is_reused_and_touches_what_lies_where_it_is_placed_again()
    {
        var t = Templates.New("Area");
        t.AddComponent<CircleCollider2D>().radius = 1f;
        t.AddComponent<Touches>();
        var template = Templates.Register(t);
        Assert.True(CopyPool.Of(template).Reuses);
        // The targets lie 10 apart and the copy's circle has radius 1, so it can touch one of them
        // at a time.
        var (near, far) = (Target(Vector3.Zero), Target(new Vector3(10, 0, 0)));
        var first = Objects.CopyPooled(template, new Vector3(0.5f, 0, 0));
        Host.Step(2);
        // The third number is the copy's own counter, which shows that both sides of a contact are
        // told.
        Assert.Equal((1, 0, 1), (near.begins, far.begins, first.GetComponent<Touches>()!.begins));

        Objects.Destroy(first);
        // The step completes the destruction. Only then is the copy parked and ready to be handed
        // out.
        Host.Step();
        var again = Objects.CopyPooled(template, new Vector3(10.5f, 0, 0));
        Assert.Same(first, again);
        Host.Step(2);
        // The copy's own counter is 1 and not 2: it was reset before the new contact. The near
        // target still has 1, so the copy did not touch its old place again.
        Assert.Equal((1, 1, 1), (near.begins, far.begins, again.GetComponent<Touches>()!.begins));
        // Back over the first target, it touches it anew.
        again.transform.position = new Vector3(0.5f, 0, 0);
        Host.Step();
        Assert.Equal((2, 1), (near.begins, far.begins));
    }

    /// <summary>
    /// Child 0 is the muzzle that the Shot refers to, child 1 is switched off. The tests reach both
    /// by index, so the order of creation matters.
    /// </summary>
    static GameObject ShotTemplate()
    {
        var t = Templates.New("Shot");
        var shot = t.AddComponent<Shot>();
        shot.label = "shot";
        var muzzle = new GameObject("Muzzle", t);
        muzzle.transform.localPosition = new Vector3(0, 1, 0);
        shot.muzzle = muzzle;
        var spark = new GameObject("Spark", t);
        spark.SetActive(false);
        return Templates.Register(t);
    }

    [Fact]
    public void A_destroyed_copy_is_parked_then_reused_as_a_fresh_copy_created_once()
    {
        var template = ShotTemplate();
        var parent = new GameObject("Bullets").transform;
        var first = Objects.CopyPooled(template, new Vector3(2, 0, 0), parent);
        // A second object made after the copy, which makes the order of frame work visible in the
        // journal.
        Probe(new GameObject("Later"), "later");
        Host.Step();
        var shot = first.GetComponent<Shot>()!;
        // From here each kind of state is changed: plain fields, a list, a reference, transforms,
        // a child's active flag and the name. Each one is checked again after reuse.
        shot.damage = 99;
        shot.tint = Color.black;
        shot.hits.Add(1);
        shot.target = parent.gameObject;
        first.transform.localScale = new Vector3(3, 3, 1);
        first.GetChild(0).transform.localPosition = Vector3.Zero;
        first.GetChild(1).SetActive(true);
        first.name = "renamed";
        // Empties the journal, so the final comparison starts with the step that ends the first
        // life.
        Journal.Take();

        Objects.Destroy(first);
        // Destroy only marks the copy. It stays alive until the end of the next step, and so still
        // logs one more frame.
        Assert.True(Objects.Alive(first));
        Host.Step();
        Assert.False(Objects.Alive(first));
        Assert.False(Objects.Alive(shot));
        // A parked copy has left its parent and counts as dead to Objects.Alive, although the same
        // object will return.
        Assert.Equal(0, parent.gameObject.childCount);
        Assert.Equal(1, CopyPool.Of(template).Parked);

        var again = Objects.CopyPooled(template, new Vector3(0, 4, 0), parent);
        Assert.Same(first, again);
        Assert.True(Objects.Alive(again));
        Assert.Equal(new Vector3(0, 4, 0), again.transform.position);
        Assert.Equal(Vector3.One, again.transform.localScale);
        Assert.Equal("Shot", again.name);
        Assert.Equal(new Vector3(0, 1, 0), again.GetChild(0).transform.localPosition);
        Assert.False(again.GetChild(1).activeSelf);
        Assert.Equal(5, shot.damage);
        Assert.Equal(Color.white, shot.tint);
        Assert.Empty(shot.hits);
        // An empty list is not enough: sharing the template's list would let one shot's hits leak
        // into later copies.
        Assert.NotSame(template.GetComponent<Shot>()!.hits, shot.hits);
        Assert.Same(again.GetChild(0), shot.muzzle);
        Assert.Null(shot.target);
        Host.Step();
        // Its frame work now comes after the objects made since, as a fresh copy's would.
        Assert.Equal(["shot.frame", "later.frame", "shot.disabled", "shot.enabled", "shot.first", "later.frame", "shot.frame"], Journal.Take());
    }

    [Fact]
    public void Work_left_from_an_earlier_life_never_reaches_the_reused_copy()
    {
        var template = ShotTemplate();
        var first = Objects.CopyPooled(template, Vector3.Zero);
        var shot = first.GetComponent<Shot>()!;
        // Three pieces of work are left pending: a destruction after 1 s, a tween over 2 s and a
        // call after 0.5 s. The immediate Destroy below ends the life before any of them is due.
        Objects.Destroy(first, 1f);
        Tweens.To(first, () => shot.damage, v => shot.damage = (int)v, 50f, 2f);
        DelayedCalls.Invoke(shot, shot.Ping, 0.5f);
        Host.Step();
        Objects.Destroy(first);
        Host.Step();

        var again = Objects.CopyPooled(template, Vector3.Zero);
        Assert.Same(first, again);
        Journal.Take();
        // Runs past the latest of the three, the 2 s tween. The same object is alive again, so a
        // plain alive check could not hold the old work back.
        Host.RunSeconds(2.5);
        Assert.True(Objects.Alive(again));
        Assert.Equal(5, shot.damage);
        Assert.DoesNotContain("shot.ping", Journal.Take());
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_template_local_transform_when_reused_elsewhere()
    {
        var template = ShotTemplate();
        // The offset is set after the template was registered, and copies must still follow it.
        template.transform.localPosition = new Vector3(0, 0.5f, 0);
        var one = new GameObject("One");
        var two = new GameObject("Two");
        two.transform.position = new Vector3(4, 4, 0);
        var first = Objects.CopyPooled(template, one.transform);
        first.transform.localPosition = new Vector3(9, 9, 0);
        Host.Step();
        Objects.Destroy(first);
        Host.Step();

        var again = Objects.CopyPooled(template, two.transform);
        Assert.Same(first, again);
        Assert.Same(two, again.parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), again.transform.localPosition);
        // The parent at (4, 4) plus the template's local offset (0, 0.5) gives (4, 4.5). The (9,
        // 9) set in the first life must leave no trace.
        Assert.Equal(new Vector3(4, 4.5f, 0), again.transform.position);
        Assert.Equal(0, one.transform.childCount);
    }

    [Fact]
    public void Copies_that_cannot_be_reset_are_made_afresh()
    {
        // A component with state of its own: its template is never reused.
        var counting = Templates.New("Counting");
        counting.AddComponent<Counter>();
        Templates.Register(counting);
        Assert.False(CopyPool.Of(counting).Reuses);
        var a = Objects.CopyPooled(counting, Vector3.Zero);
        Objects.Destroy(a);
        Host.Step();
        Assert.NotSame(a, Objects.CopyPooled(counting, Vector3.Zero));

        // A copy that grew a component, and one whose parent goes with it, are destroyed.
        var template = ShotTemplate();
        var grown = Objects.CopyPooled(template, Vector3.Zero);
        // The added component is not in the template, so resetting could not bring this copy back
        // to the template's shape.
        grown.AddComponent<Hook>();
        var parent = new GameObject("Bullets");
        var orphan = Objects.CopyPooled(template, Vector3.Zero, parent.transform);
        Objects.Destroy(grown);
        // The orphan is destroyed as part of its parent's tree and not by a call of its own, and
        // it is not parked either.
        Objects.Destroy(parent);
        Host.Step();
        Assert.Equal(0, CopyPool.Of(template).Parked);

        // Parked copies go with their screen.
        var kept = Objects.CopyPooled(template, Vector3.Zero);
        Objects.Destroy(kept);
        Host.Step();
        Host.World.Screens.Register("Next", 1, () => { });
        // Loading another screen drops what was parked. The template itself can still be copied
        // afterwards.
        Host.Load("Next");
        Assert.NotSame(kept, Objects.CopyPooled(template, Vector3.Zero));
        Assert.False(Objects.Alive(orphan));
    }
}
