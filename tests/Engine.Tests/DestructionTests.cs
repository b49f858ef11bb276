/*
 * Pins down when a destroyed object stops being alive and findable, which hooks its end runs, and
 * that destruction does not allocate once the engine has warmed up. A test builds objects, asks
 * for destruction through Objects.Destroy or Objects.DestroyNow, and then moves time with
 * Host.Step, since a plain Destroy takes effect only as the frame ends. Host and Journal are
 * inherited from WorldTest; the journal collects hook entries until Take empties it, so a test
 * must clear setup entries before it checks destruction.
 */
namespace Gleamfort.Engine.Tests;

public class DestructionTests : WorldTest
{
    sealed class Enemy : Component { }

    [Fact]
    public void An_object_destroyed_in_a_frame_is_still_found_later_in_that_frame_and_gone_the_next()
    {
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<Enemy>();
        var seen = new List<string>();
        var frame = 0;
        // Unit is made before Projectile, so its frame hook runs first. In the other order the
        // first line would read "pending False", because nothing would have been destroyed yet.
        new GameObject("Unit").AddComponent(new Hook { onFrame = () => { if (++frame == 1) Objects.Destroy(enemy); } });
        new GameObject("Projectile").AddComponent(new Hook
        {
            onFrame = () => seen.Add($"alive {Objects.Alive(enemy)} pending {enemy.IsPendingDestroy} " +
                $"byType {Objects.Find<Enemy>() is not null} byName {Objects.FindByName("Enemy") is not null} " +
                $"all {Objects.FindAll<Enemy>().Count}"),
        });
        Host.Step(2);
        Assert.Equal([
            "alive True pending True byType True byName True all 1",
            "alive False pending False byType False byName False all 0",
        ], seen);
    }

    /// <summary>
    /// The delayed rows rest on a frame of 1/60 game second: 0.25 x 60 gives 15 frames, and at
    /// triple speed 5 frames x 3/60 gives the same 0.25.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Ways => new()
    {
        // way, alive right after, pending right after, frames until gone
        { "at the end of the frame", true, true, 1 },
        { "twice", true, true, 1 },
        { "now", false, false, 0 },
        { "after 0.25 game seconds", true, false, 15 },
        { "after 0.25 game seconds at triple speed", true, false, 5 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Destroying(string way, bool aliveAfter, bool pendingAfter, int framesUntilGone)
    {
        var go = new GameObject("Go");
        Probe(go, "A").logFrames = false;
        // One step gets the first-frame hook over with, and Take then drops all setup entries, so
        // the later check sees only what destruction logged.
        Host.Step();
        Journal.Take();
        if (way.EndsWith("triple speed")) Clock.timeScale = 3;
        switch (way)
        {
            case "now": Objects.DestroyNow(go); break;
            case "twice": Objects.Destroy(go); Objects.Destroy(go); break;
            case var s when s.StartsWith("after"): Objects.Destroy(go, 0.25f); break;
            default: Objects.Destroy(go); break;
        }
        Assert.Equal(aliveAfter, Objects.Alive(go));
        Assert.Equal(pendingAfter, go.IsPendingDestroy);
        // Stepping one frame short, checking for life and then stepping once more pins the exact
        // frame. For 1 that is Step(0) and then Step(); "now" skips the block, as the object is
        // already gone.
        if (framesUntilGone > 0)
        {
            Host.Step(framesUntilGone - 1);
            Assert.True(Objects.Alive(go));
            Host.Step();
        }
        Assert.False(Objects.Alive(go));
        Assert.Null(Objects.FindByName("Go"));
        Assert.Equal(["A.disabled", "A.destroyed"], Journal.Take());
        // Both calls on an object already gone must neither throw nor run its hooks a second time.
        Objects.Destroy(go);
        Objects.DestroyNow(go);
        Host.Step();
        Assert.Empty(Journal.Take());
    }

    [Fact]
    public void Liveness_of_null_components_and_transforms()
    {
        var go = new GameObject("Go");
        var enemy = go.AddComponent<Enemy>();
        Assert.False(Objects.Alive((GameObject?)null));
        Assert.True(Objects.Alive(enemy) && Objects.Alive(go.transform));
        Objects.DestroyNow(go);
        Assert.False(Objects.Alive(enemy) || Objects.Alive(go.transform));
    }

    [Fact]
    public void Destroying_from_a_destroyed_hook_finishes_in_the_same_frame()
    {
        var other = new GameObject("Other");
        var go = new GameObject("Go");
        // The hook queues more destruction while a destruction pass is already running, and the
        // single Step below must finish that too.
        go.AddComponent(new Chain { next = other });
        Objects.Destroy(go);
        Host.Step();
        Assert.False(Objects.Alive(other));
    }

    [Fact]
    public void Destroying_trees_and_components_allocates_nothing()
    {
        // Builds seven objects: a root, three children and a leaf under each, with an Enemy on all
        // but the leaves.
        GameObject Tree(string name)
        {
            var root = new GameObject(name);
            root.AddComponent<Enemy>();
            for (var i = 0; i < 3; i++)
            {
                var child = new GameObject(name + i);
                child.transform.SetParent(root.transform);
                child.AddComponent<Enemy>();
                new GameObject(name + i + "leaf").transform.SetParent(child.transform);
            }
            return root;
        }
        // Everything is built before the measurement, since creating objects allocates.
        var trees = Enumerable.Range(0, 4).Select(i => Tree("T" + i)).ToList();
        var loose = Enumerable.Range(0, 4).Select(i => new GameObject("L" + i).AddComponent<Enemy>()).ToList();
        // The first round sizes the engine's lists.
        Objects.Destroy(trees[0]);
        Objects.Destroy(loose[0]);
        Host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < 4; i++)
        {
            Objects.Destroy(trees[i]);
            Objects.Destroy(loose[i]);
            Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The path leads to the leaf of the last child, so death must have reached the bottom of
        // the tree.
        Assert.All(trees, t => Assert.False(Objects.Alive(t) || Objects.Alive(t.transform.GetChild(2).GetChild(0))));
        Assert.All(loose, c => Assert.False(Objects.Alive(c)));
    }

    /// <summary>
    /// Needs next to be set and still alive, because it adds a component to it before destroying
    /// both.
    /// </summary>
    sealed class Chain : Component
    {
        public GameObject? next;
        protected override void OnDestroyed()
        {
            Objects.Destroy(next!.AddComponent<Enemy>());
            Objects.Destroy(next);
        }
    }
}
