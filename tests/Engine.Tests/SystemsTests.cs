namespace Gleamfort.Engine.Tests;

/// <summary>
/// Engine systems added or taken out while a frame runs (from a system's step, a contact's hook or a frame
/// hook): each steps in its place by its order, this frame when its place is still to come, and the frame goes on.
/// </summary>
public class SystemsTests : WorldTest
{
    /// <summary>A system that writes its name down as it steps and runs the test's change once.</summary>
    sealed class Logged(string name, int order) : IFrameSystem
    {
        public Action? once;
        public int Order => order;

        public void Step(World world)
        {
            if (name.Length > 0) Journal.Add(name);
            Run(ref once);
        }
    }

    /// <summary>Starts a contact on the next step and runs the test's change when it begins.</summary>
    sealed class Toucher : Component, ITriggerReceiver
    {
        public Action? once;
        public void OnTriggerBegin(Collider2D other) => Run(ref once);
    }

    static void Run(ref Action? once)
    {
        var change = once;
        once = null;
        change?.Invoke();
    }

    static GameObject Box(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    public static TheoryData<string, string, string> Changes => new()
    {
        // who changes the systems during the frame, what it does, and the systems stepped in that frame | the next
        // ("early" steps at 10, "actor" at 100 where a system acts, "late" at 300; contacts step at 100)
        { "system", "adds one at 200", "early actor new late | early actor new late" },
        { "system", "adds one at 100", "early actor new late | early actor new late" },
        { "system", "adds one at 50", "early actor late | early new actor late" },
        { "system", "takes itself out", "early actor late | early late" },
        { "system", "takes out late", "early actor | early actor" },
        { "system", "takes out early", "early actor late | actor late" },
        { "system", "adds one at 200 and takes it out", "early actor late | early actor late" },
        { "contact", "adds one at 200", "early new late | early new late" },
        { "contact", "adds one at 50", "early late | early new late" },
        { "contact", "takes out late", "early | early" },
        { "contact", "takes out early", "early late | late" },
        { "frame hook", "adds one at 50", "early new late | early new late" },
        { "frame hook", "takes out early", "late | late" },
    };

    [Theory, MemberData(nameof(Changes))]
    public void A_system_added_or_taken_out_during_the_frame_steps_in_its_place_and_the_frame_goes_on(string who, string what, string stepped)
    {
        var world = Host.World;
        var (early, late) = (new Logged("early", 10), new Logged("late", 300));
        world.AddSystem(late);
        world.AddSystem(early);
        var added = new Logged("new", what.Contains("at 200") ? 200 : what.Contains("at 100") ? 100 : 50);
        var actor = new Logged(who == "system" ? "actor" : "", 100);
        Action? change = what switch
        {
            "takes itself out" => () => world.RemoveSystem(actor),
            "takes out late" => () => world.RemoveSystem(late),
            "takes out early" => () => world.RemoveSystem(early),
            "adds one at 200 and takes it out" => () =>
            {
                world.AddSystem(added);
                world.RemoveSystem(added);
            },
            _ => () => world.AddSystem(added),
        };
        if (who == "system") world.AddSystem(actor);
        if (who == "contact") Box("Near");
        Host.Step();
        Journal.Take();

        switch (who)
        {
            case "system": actor.once = change; break;
            case "contact": Box("Toucher").AddComponent<Toucher>().once = change; break;
            case "frame hook": new GameObject("Hook").AddComponent<Hook>().onFrame = () => Run(ref change); break;
        }
        Host.Step();
        var first = string.Join(" ", Journal.Take());
        Host.Step();
        Assert.Equal(stepped, first + " | " + string.Join(" ", Journal.Take()));
    }

    [Fact]
    public void Systems_of_one_order_step_in_the_order_they_were_added_and_one_is_taken_out_once()
    {
        var world = Host.World;
        var (a, b, c) = (new Logged("a", 100), new Logged("b", 100), new Logged("c", 5));
        world.AddSystem(a);
        world.AddSystem(b);
        world.AddSystem(c);
        Host.Step();
        Assert.Equal(["c", "a", "b"], Journal.Take());
        Assert.True(world.RemoveSystem(a));
        Assert.False(world.RemoveSystem(a));
        Host.Step();
        Assert.Equal(["c", "b"], Journal.Take());
    }
}
