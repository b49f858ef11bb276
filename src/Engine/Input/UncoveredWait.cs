namespace Gleamfort.Engine;

/// <summary>
/// What a show's closing uncovered, kept from a hurried finger: once a show over the screen goes, a press
/// lands on nothing while the presses have not paused for <see cref="Cover.QuietSeconds"/> of real time, or
/// when no frame has shown the screen uncovered yet. The first press after the pause lands, and with it
/// the screen takes presses as before.
/// </summary>
sealed class UncoveredWait
{
    bool waiting;
    int uncoveredInFrame;
    double lastPress = double.NegativeInfinity;

    /// <summary>A show went in this frame: what it covered waits.</summary>
    public void Uncover(int frame)
    {
        waiting = true;
        uncoveredInFrame = frame;
    }

    /// <summary>A press at this real time, in this frame: whether it may land on what is under it.</summary>
    public bool Lands(double time, int frame)
    {
        var hurried = time - lastPress < Cover.QuietSeconds;
        lastPress = time;
        if (!waiting) return true;
        if (hurried || frame == uncoveredInFrame) return false;
        waiting = false;
        return true;
    }
}
