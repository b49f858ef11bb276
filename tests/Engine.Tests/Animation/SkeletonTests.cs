/*
 * Checks how WorldSkeleton moves its animation time and what it reports. Unit builds a host, a
 * skeleton with two animations and a list that collects the AnimationComplete events. The tests
 * then set an animation, run time and compare the pose time with the durations in SkeletonData.
 */
namespace Gleamfort.Engine.Tests;

public class SkeletonTests
{
    /// <summary>
    /// Builds a new object on each call, which lets the equality check below compare two separate
    /// instances.
    /// </summary>
    static SkeletonData Frozen() => new("Frozen", new Dictionary<string, float> { ["idle"] = 1f, ["attack"] = 0.6f });

    static (HeadlessHost, WorldSkeleton, List<string>) Unit()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var skeleton = new GameObject("Frozen").AddComponent<WorldSkeleton>();
        skeleton.skeletonData = Frozen();
        var completed = new List<string>();
        skeleton.AnimationComplete += completed.Add;
        return (host, skeleton, completed);
    }

    /// <summary>
    /// Time drawn is seconds times scale, wrapped for a loop and held at the end otherwise. Idle
    /// lasts 1 s: 1.5 s leaves 0.5 after one completion. Attack lasts 0.6 s: 0.5 s at scale 2 would
    /// reach 1.0, so it stays at 0.6 and completes once.
    /// </summary>
    [Theory]
    // animation, loop, time scale, seconds played, time drawn, completions
    [InlineData("idle", true, 1f, 1.5, 0.5f, 1)]
    [InlineData("idle", true, 3f, 1.0, 0f, 3)]
    [InlineData("attack", false, 2f, 0.5, 0.6f, 1)]
    [InlineData("attack", false, 0.5f, 1.0, 0.5f, 0)]
    [InlineData("idle", true, 0f, 2.0, 0f, 0)]
    public void An_animation_plays_at_the_skeleton_time_scale(string name, bool loop, float scale, double seconds, float drawn, int completions)
    {
        var (host, skeleton, completed) = Unit();
        skeleton.timeScale = scale;
        skeleton.SetAnimation(0, name, loop);
        host.RunSeconds(seconds);
        Assert.Equal(name, skeleton.AnimationName);
        Assert.Equal(drawn, skeleton.AnimationTime, 3);
        Assert.Equal(completions, completed.Count);
    }

    [Fact]
    public void Time_scale_zero_and_switching_off_keep_the_pose()
    {
        var (host, skeleton, _) = Unit();
        skeleton.SetAnimation(0, "idle", true);
        host.RunSeconds(0.25);
        skeleton.timeScale = 0;
        host.RunSeconds(1);
        Assert.Equal(0.25f, skeleton.AnimationTime, 3);
        // The scale goes back to 1 so that only the disabled component can be holding the pose.
        skeleton.timeScale = 1;
        skeleton.enabled = false;
        host.RunSeconds(1);
        Assert.Equal(0.25f, skeleton.AnimationTime, 3);
        Assert.True(skeleton.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Skeleton_data_gives_durations_and_compares_by_kind()
    {
        var (_, skeleton, _) = Unit();
        Assert.Equal(0.6f, skeleton.AnimationDuration("attack"));
        Assert.Equal(0f, skeleton.AnimationDuration("dance"));
        skeleton.SetAnimation(0, "attack", false);
        // An animation missing from the data is ignored: attack stays current, and the duration
        // lookup above gives 0 for the same name.
        skeleton.SetAnimation(0, "dance", true);
        Assert.Equal("attack", skeleton.AnimationName);
        Assert.True(skeleton.skeletonData == Frozen());
        Assert.True(skeleton.skeletonData != new SkeletonData("Bomber", new Dictionary<string, float>()));
    }
}
