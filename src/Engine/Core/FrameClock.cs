namespace Gleamfort.Engine;

/// <summary>
/// Game and real time. Game time runs at real time times the time scale (0 paused, 1, 3); the scale
/// is kept across screen changes. One frame's real delta is capped.
/// </summary>
public sealed class FrameClock
{
    public const float TargetFrameRate = 60f;
    public float TimeScale { get; set; } = 1f;
    /// <summary>The longest real delta one frame may take.</summary>
    public float MaxDelta { get; set; } = 1f / 3f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start (capped per frame).</summary>
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(double realDelta)
    {
        var d = (float)Math.Clamp(realDelta, 0, MaxDelta);
        UnscaledDeltaTime = d;
        DeltaTime = d * TimeScale;
        Time += DeltaTime;
        RealTime += d;
        FrameCount++;
    }
}
