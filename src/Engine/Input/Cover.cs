namespace Gleamfort.Engine;

/// <summary>
/// A show over the screen that the player taps through (an overlay, a reveal, a level-up). When it goes,
/// hidden or removed, what it uncovers takes a press only once the presses have paused, and never one
/// made before a frame showed it uncovered: a finger hammering to get the show over spends nothing
/// beneath it. A show gone before any frame drew it covered nothing the player saw.
/// </summary>
public sealed class Cover : Component
{
    /// <summary>How long, in real seconds, the presses must pause before what a show uncovered takes one.</summary>
    public const double QuietSeconds = 0.5;

    int shownFrom;

    protected override void OnEnabled() => shownFrom = gameObject.World.Clock.FrameCount;

    protected override void OnDisabled()
    {
        var world = gameObject.World;
        if (world.Clock.FrameCount > shownFrom) Input.Uncover(world);
    }
}
