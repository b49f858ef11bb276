namespace Gleamfort.Engine;

/// <summary>
/// The animation state of a skeleton: one named animation on track 0, looping or not, played on game
/// time at the skeleton's time scale (0 freezes the pose). The browser client draws the pose from the
/// skeleton's name, the animation's name and its time. Switched off, the component keeps drawing the
/// pose it last had.
/// </summary>
public abstract class Skeleton : Component
{
    public SkeletonData? skeletonData;
    /// <summary>Set with the screen: what plays when the skeleton starts, looping.</summary>
    public string startingAnimation = "";
    public bool startingLoop = true;
    public float timeScale = 1f;
    public Color color = Color.white;

    readonly List<(Material Original, Material Replacement)> overrides = [];
    string animation = "";
    bool looping;
    float time;
    float duration;
    bool completed;

    /// <summary>Raised with the animation's name each time it reaches its end (every round when looping).</summary>
    public event Action<string>? AnimationComplete;

    public string AnimationName => animation;
    public bool IsLooping => looping;

    /// <summary>Seconds into the current animation, as drawn.</summary>
    public float AnimationTime => duration <= 0 ? 0 : looping ? time % duration : Math.Min(time, duration);

    /// <summary>Plays a named animation on track 0 from its start. A name the skeleton lacks is logged
    /// and changes nothing.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        if (track != 0)
        {
            Game.Log($"Only track 0 plays animations: {name} on track {track} of {gameObject.name}");
            return;
        }
        if (skeletonData?.DurationOf(name) is not { } length)
        {
            Game.Log($"Animation not found: {name} on {gameObject.name}");
            return;
        }
        animation = name;
        looping = loop;
        duration = length;
        time = 0;
        completed = false;
    }

    /// <summary>The length of a named animation of this skeleton, 0 when it has none of that name.</summary>
    public float AnimationDuration(string name) => skeletonData?.DurationOf(name) ?? 0f;

    /// <summary>Draws with another material in place of one (a unit greyed out); a second override of the
    /// same material replaces the first.</summary>
    public void SetMaterialOverride(Material original, Material replacement)
    {
        ClearMaterialOverride(original);
        overrides.Add((original, replacement));
    }

    public void ClearMaterialOverride(Material original) => overrides.RemoveAll(o => o.Original == original);
    public void ClearMaterialOverrides() => overrides.Clear();

    /// <summary>The material drawn in place of a material: its override, or itself.</summary>
    public Material MaterialFor(Material original)
    {
        foreach (var (o, r) in overrides)
            if (o == original) return r;
        return original;
    }

    /// <summary>Fills a draw entry with the pose.</summary>
    internal void Pose(ref DrawEntry e)
    {
        e.kind = DrawKind.Skeleton;
        e.sprite = skeletonData?.name;
        e.text = animation;
        e.extra = AnimationTime;
    }

    /// <summary>Forgets the pose (before other skeleton data is set).</summary>
    public void Clear()
    {
        animation = "";
        looping = false;
        duration = 0;
        time = 0;
        completed = false;
    }

    /// <summary>Starts afresh from the skeleton data: the starting animation, if set.</summary>
    public void Initialize()
    {
        Clear();
        if (startingAnimation.Length > 0) SetAnimation(0, startingAnimation, startingLoop);
    }

    protected override void OnCreated() => Initialize();

    protected override void OnFrame()
    {
        if (animation.Length == 0 || duration <= 0 && completed) return;
        var before = time;
        time += Clock.deltaTime * timeScale;
        if (duration <= 0)
        {
            completed = true;
            AnimationComplete?.Invoke(animation);
            return;
        }
        if (looping)
        {
            // One event per round ended this frame.
            var rounds = (int)(time / duration) - (int)(before / duration);
            for (var i = 0; i < rounds; i++) AnimationComplete?.Invoke(animation);
        }
        else if (!completed && time >= duration)
        {
            completed = true;
            AnimationComplete?.Invoke(animation);
        }
    }
}

/// <summary>A skeleton in the world; the mesh renderer on its object draws it, so it keeps drawing
/// its last pose while the skeleton is switched off.</summary>
public sealed class WorldSkeleton : Skeleton { }

/// <summary>A skeleton drawn inside a UI canvas, in its rectangle.</summary>
public sealed class UiSkeleton : Skeleton, IDrawable
{
    public void AddDrawing(DrawList list, in DrawPlace place)
    {
        ref var e = ref list.AddRect(this, place);
        Pose(ref e);
        e.color *= color;
    }
}
