/*
 * Checks single tweens against values worked out by hand: which clock they follow, how eases
 * curve, when the start value is read, and the paths of jumps and rotations. Tests that look at a
 * point midway use linear easing, so that the expected value is a plain share of the way. Each
 * builds its tween, steps a headless host to a chosen time and reads the captured value or
 * transform.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests;

public class TweenTimingTests
{
    [Theory]
    // time scale, real time, frames of 1/60 s until a 1 s tween ends (-1: it never ends)
    [InlineData(1f, false, 60)]
    [InlineData(3f, false, 20)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 60)]
    [InlineData(3f, true, 60)]
    public void A_tween_runs_on_game_time_unless_set_to_real_time(float scale, bool realTime, int frames)
    {
        var host = new HeadlessHost();
        Clock.timeScale = scale;
        var value = 0f;
        var done = 0;
        // The callback records the frame number, and 0 stands for a callback that never ran. At
        // scale 3 a game second takes 20 frames, while real time keeps 60; the 90 steps below
        // outlast both.
        Tweens.To(null, () => value, v => value = v, 1f, 1f).SetRealTime(realTime).OnComplete(() => done = Clock.frameCount);
        host.Step(90);
        Assert.Equal(frames, done == 0 ? -1 : done);
        Assert.Equal(frames < 0 ? 0f : 1f, value);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    public void Eases_start_at_zero_end_at_one_and_curve_between(Ease ease, float half)
    {
        Assert.Equal(0f, Eases.Apply(ease, 0f), 5);
        // The halves follow from the curves: InSine is 1 - cos(45°), OutQuad 1 - 0.5², OutCubic 1
        // - 0.5³.
        Assert.Equal(half, Eases.Apply(ease, 0.5f), 4);
        Assert.Equal(1f, Eases.Apply(ease, 1f), 5);
    }

    [Theory]
    // on its own, or in a sequence after a wait; the value is moved to 4 after setAt seconds
    [InlineData(false, 0.0, 0.25)]
    [InlineData(true, 0.25, 0.75)]
    public void A_tween_takes_its_start_value_when_it_starts_playing(bool afterWait, double setAt, double checkAt)
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var box = new GameObject("box");
        var move = box.transform.DoMoveX(10f, 0.5f).SetEase(Ease.Linear);
        // The wait lasts until 0.5, so the box is moved during it, and 0.75 is the middle of the
        // move.
        if (afterWait) Tweens.Sequence().AppendInterval(0.5f).Append(move);
        host.RunSeconds(setAt);
        box.transform.position = new Vector3(4f, 0, 0);
        host.RunSeconds(checkAt - setAt);
        // Half way from 4 to 10; a start taken at creation would read 5.
        Assert.Equal(7f, box.transform.position.X, 3);
    }

    [Fact]
    public void A_jump_to_a_target_arcs_by_its_power_and_lands_on_the_target()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        // power, jumps, seconds, expected position
        (float Power, int Jumps, float At, Vector3 Expected)[] cases =
        [
            (1f, 1, 0.5f, new(1, 1, 0)),
            (-1f, 1, 0.5f, new(1, -1, 0)),
            (-2f, 2, 0.25f, new(0.5f, -2, 0)),
            (-2f, 2, 0.5f, new(1, 0, 0)),
            (-1f, 1, 1f, new(2, 0, 0)),
        ];
        foreach (var (power, jumps, at, expected) in cases)
        {
            var ball = new GameObject("ball");
            ball.transform.DoJump(new Vector3(2, 0, 0), power, jumps, 1f).SetEase(Ease.Linear);
            // Jumps share the second equally, each peaking at the power in its middle: with two,
            // 0.25 is the first peak and 0.5 the landing between them. A negative power arcs
            // downwards. Each ball starts at the current time, so earlier cases don't shift later
            // ones.
            host.RunSeconds(at);
            var p = ball.transform.position;
            Assert.True(Vector3.Distance(expected, p) < 1e-3f, $"power {power} x{jumps} at {at}: {p}");
        }
    }

    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 0f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f)]
    [InlineData(0f, 90f, RotateMode.Shortest, 45f)]
    [InlineData(350f, 10f, RotateMode.Beyond360, 180f)]
    [InlineData(0f, 540f, RotateMode.Beyond360, 270f)]
    [InlineData(0f, 720f, RotateMode.Shortest, 0f)]
    public void A_rotation_turns_the_shortest_way_or_beyond_360(float from, float to, RotateMode mode, float halfWay)
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var card = new GameObject("card");
        card.transform.eulerZ = from;
        card.transform.DoRotate(new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);
        host.RunSeconds(0.5);
        // From 350 to 10 the shortest way is +20 degrees, through 0; Beyond360 takes the plain
        // difference of -340, through 180. Angles are compared through Turn, since 359.99 and 0
        // are neighbours; it also ignores whole turns, so 540 matches 180.
        Assert.Equal(0f, Turn(halfWay, card.transform.eulerZ), 2);
        host.RunSeconds(0.5);
        Assert.Equal(0f, Turn(to, card.transform.eulerZ), 2);
    }

    /// <summary>The signed smallest difference of two angles.</summary>
    static float Turn(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;

    [Theory]
    [InlineData(0f, 180f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(300f, 200f, 10f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        // Several angle triples can describe one rotation, so the inputs must be in the form Of
        // gives back: 300, for instance, not -60.
        var back = EulerAngles.Of(EulerAngles.ToRotation(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }
}
