namespace Gleamfort.Engine;

/// <summary>
/// A timeline of tweens: an appended tween starts when everything before it has ended, a joined one
/// together with the last appended one (an interval counts as appended), an inserted one at a given
/// time. The sequence ends with its last tween, and lives as long as every object it animates.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(Tween Tween, float Start)> items = [];
    float lastAppendStart;

    internal Sequence() : base(0f) { }

    public Sequence Append(Tween tween)
    {
        lastAppendStart = Duration;
        return Place(tween, Duration);
    }

    public Sequence Join(Tween tween) => Place(tween, lastAppendStart);

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, Math.Max(0f, atSeconds));

    Sequence Place(Tween tween, float start)
    {
        CheckOpen();
        if (tween == this || tween.Parent is not null || tween.HasBegun)
            throw new InvalidOperationException("A tween can join one sequence only, before it starts playing.");
        tween.Parent = this;
        items.Add((tween, start));
        Duration = Math.Max(Duration, start + tween.Duration);
        return this;
    }

    void CheckOpen()
    {
        if (HasBegun) throw new InvalidOperationException("A sequence cannot change once it plays.");
    }

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var (tween, _) in items) tween.Rewind();
    }

    protected override void Begin() { }

    protected override void Render(float time)
    {
        for (var i = 0; i < items.Count && IsAlive; i++)
        {
            var (tween, start) = items[i];
            if (time + Epsilon >= start) tween.GoTo(time - start);
        }
    }

    internal override bool TargetsAlive()
    {
        foreach (var (tween, _) in items)
            if (!tween.TargetsAlive()) return false;
        return true;
    }
}
