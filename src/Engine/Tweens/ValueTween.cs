namespace Gleamfort.Engine;

/// <summary>A value carried from where it stands when the tween starts to an end value, through a
/// getter and a setter. The owner, when given, ties the tween's life to an object.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly GameObject? owner;
    /// <summary>The owner's life when the tween was made or restarted: a pooled copy reused later is not this owner.</summary>
    int ownerLife;
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> lerp;
    T end;
    T start;

    internal ValueTween(GameObject? owner, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration, owner)
    {
        this.owner = owner;
        ownerLife = owner?.Life ?? 0;
        this.get = get;
        this.set = set;
        this.end = end;
        this.lerp = lerp;
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>A new end value for the next play (see <see cref="Tween.Restart"/>): a reused object
    /// plays its ended tweens again towards where it is now bound.</summary>
    public void SetEnd(T value)
    {
        if (HasBegun && IsAlive) throw new InvalidOperationException("A playing tween keeps its end value.");
        end = value;
    }

    internal override void Rewind()
    {
        base.Rewind();
        // Played again for the owner as it is now, also when it is a pooled copy in a later life.
        ownerLife = owner?.Life ?? 0;
    }

    protected override void Begin() => start = get();
    protected override void Render(float time) => set(lerp(start, end, Progress(time)));
    internal override bool TargetsAlive() => owner is null || (Objects.Alive(owner) && owner.Life == ownerLife);
}
