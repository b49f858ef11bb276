/*
 * Plays tweens and sequences in a headless host and checks when they end, which values they leave,
 * and what a kill, a destroyed target, a screen load or a restart does to them. Each test makes
 * its host first, builds its tweens, and only then moves time on with RunSeconds or Step.
 * Completion callbacks log names and clock times, so the log shows order and timing together;
 * frames of 0.05 s divide the logged durations evenly.
 */
namespace Gleamfort.Engine.Tests;

public class SequenceTests
{
    static ValueTween<float> Timed(List<string> log, string name, float seconds) =>
        Tweens.To(null, () => 0f, _ => { }, 1f, seconds).OnComplete(() => log.Add($"{name}@{Clock.time:0.00}"));

    [Fact]
    public void Appended_tweens_follow_each_other_joined_ones_start_with_the_last_appended()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var log = new List<string>();
        // The interval counts as the last appended step, so c runs from 0.5 to 0.6; d and e both
        // start at 1. Insert takes a time from the sequence's start, so f runs from 0.2 to 0.3.
        // The latest end, e's, makes the duration 1.5.
        var seq = Tweens.Sequence()
            .Append(Timed(log, "a", 0.5f))
            .Join(Timed(log, "b", 0.25f))
            .AppendInterval(0.5f)
            .Join(Timed(log, "c", 0.1f))
            .Append(Timed(log, "d", 0.25f))
            .Join(Timed(log, "e", 0.5f))
            .Insert(0.2f, Timed(log, "f", 0.1f))
            .OnComplete(() => log.Add($"end@{Clock.time:0.00}"));
        Assert.Equal(1.5f, seq.Duration, 4);
        host.RunSeconds(2);
        Assert.Equal(["b@0.25", "f@0.30", "a@0.50", "c@0.60", "d@1.25", "e@1.50", "end@1.50"], log);
        Assert.False(seq.IsAlive);
        Assert.True(seq.IsComplete);
    }

    [Theory]
    // kill after this many seconds (0: before it starts), or from the callback of its first tween
    [InlineData(0.0, false, 0f)]
    [InlineData(0.3, false, 0.6f)]
    [InlineData(0.0, true, 1f)]
    public void A_killed_sequence_stops_where_it_stands_and_never_completes(double killAfter, bool fromInside, float stands)
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var value = 0f;
        var completions = 0;
        Sequence? seq = null;
        var first = Tweens.To(null, () => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        if (fromInside) first.OnComplete(() => seq!.Kill());
        seq = Tweens.Sequence().Append(first).Append(Tweens.To(null, () => value, v => value = v, 2f, 0.5f))
            .OnComplete(() => completions++);
        host.RunSeconds(killAfter);
        if (!fromInside) seq.Kill();
        // The second tween heads for 2, so a value still at 1 shows that the kill from the first
        // one's callback kept it from writing.
        host.RunSeconds(2);
        Assert.Equal(0, completions);
        Assert.False(seq.IsAlive);
        Assert.False(seq.IsComplete);
        Assert.Equal(stands, value, 4);
    }

    [Fact]
    public void Tweens_on_destroyed_objects_die_quietly_and_overlapping_tweens_let_the_last_writer_win()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var system = TweenSystem.Of(host.World);
        var stays = new GameObject("stays");
        var goes = new GameObject("goes");
        var completed = new List<string>();
        // Both tweens write X in the same frames; the later made one writes last, so X ends at
        // -10.
        stays.transform.DoMoveX(10f, 1f).SetEase(Ease.Linear);
        stays.transform.DoMoveX(-10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("stays"));
        // One sequence spans both objects: destroying one target is enough to keep its completion
        // callback from running.
        Tweens.Sequence().Append(goes.transform.DoScale(2f, 1f)).Join(stays.transform.DoMoveY(3f, 1f))
            .OnComplete(() => completed.Add("goes"));
        host.RunSeconds(0.5);
        Objects.Destroy(goes);
        host.RunSeconds(1);
        Assert.Equal(-10f, stays.transform.position.X, 3);
        Assert.Equal(["stays"], completed);
        Assert.Equal(0, system.Count);

        host.World.Screens.Register("Empty", 0, () => { });
        stays.transform.DoMoveX(0f, 1f).OnComplete(() => completed.Add("after load"));
        host.World.Screens.Load("Empty");
        host.RunSeconds(2);
        Assert.Equal(["stays"], completed);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var host = new HeadlessHost { FrameDelta = 0.01 };
        var box = new GameObject("box");
        var skeleton = box.AddComponent<WorldSkeleton>();
        Tweens.Sequence().Append(box.transform.DoMove(new(5, 5, 0), 10f)).Join(box.transform.DoRotate(new(0, 0, 90), 10f))
            .AppendInterval(1f).Append(skeleton.DoFade(0f, 10f));
        box.transform.DoScale(3f, 30f);
        host.Step(5);
        var system = TweenSystem.Of(host.World);
        // A step before the counter is read keeps first-use costs, such as JIT compilation, out of
        // the measurement.
        system.Step(host.World);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) system.Step(host.World);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The sequence counts once, whatever it holds, and the scale tween once; both are too long
        // to end here.
        Assert.Equal(2, system.Count);
    }

    [Fact]
    public void An_ended_sequence_restarts_from_its_start_taking_its_start_values_again()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var log = new List<string>();
        var value = 0f;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(null, () => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear))
            .Append(Timed(log, "b", 0.25f))
            .OnComplete(() => log.Add($"end@{Clock.time:0.00}"));
        // Restart is refused as long as the sequence has neither ended nor been killed.
        Assert.Throws<InvalidOperationException>(seq.Restart);
        host.RunSeconds(1);
        value = 20f;
        seq.Restart();
        // From 20 towards 10 in 0.5 s: one frame of 0.05 s gives 19, and 0.3 s gives 14.
        host.Step();
        Assert.Equal(19f, value, 3);
        host.RunSeconds(0.25);
        Assert.Equal(14f, value, 3);
        host.RunSeconds(0.5);
        Assert.Equal(["b@0.75", "end@0.75", "b@1.75", "end@1.75"], log);
        // A killed one plays again too, at its own pace, even when restarted before the system let it go.
        seq.Kill();
        seq.Restart();
        seq.Kill();
        seq.Restart();
        // If the restarts had entered it twice, it would advance twice a frame and end after 0.375
        // s. Still 4 entries after 0.5 s shows that it plays at single speed.
        host.RunSeconds(0.5);
        Assert.Equal(4, log.Count);
        host.RunSeconds(0.5);
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void A_reused_copy_plays_its_ended_sequence_again_towards_new_end_values()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var template = Templates.Register(Templates.New("Number"));
        var copy = Objects.CopyPooled(template, System.Numerics.Vector3.Zero);
        var rise = copy.transform.DoMoveY(2f, 0.5f).SetEase(Ease.Linear);
        var grow = copy.transform.DoScale(3f, 0.5f).SetEase(Ease.Linear);
        var ends = 0;
        var seq = Tweens.Sequence().Append(rise).Join(grow).OnComplete(() => { ends++; Objects.Destroy(copy); });
        host.RunSeconds(1);
        Assert.Equal(1, ends);

        // Reused at another place in a later life: the sequence plays there, up to the new end.
        Assert.Same(copy, Objects.CopyPooled(template, new System.Numerics.Vector3(0, 8, 0)));
        rise.SetEnd(10f);
        seq.Restart();
        // Y starts at 8, where the copy now stands, so halfway to 10 is 9; the old start of 0
        // would give 5. SetEnd comes before Restart because a playing tween refuses it.
        host.RunSeconds(0.25);
        Assert.Equal(9f, copy.transform.position.Y, 3);
        Assert.Throws<InvalidOperationException>(() => rise.SetEnd(0f));
        host.RunSeconds(0.5);
        Assert.Equal(10f, copy.transform.position.Y, 3);
        Assert.Equal(3f, copy.transform.localScale.X, 3);
        Assert.Equal(2, ends);
    }
}
