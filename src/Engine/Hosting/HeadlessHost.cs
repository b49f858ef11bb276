namespace Gleamfort.Engine;

/// <summary>
/// Runs a world on a manual clock with a fixed frame delta, as fast as the machine allows.
/// Two hosts with the same seed and the same script give the same frames.
/// </summary>
public sealed class HeadlessHost
{
    public World World { get; }
    public double FrameDelta { get; set; } = 1.0 / 60.0;

    public HeadlessHost(int seed = 1, Platform? services = null)
    {
        World = new World(services ?? Platform.InMemory(), new SeededRandom(seed));
    }

    public Platform Services => World.Services;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(FrameDelta);
    }

    /// <summary>Steps frames until this many real seconds have passed on the manual clock.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDelta - 1e-6);
        Step(frames);
    }

    /// <summary>Steps until the condition holds; false if it did not within the cap.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Frame(FrameDelta);
        }
        return condition();
    }

    /// <summary>Steps until no awaited delay or posted work waits on the world's loop; false if some still did within the cap.</summary>
    public bool RunUntilIdle(int maxFrames = 60 * 600) => RunUntil(() => !World.Loop.HasWork, maxFrames);

    /// <summary>Loads a screen now, as the app's start does.</summary>
    public void Load(string screen) => World.Screens.LoadNow(screen);
}
