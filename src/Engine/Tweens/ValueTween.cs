namespace Gleamfort.Engine;

/// <summary>A value carried from where it stands when the tween starts to an end value, through a
/// getter and a setter. The owner, when given, ties the tween's life to an object.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly GameObject? owner;
    /// <summary>The owner's life when the tween was made: a pooled copy reused later is not this owner.</summary>
    readonly int ownerLife;
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> lerp;
    readonly T end;
    T start;

    internal ValueTween(GameObject? owner, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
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

    protected override void Begin() => start = get();
    protected override void Render(float time) => set(lerp(start, end, Progress(time)));
    internal override bool TargetsAlive() => owner is null || (Objects.Alive(owner) && owner.Life == ownerLife);
}
