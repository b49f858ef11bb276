namespace Gleamfort.Engine;

/// <summary>Steps every tween that plays on its own, once a frame, after the game's own frame work.
/// A tween whose objects are gone (destroyed, or left behind by a screen load) is dropped.</summary>
public sealed class TweenSystem : IFrameSystem
{
    public const int StepOrder = 100;

    readonly List<Tween> playing = [];
    /// <summary>Tweens a screen started while it was being built behind the one shown: they wait for it.</summary>
    readonly List<Tween> held = [];

    public int Order => StepOrder;

    /// <summary>Tweens waiting or playing on their own.</summary>
    public int Count => playing.Count;

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world)
    {
        if (world.Tweens is { } known) return known;
        var system = world.System<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem();
            world.AddSystem(system);
        }
        world.Tweens = system;
        return system;
    }

    internal void Add(Tween tween, World world)
    {
        tween.Listed = true;
        (world.Staging ? held : playing).Add(tween);
    }

    /// <summary>The held tweens start as if made now: their screen has been switched in.</summary>
    internal void ReleaseHeld(int frame)
    {
        foreach (var t in held)
        {
            t.CreatedFrame = frame;
            playing.Add(t);
        }
        held.Clear();
    }

    public void Step(World world)
    {
        var frame = world.Clock.FrameCount;
        var count = playing.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var t = playing[i];
            // Tweens taken into a sequence leave; tweens made this frame start on the next one.
            var keep = t.Parent is null && t.IsAlive && (t.CreatedFrame >= frame || t.StepAlone(world.Clock));
            if (keep) playing[kept++] = t;
            else t.Listed = false;
        }
        // Tweens made by completion callbacks during this step.
        for (var i = count; i < playing.Count; i++) playing[kept++] = playing[i];
        playing.RemoveRange(kept, playing.Count - kept);
    }
}
