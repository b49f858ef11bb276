/*
 * Checks how one screen replaces another: what a change destroys, what survives it, and how its
 * work is spread over frames. ScreenTests loads whole screens and follows them mostly through
 * Worker's counters. SpreadScreenTests mostly builds screens from iterators that yield between
 * parts, with time budgets chosen so that one part or all of them fit in a frame. Tests register
 * screens first, ask for a load, then step the host until the load is done or Switching is false.
 * Order is read from the Journal, which Take empties, so each check sees what came since the last.
 */
using System.Collections;

namespace Gleamfort.Engine.Tests;

public class ScreenTests : WorldTest
{
    sealed class Worker : Component
    {
        public int steps;
        public int pings;
        public void Ping() => pings++;
        public IEnumerator Work()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    void RegisterScreens()
    {
        var s = Host.World.Screens;
        string[] names = ["StartLoading", "Menu", "Game", "Training", "Test"];
        for (var i = 0; i < names.Length; i++)
        {
            // The lambda must capture this copy. The loop variable i is shared by all passes and
            // ends at 5, so a lambda reading names[i] later would run past the array.
            var name = names[i];
            s.Register(name, i, () => new GameObject(name + " root"));
        }
    }

    [Fact]
    public void A_survivor_lives_through_a_screen_load_while_the_rest_goes_with_its_routines_and_calls()
    {
        RegisterScreens();
        Host.Load("Menu");
        var survivor = new GameObject("Carrier").AddComponent<Worker>();
        // Only the root is marked, and before it has a child. Part survives because it hangs under
        // the survivor when the screen changes.
        Objects.KeepAcrossScreens(survivor.gameObject);
        var child = new GameObject("Part", survivor.gameObject).AddComponent<Worker>();
        var other = new GameObject("Other").AddComponent<Worker>();
        var realDone = 0;
        foreach (var w in new[] { survivor, child, other })
        {
            Routines.Start(w, w.Work());
            DelayedCalls.Invoke(w, w.Ping, 0.5f);
        }
        _ = Run(other.gameObject);
        Clock.timeScale = 3;

        Host.World.Screens.Load("Game");
        // Load only asks for the change; the old screen stays active until the next frame makes
        // it.
        Assert.Equal("Menu", Host.World.Screens.ActiveName);
        Host.Step();
        Assert.Equal(("Game", 2), (Host.World.Screens.ActiveName, Host.World.Screens.ActiveIndex));
        Assert.False(Objects.Alive(other) || Objects.Alive(Objects.FindByName("Menu root")));
        Assert.True(Objects.Alive(survivor) && Objects.Alive(child));
        Assert.NotNull(Objects.FindByName("Game root"));
        Assert.Equal(3f, Clock.timeScale);

        var otherSteps = other.steps;
        Host.Step(30);
        // The survivors' routines count 32: the pass up to the first yield, then one for each of
        // the 1 + 30 frames stepped. Other's count stays where the change left it, and its delayed
        // call and its awaited delay, both owned by the destroyed object, never come due.
        Assert.Equal((32, 32, otherSteps, 1, 1, 0), (survivor.steps, child.steps, other.steps, survivor.pings, child.pings, other.pings));
        Assert.Equal(0, realDone);

        async Task Run(GameObject owner)
        {
            await MainLoop.Delay(100, owner);
            realDone++;
        }
    }

    [Fact]
    public void A_background_load_rises_to_0_9_then_switches_itself_and_wakes_a_waiting_routine()
    {
        RegisterScreens();
        Host.Load("StartLoading");
        var bar = new GameObject("Bar").AddComponent<Worker>();
        Objects.KeepAcrossScreens(bar.gameObject);
        // With game time stopped, the load still has to finish, so its progress must not hang on
        // the scaled clock.
        Clock.timeScale = 0;
        var load = Host.World.Screens.LoadInBackground(1);
        var seen = new List<float>();
        var resumedIn = "";
        Routines.Start(bar, Wait());
        for (var i = 0; i < 60 && !load.IsDone; i++)
        {
            // Noted before each step, so the last value is the one just before the load finished:
            // 0.9, while the final 1 is checked apart from the list.
            seen.Add(load.progress);
            Host.Step();
        }
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("Menu", Host.World.Screens.ActiveName);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0.9f, seen[^1]);
        Assert.Equal(0f, seen[0]);
        // Gives the waiting routine a frame to resume in. Its owner was kept across the change,
        // since a routine goes with its object.
        Host.Step();
        Assert.Equal("Menu", resumedIn);

        IEnumerator Wait()
        {
            yield return load;
            resumedIn = Host.World.Screens.ActiveName;
        }
    }

    [Fact]
    public void Screens_are_known_by_name_and_build_number()
    {
        RegisterScreens();
        Assert.Equal("Training", Host.World.Screens.NameOf(3));
        Assert.True(Host.World.Screens.IsRegistered("Test"));
        // An unknown name fails at the call and not in the frame that would make the change, so
        // the valid load after it goes ahead.
        Assert.Throws<KeyNotFoundException>(() => Host.World.Screens.Load("Nowhere"));
        Host.World.Screens.Load(4);
        Host.Step();
        Assert.Equal("Test", Host.World.Screens.ActiveName);
    }
}

/// <summary>A screen change spread over frames, as the browser makes it: one part a frame at the smallest budget.</summary>
public class SpreadScreenTests : WorldTest
{
    /// <summary>
    /// In milliseconds, and so small that any one part uses it up, yet above 0, which turns
    /// spreading off. It must stay a constant because an InlineData attribute below takes it.
    /// </summary>
    const double OnePartAFrame = 1e-9;

    /// <summary>A screen of three parts, each a root with a probe; it yields between them.</summary>
    static IEnumerable<object?> InParts()
    {
        // Yields before each part but the first, so the third part and the end of the build come
        // in the same resumption.
        for (var part = 1; part <= 3; part++)
        {
            if (part > 1) yield return null;
            Probe(new GameObject("Part " + part), "p" + part);
        }
    }

    void Register()
    {
        var s = Host.World.Screens;
        s.Register("Old", 0, () => Probe(new GameObject("Old root"), "old"));
        s.Register("Parts", 1, InParts);
        s.Loaded += name => Journal.Add("loaded " + name);
    }

    [Fact]
    public void The_game_stands_still_while_a_screen_is_built_and_woken_part_by_part_then_starts_as_a_whole_screen_does()
    {
        Register();
        Host.World.Screens.SpreadMilliseconds = OnePartAFrame;
        Host.Load("Old");
        Host.Step();
        Journal.Take();
        var (frames, time) = (Host.World.Clock.FrameCount, Host.World.Clock.Time);

        Host.World.Screens.Load("Parts");
        Host.Step();
        Assert.True(Host.World.Screens.Switching);
        Assert.Equal(["old.frame", "old.disabled", "old.destroyed"], Journal.Take());
        var spread = 0;
        // When the change ends in time, spread is the number of frames it took. If it never ends,
        // the failing test 20 < 20 still raises spread to 21, which the range below refuses.
        while (Host.World.Screens.Switching && spread++ < 20)
        {
            Host.Step();
            if (Host.World.Screens.Switching) Assert.DoesNotContain(Journal.Lines, l => l.StartsWith("loaded", StringComparison.Ordinal));
        }
        Assert.InRange(spread, 3, 20);
        // Built, then woken root by root, announced; no frame of the game ran meanwhile.
        Assert.Equal(["p1.created", "p1.enabled", "p2.created", "p2.enabled", "p3.created", "p3.enabled", "loaded Parts"], Journal.Take());
        // The one frame counted is the old screen's last, which ran "old.frame" before the change
        // began. The frames spent building and waking add neither to the count nor to the time.
        Assert.Equal(frames + 1, Host.World.Clock.FrameCount);
        Assert.Equal(time + Host.FrameDelta, Host.World.Clock.Time, 6);
        Host.Step();
        Assert.Equal(["p1.first", "p2.first", "p3.first", "p1.frame", "p2.frame", "p3.frame"], Journal.Take());
    }

    [Fact]
    public void A_spread_change_that_has_woken_its_whole_screen_ends_its_frame_there_so_the_host_draws_it_ahead_before_its_first_frame()
    {
        Register();
        var s = Host.World.Screens;
        // Time enough for the whole change in one frame.
        s.SpreadMilliseconds = 60_000;
        Host.Load("Old");
        Host.Step();
        Journal.Take();
        s.Load("Parts");
        Host.Step();
        Assert.True(s.Switching);
        Assert.Equal(["Part 1", "Part 2", "Part 3"], s.Upcoming!.Select(r => r.name));
        // The three lines skipped are the old screen's last frame, its disabling and its
        // destruction, which share this frame with the whole build and wake.
        Assert.Equal(["p1.created", "p1.enabled", "p2.created", "p2.enabled", "p3.created", "p3.enabled"], Journal.Take().Skip(3));
        // This frame only ends the change and announces it: no "first" or "frame" line may appear
        // until the one after.
        Host.Step();
        Assert.False(s.Switching);
        Assert.Equal(["loaded Parts"], Journal.Take());
    }

    /// <summary>
    /// Spreading is left out in two ways: Host.Load makes the screen whole at once whatever the
    /// budget, and a budget of 0 lets an asked-for Load finish within one frame. The 3 probes at
    /// the end show that neither the earlier Parts nor Old left any behind.
    /// </summary>
    [Fact]
    public void A_screen_loaded_now_or_on_the_manual_clock_is_made_whole_in_its_frame()
    {
        Register();
        Host.World.Screens.SpreadMilliseconds = OnePartAFrame;
        Host.Load("Parts");
        Assert.False(Host.World.Screens.Switching);
        Assert.Equal("loaded Parts", Journal.Take()[^1]);

        Host.World.Screens.SpreadMilliseconds = 0;
        Host.World.Screens.Load("Old");
        Host.Step();
        Host.World.Screens.Load("Parts");
        Host.Step();
        Assert.False(Host.World.Screens.Switching);
        Assert.Equal(3, Objects.FindAll<Probe>().Count);
    }

    [Fact]
    public void A_first_screen_loaded_in_parts_outside_the_frames_is_whole_once_done_and_runs_no_frame_meanwhile()
    {
        Register();
        var s = Host.World.Screens;
        s.SpreadMilliseconds = OnePartAFrame;
        var frames = Host.World.Clock.FrameCount;
        Assert.False(s.LoadNowInParts("Parts"));
        // Counts the calls that left the screen unfinished, starting with LoadNowInParts above. A
        // load that never finishes stops the loop at 20, just outside the range allowed below.
        var parts = 1;
        while (!s.ContinueNow() && parts < 20) parts++;
        Assert.InRange(parts, 3, 19);
        Assert.False(s.Switching);
        Assert.Equal(["p1.created", "p1.enabled", "p2.created", "p2.enabled", "p3.created", "p3.enabled", "loaded Parts"], Journal.Take());
        Assert.Equal(frames, Host.World.Clock.FrameCount);
        Host.Step();
        Assert.Equal(["p1.first", "p2.first", "p3.first", "p1.frame", "p2.frame", "p3.frame"], Journal.Take());

        // Without a budget, as on the manual clock, it is whole at once.
        s.SpreadMilliseconds = 0;
        Assert.True(s.LoadNowInParts("Old"));
        Assert.Equal("Old", s.ActiveName);
    }

    /// <summary>A screen of many parts, each a root with a probe; each part notes the probes it can find.</summary>
    static IEnumerable<object?> ManyParts(int count, List<List<string>> seen)
    {
        // Each part adds one entry to seen after making its probe, so seen.Count also tells the
        // tests how many parts are built.
        for (var part = 1; part <= count; part++)
        {
            if (part > 1) yield return null;
            Probe(new GameObject("Part " + part), "p" + part);
            var found = new List<string>();
            foreach (var p in Objects.FindAll<Probe>()) found.Add(p.label);
            seen.Add(found);
        }
    }

    /// <summary>"Old", one root, and "Parts", forty parts, built behind the screen shown one part a frame.</summary>
    ScreenRegistry OldAndParts(List<List<string>> seen)
    {
        var s = Host.World.Screens;
        s.Register("Old", 0, () => Probe(new GameObject("Old root"), "old"));
        s.Register("Parts", 1, () => ManyParts(40, seen));
        // Two budgets are set: one for the build behind the running screen, the other for the
        // change itself, which wakes what was built.
        s.SpreadMilliseconds = s.BehindMilliseconds = OnePartAFrame;
        return s;
    }

    [Fact]
    public void A_screen_loaded_in_the_background_is_built_while_the_old_one_runs_then_switched_in_and_woken()
    {
        var seen = new List<List<string>>();
        var s = OldAndParts(seen);
        s.Loaded += name => Journal.Add("loaded " + name);
        Host.Load("Old");
        var keeper = Probe(new GameObject("Keeper"), "keeper");
        Objects.KeepAcrossScreens(keeper.gameObject);
        Host.Step();
        Journal.Take();

        var load = s.LoadInBackground(1);
        var frames = 0;
        while (!load.IsDone && frames++ < 200)
        {
            // Read before the step, because the frame that builds the last part raises the count
            // to 40. A frame that starts with parts still to build must not end in the change.
            var building = seen.Count < 40;
            Host.Step();
            Assert.False(s.Switching && building);
            if (!load.IsDone)
            {
                // Between its parts the new screen is nowhere to be found, and the old one runs on.
                Assert.Null(Objects.FindByName("Part 1"));
                // Taking the lines each time means every frame has to add its own "old.frame". The
                // frame that finishes the load is not taken here, so its lines are still there for
                // the check of the switch.
                Assert.Contains("old.frame", Journal.Take());
                if (seen.Count < 40) Assert.InRange(load.progress, 0f, 0.85f);
            }
        }
        Assert.True(load.IsDone);
        // Each part sees what survives and what the screen has made so far, never the old screen.
        Assert.Equal(["keeper", "p1"], seen[0]);
        // The 40 parts and the keeper; the old probe would make it 42.
        Assert.Equal(41, seen[^1].Count);
        Assert.DoesNotContain(seen, found => found.Contains("old"));
        // Ready once built: 40 parts at one a frame, sooner than the half second of an unbuilt load.
        Assert.InRange(frames, 41, 45);
        // IsDone comes true before the new screen is fully awake, so the rest of the waking is
        // stepped through here.
        for (var i = 0; i < 100 && s.Switching; i++) Host.Step();
        var switched = Journal.Take();
        var gone = switched.IndexOf("old.disabled");
        Assert.Equal(["old.disabled", "old.destroyed", "p1.created", "p1.enabled"], switched[gone..(gone + 4)]);
        Assert.Equal("loaded Parts", switched[^1]);
        Assert.DoesNotContain("keeper.destroyed", switched);
        Assert.Equal(41, Objects.FindAll<Probe>().Count);
        Assert.Equal("Parts", s.ActiveName);
    }

    [Fact]
    public void A_screen_prepared_while_the_old_one_runs_is_ready_as_soon_as_its_load_is_asked_for()
    {
        var seen = new List<List<string>>();
        var s = OldAndParts(seen);
        Host.Load("Old");
        s.Prepare("Parts");
        // Five frames more than the 40 parts need, to show that a prepared screen stays asleep and
        // unshown until its load is asked for.
        Host.Step(45);
        Assert.Equal(40, seen.Count);
        Assert.Equal("Old", s.ActiveName);
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith('p'));
        var load = s.LoadInBackground(1);
        Host.Step(2);
        Assert.True(load.IsDone);
        // Still 40, so the load took over the prepared build and ran no part again.
        Assert.Equal(40, seen.Count);
        for (var i = 0; i < 100 && s.Switching; i++) Host.Step();
        Assert.Equal(40, Objects.FindAll<Probe>().Count);
    }

    /// <summary>A screen of pictures, one root a part.</summary>
    static IEnumerable<object?> Pictures(int count)
    {
        for (var part = 1; part <= count; part++)
        {
            if (part > 1) yield return null;
            new GameObject("Part " + part).AddComponent<SpriteRenderer>().sprite = "part " + part;
        }
    }

    static List<string?> Drawn(DrawList list) => [.. list.Entries.ToArray().Select(e => e.sprite)];

    [Fact]
    public void The_screen_to_come_draws_what_its_build_made_so_far_apart_from_the_one_shown_then_the_whole_world_while_it_wakes()
    {
        var s = Host.World.Screens;
        s.Register("Old", 0, () => new GameObject("Old root").AddComponent<SpriteRenderer>().sprite = "old");
        s.Register("Pictures", 1, () => Pictures(6));
        s.SpreadMilliseconds = s.BehindMilliseconds = OnePartAFrame;
        Host.Load("Old");
        var keeper = new GameObject("Keeper");
        keeper.AddComponent<SpriteRenderer>().sprite = "keeper";
        Objects.KeepAcrossScreens(keeper);
        Host.Step();
        Assert.Null(s.Upcoming);

        s.Prepare("Pictures");
        Host.Step(4);
        var ahead = new DrawList();
        ahead.Collect(s.Upcoming!);
        Assert.Equal(["part 1", "part 2", "part 3", "part 4"], Drawn(ahead));
        Assert.Equal(["old", "keeper"], Drawn(DrawList.Build()));

        s.LoadInBackground(1);
        for (var i = 0; i < 20 && !s.Switching; i++) Host.Step();
        Assert.True(s.Switching);
        // Collect starts the list afresh, or parts 1 to 4 from the first call would be there
        // twice. By now the old screen is gone, and what survives is drawn ahead of the new parts.
        ahead.Collect(s.Upcoming!);
        Assert.Equal(["keeper", "part 1", "part 2", "part 3", "part 4", "part 5", "part 6"], Drawn(ahead));
        for (var i = 0; i < 20 && s.Switching; i++) Host.Step();
        Assert.False(s.Switching);
        Assert.Null(s.Upcoming);
    }

    /// <summary>
    /// Five frames build some of the forty parts before another screen is asked for. Those parts
    /// must go without one probe line, and the search includes inactive objects so that sleeping
    /// leftovers would be found too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_build_given_up_for_another_leaves_nothing_and_wakes_nothing(bool prepared)
    {
        var s = OldAndParts([]);
        s.Register("Other", 2, () => Probe(new GameObject("Other root"), "other"));
        Host.Load("Old");
        if (prepared) s.Prepare("Parts");
        else s.LoadInBackground(1);
        Host.Step(5);
        var other = s.LoadInBackground(2);
        for (var i = 0; i < 60 && !other.IsDone; i++) Host.Step();
        Assert.True(other.IsDone);
        Assert.DoesNotContain(Journal.Lines, l => l.StartsWith('p'));
        Assert.Equal(["other"], Objects.FindAll<Probe>(includeInactive: true).ConvertAll(p => p.label));
    }

    /// <summary>A probe that switches another object off as it is created.</summary>
    sealed class SwitchesOff : Probe
    {
        public GameObject? target;
        protected override void OnCreated()
        {
            // The base call comes first so that "b.created" is noted before the target goes off.
            base.OnCreated();
            target?.SetActive(false);
        }
    }

    /// <summary>One root: r holds b (holding c), d (holding e) and f; b switches d off as it wakes; f starts
    /// in parts before g, beside it, wakes.</summary>
    static void Tree()
    {
        var r = Probe(new GameObject("R"), "r").gameObject;
        var b = new GameObject("B", r);
        Probe(new GameObject("C", b), "c");
        var d = Probe(new GameObject("D", r), "d").gameObject;
        Probe(new GameObject("E", d), "e");
        var f = new GameObject("F", r);
        f.AddComponent<StartsInParts>().label = "f";
        Probe(f, "g");
        // Added last because it needs d, yet b still wakes before c: waking follows the tree and
        // not the order in which components were added. Label and target can be set after
        // AddComponent because no hook runs until the build is over.
        var off = b.AddComponent<SwitchesOff>();
        off.label = "b";
        off.target = d;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(OnePartAFrame)]
    public void A_tree_wakes_object_by_object_in_the_order_of_a_whole_wake_and_what_a_hook_switches_off_waits(double budget)
    {
        var s = Host.World.Screens;
        s.Register("Old", 0, () => new GameObject("Old root"));
        s.Register("Tree", 1, Tree);
        s.SpreadMilliseconds = budget;
        Host.Load("Old");
        s.Load("Tree");
        var frames = 0;
        // The frame that ends the change is not counted, since Switching is then false and
        // frames++ is skipped. A whole change therefore gives 0, and the spread one gives 8
        // although it takes nine steps.
        do Host.Step(); while (s.Switching && frames++ < 20);
        Assert.False(s.Switching);
        Assert.Equal(["r.created", "r.enabled", "b.created", "b.enabled", "c.created", "c.enabled",
            "f.created", "f.part 1", "f.part 2", "f.enabled", "g.created", "g.enabled"], Journal.Take());
        // Spread, the change ends a frame between any two objects and between two parts of a start: the
        // build, then r, b, c, f created, its first part, then its second with the rest of f; then the whole
        // tree is drawn ahead in a frame before it is announced.
        Assert.Equal(budget == 0 ? 0 : 8, frames);
    }
}
