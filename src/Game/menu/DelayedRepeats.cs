namespace Gleamfort.Menu;

/// <summary>
/// A call asked for again and again, each time to run a fixed delay later: the times asked are kept in
/// order, and a frame runs the call once when one or more of them have come. Nothing is allocated once
/// the queue has grown to the number of frames a delay spans.
/// </summary>
public sealed class DelayedRepeats(float delay)
{
    readonly Queue<float> due = new();

    public void Ask(float now) => due.Enqueue(now + delay);

    /// <summary>True when some asked call has come by now; those are then done.</summary>
    public bool Due(float now)
    {
        var any = false;
        while (due.Count > 0 && due.Peek() <= now + 1e-4f)
        {
            due.Dequeue();
            any = true;
        }
        return any;
    }

    public int Waiting => due.Count;
}
