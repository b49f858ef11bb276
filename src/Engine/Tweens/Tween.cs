namespace Gleamfort.Engine;

/// <summary>
/// Something that plays over time: one value tween or a sequence of them. It starts playing on the
/// frame after it was made (taking its start values then), runs on game time unless set to real time,
/// and ends by completing (with its callback) or by being killed (without).
/// </summary>
public abstract class Tween
{
    /// <summary>Slack for the float sums of frame deltas.</summary>
    internal const float Epsilon = 1e-4f;

    internal Sequence? Parent;
    internal int CreatedFrame;
    /// <summary>The world whose frames play it: its object's, or the running one for a tween of none.</summary>
    readonly World world;
    /// <summary>In the tween system's list of tweens that play on their own.</summary>
    internal bool Listed;
    Action? onComplete;
    float elapsed;
    bool begun;
    bool finished;
    bool killed;

    protected Tween(float duration, GameObject? owner = null)
    {
        Duration = Math.Max(0f, duration);
        world = owner?.World ?? World.Current;
        CreatedFrame = world.Clock.FrameCount;
        TweenSystem.Of(world).Add(this, world);
    }

    public float Duration { get; private protected set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public bool IsRealTime { get; internal set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsAlive => !finished && !killed;
    public bool IsComplete => finished;
    internal bool HasBegun => begun;

    /// <summary>Stops where it stands; the completion callback does not run.</summary>
    public void Kill() => killed = true;

    /// <summary>
    /// Plays an ended tween (completed or killed) again as if it were made now: from the next frame,
    /// taking its start values then, with the same end values (unless set anew) and completion, tied to
    /// its objects as they are now.
    /// </summary>
    public void Restart()
    {
        if (Parent is not null) throw new InvalidOperationException("A tween in a sequence plays again with its sequence.");
        if (IsAlive) throw new InvalidOperationException("Only a tween that has ended can play again.");
        Rewind();
        CreatedFrame = world.Clock.FrameCount;
        if (!Listed) TweenSystem.Of(world).Add(this, world);
    }

    internal virtual void Rewind()
    {
        elapsed = 0;
        begun = finished = killed = false;
    }

    internal void AddCompletion(Action action) => onComplete += action;

    /// <summary>One frame of a tween that plays on its own; false once it should leave the list.</summary>
    internal bool StepAlone(FrameClock clock)
    {
        if (!IsAlive) return false;
        if (!TargetsAlive())
        {
            killed = true;
            return false;
        }
        GoTo(elapsed + (IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime));
        return IsAlive;
    }

    /// <summary>Moves to a local time: takes the start values the first time, completes at the end.</summary>
    internal void GoTo(float time)
    {
        if (!IsAlive) return;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        if (time >= Duration - Epsilon) time = Duration;
        elapsed = time;
        Render(time);
        if (killed || time < Duration) return;
        finished = true;
        onComplete?.Invoke();
    }

    /// <summary>The eased progress at a local time.</summary>
    protected float Progress(float time) => Duration <= 0 ? 1f : Eases.Apply(Ease, Math.Clamp(time / Duration, 0f, 1f));

    /// <summary>Takes the start values, when the tween starts playing.</summary>
    protected abstract void Begin();
    protected abstract void Render(float time);
    /// <summary>False once an object it animates is destroyed.</summary>
    internal abstract bool TargetsAlive();
}

/// <summary>Settings that keep the tween's own type, so calls chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays on real time, ignoring the time scale (for a tween that plays on its own).</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddCompletion(action);
        return tween;
    }
}
