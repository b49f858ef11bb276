/*
 * Pins the exact order in which components receive their created, enabled, first, frame, disabled
 * and destroyed hooks. Most cases are scenarios in a table: each drives the world through the
 * host, its probes write to the shared Journal, and Hooks_run_in_order compares the whole journal
 * with the expected list, so a missing, extra or misplaced hook fails. Activation, copying and
 * disabling act inside the call, while first and frame hooks need a Host.Step. The tests after the
 * table cover delayed calls, routines and app pauses.
 */
namespace Gleamfort.Engine.Tests;

public class LifecycleTests : WorldTest
{
    /// <summary>Each scenario drives the world and drops markers ("|...") between its steps.</summary>
    static readonly Dictionary<string, (Action<HeadlessHost> Run, string[] Expected)> Scenarios = new()
    {
        ["copy of an active template: created and enabled inside the call, first frame on the next"] = (host =>
        {
            // Probes on the template log nothing themselves, so all entries come from the copy.
            // Created and enabled run as a pair for each component, parent before child, whereas
            // in the step all first hooks run before any frame hook.
            var t = Templates.New("T");
            Probe(t, "A");
            Probe(t, "B");
            Probe(new GameObject("Child", t), "C");
            Objects.Copy(t);
            Journal.Add("|returned");
            host.Step();
        }, ["A.created", "A.enabled", "B.created", "B.enabled", "C.created", "C.enabled", "|returned",
            "A.first", "B.first", "C.first", "A.frame", "B.frame", "C.frame"]),

        ["a start in parts outside a spread screen change: every part inside the call"] = (host =>
        {
            // The object is built while inactive, so one activation wakes both components. A must
            // finish both parts and be enabled before B is created.
            var go = new GameObject("Parts");
            go.SetActive(false);
            go.AddComponent<StartsInParts>().label = "A";
            Probe(go, "B");
            go.SetActive(true);
            Journal.Add("|active");
        }, ["A.created", "A.part 1", "A.part 2", "A.enabled", "B.created", "B.enabled", "|active"]),

        ["copy of an inactive template: created waits for the first activation"] = (host =>
        {
            // The copy takes over the inactive state, so the step before "|activating" logs
            // nothing. The second activation repeats only enabled; created and first happen once
            // in a life.
            var t = Templates.New("T");
            Probe(t, "A");
            t.SetActive(false);
            var copy = Objects.Copy(t);
            host.Step();
            Journal.Add("|activating");
            copy.SetActive(true);
            Journal.Add("|active");
            host.Step();
            copy.SetActive(false);
            copy.SetActive(true);
        }, ["|activating", "A.created", "A.enabled", "|active", "A.first", "A.frame", "A.disabled", "A.enabled"]),

        ["copy under an inactive parent waits for the parent"] = (host =>
        {
            // The copy is active itself but held back by its parent, so its hooks run when the
            // parent is activated, not when it is made.
            var t = Templates.New("T");
            Probe(t, "A");
            var parent = new GameObject("Parent");
            parent.SetActive(false);
            Objects.Copy(t, parent.transform);
            Journal.Add("|made");
            parent.SetActive(true);
        }, ["|made", "A.created", "A.enabled"]),

        ["copy made during a frame starts on the next frame"] = (host =>
        {
            var t = Templates.New("T");
            Probe(t, "A");
            var spawned = false;
            new GameObject("Spawner").AddComponent(new Hook
            {
                onFrame = () =>
                {
                    // The hook runs in both frames; without this guard the second would make
                    // another copy and add more entries.
                    if (spawned) return;
                    spawned = true;
                    Objects.Copy(t);
                    Journal.Add("|copied");
                },
            });
            host.Step();
            Journal.Add("|frame 2");
            host.Step();
        }, ["A.created", "A.enabled", "|copied", "|frame 2", "A.first", "A.frame"]),

        ["screen load: every created hook before any first frame, the old screen disabled and destroyed first"] = (host =>
        {
            // The delegate builds the screen only when the change happens, not when it is
            // registered.
            host.World.Screens.Register("Menu", 1, () =>
            {
                var x = new GameObject("X");
                Probe(x, "X1");
                Probe(x, "X2");
                Probe(new GameObject("Y"), "Y");
            });
            var old = new GameObject("Old");
            Probe(old, "Old");
            // Drops Old's created and enabled entries, which are not part of the expected list.
            Journal.Take();
            // Load only asks for the change. The old screen still gets its full frame in the next
            // step, then it is taken down and the new one is built; the new first hooks wait for
            // the step after.
            host.World.Screens.Load("Menu");
            Journal.Add("|asked");
            host.Step();
            Journal.Add("|next frame");
            host.Step();
        }, ["|asked", "Old.first", "Old.frame", "Old.disabled", "Old.destroyed",
            "X1.created", "X1.enabled", "X2.created", "X2.enabled", "Y.created", "Y.enabled",
            "|next frame", "X1.first", "X2.first", "Y.first", "X1.frame", "X2.frame", "Y.frame"]),

        ["a disabled component is created but gets no enabled, first or per-frame hook until enabled"] = (host =>
        {
            var t = Templates.New("T");
            Probe(t, "A", enabled: false);
            var copy = Objects.Copy(t);
            // Two frames pass without an entry, which shows that a disabled component gets neither
            // a first nor a frame hook. Enabling logs at once, but first still waits for a step.
            host.Step(2);
            Journal.Add("|enabling");
            copy.GetComponent<Probe>()!.enabled = true;
            host.Step();
            copy.GetComponent<Probe>()!.enabled = false;
        }, ["A.created", "|enabling", "A.enabled", "A.first", "A.frame", "A.disabled"]),

        ["deactivating a parent disables the children; destroying runs disabled then destroyed"] = (host =>
        {
            var root = new GameObject("Root");
            Probe(root, "R");
            Probe(new GameObject("Child", root), "C");
            Journal.Take();
            root.SetActive(false);
            root.SetActive(true);
            Journal.Add("|destroying");
            // The whole tree is disabled before any of it is destroyed, so a destroyed hook never
            // runs while another part is still enabled.
            Objects.DestroyNow(root);
        }, ["R.disabled", "C.disabled", "R.enabled", "C.enabled", "|destroying",
            "R.disabled", "C.disabled", "R.destroyed", "C.destroyed"]),

        ["a component added at run time to an active object wakes at once"] = (host =>
        {
            var go = new GameObject("Go");
            host.Step();
            Probe(go, "A");
            Journal.Add("|added");
            host.Step();
            // The removal waits for the end of the frame, so the component still gets a second
            // frame hook before it is disabled and destroyed.
            Objects.Destroy(go.GetComponent<Probe>());
            host.Step();
            Journal.Add("|removed " + go.HasComponent<Probe>());
        }, ["A.created", "A.enabled", "|added", "A.first", "A.frame", "A.frame", "A.disabled", "A.destroyed", "|removed False"]),

        ["an object that was never active gets no destroyed hook"] = (host =>
        {
            // The probe is added while the object is inactive, so created never ran, and
            // destruction therefore logs nothing at all.
            var go = new GameObject("Go");
            go.SetActive(false);
            Probe(go, "A");
            Objects.DestroyNow(go);
        }, []),
    };

    /// <summary>
    /// Only the names are passed as test data; the test looks up the delegate and the expected list
    /// by name.
    /// </summary>
    public static TheoryData<string> Cases => new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_order(string scenario)
    {
        var (run, expected) = Scenarios[scenario];
        run(Host);
        Assert.Equal(expected, Journal.Take());
    }

    [Fact]
    public void A_copied_template_lives_a_whole_life()
    {
        // The probe has no label, so its entries begin with the dot.
        var template = Templates.New("Probe");
        template.AddComponent<Probe>();
        var copy = Objects.Copy(template);
        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal([".created", ".enabled"], Journal.Take());
        // At 60 frames a second, 0.02 s has not passed after one frame (0.017) but has after two
        // (0.033), so the ping follows the second frame hook.
        DelayedCalls.Invoke(probe, probe.Ping, 0.02f);
        Host.Step(2);
        // The object remains alive until the next step ends, which is why a third frame entry
        // comes before disabled.
        Objects.Destroy(copy);
        Assert.True(Objects.Alive(copy));
        Host.Step();
        Assert.False(Objects.Alive(copy));
        Assert.Equal([".first", ".frame", ".frame", ".ping", ".frame", ".disabled", ".destroyed"], Journal.Take());
    }

    [Fact]
    public void A_disabled_component_keeps_its_delayed_calls_and_routines()
    {
        var go = new GameObject("Go");
        var probe = Probe(go, "A");
        // Frame logging is on so that a frame hook reaching the disabled component would show up
        // beside the ping.
        probe.logFrames = true;
        var steps = 0;
        Routines.Start(probe, Count());
        DelayedCalls.Invoke(probe, probe.Ping, 0.05f);
        probe.enabled = false;
        Journal.Take();
        Host.Step(5);
        Assert.Equal(["A.ping"], Journal.Take());
        // The routine runs to its first yield inside Start and once more in each of the five
        // frames: 1 + 5 = 6.
        Assert.Equal(6, steps);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    sealed class AppListener : Component
    {
        protected override void OnAppPause(bool paused) => Journal.Add("pause " + paused);
    }

    [Fact]
    public void App_pause_reaches_active_enabled_components()
    {
        new GameObject("On").AddComponent<AppListener>();
        // Of the three listeners this one is disabled and the next sits on an inactive object, so
        // each call may add just one entry.
        new GameObject("Off").AddComponent<AppListener>().enabled = false;
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<AppListener>();
        hidden.SetActive(false);
        Host.World.AppPause(true);
        Host.World.AppPause(false);
        Assert.Equal(["pause True", "pause False"], Journal.Take());
    }
}
