/*
 * Passes static reads, and time scale writes, through to the current world's frame clock, and
 * holds no state itself.
 */
namespace Gleamfort.Engine;

/// <summary>The running world's clock, for game code.</summary>
public static class Clock
{
    /// <summary>
    /// Looked up on every access; a cached clock would go stale once another world became current.
    /// </summary>
    static FrameClock C => World.Current.Clock;
    public static float deltaTime => C.DeltaTime;
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;
    public static float time => (float)C.Time;
    public static float realtimeSinceStartup => (float)C.RealTime;
    public static int frameCount => C.FrameCount;

    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
