/*
 * Tests what playing steps do to real objects: tweens of colour and position, frame sequences, and
 * the recorder that fills steps from a posed object. Helpers make a tween step with a single
 * channel and put a player on an object that already has its graphic. Tests then start "Play" by
 * name, run host time and compare the object with the step's target. Pausing goes through the
 * clock's time scale, which UI fades ignore and sprite moves obey.
 */
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using static Gleamfort.Tests.Core.StepAnimationControlTests;

namespace Gleamfort.Tests.Core;

public class StepAnimationPlaybackTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The dot kind covers fade, position, rotation and scale together, so the other three are
    /// switched off to leave them untouched.
    /// </summary>
    static all FadeTo(float fade, float seconds) =>
        new() { checkDot = true, offPosition = true, offRotation = true, offScale = true, Fade = fade, durationDot = seconds };

    static all MoveTo(Vector3 to, float seconds) =>
        new() { checkDot = true, offFade = true, offRotation = true, offScale = true, position = to, durationDot = seconds };

    /// <summary>
    /// Like Player in the control tests, but for an object that exists already: it is switched off
    /// while the player gets its animations, so they are there when it wakes.
    /// </summary>
    static AnimationPro On(GameObject go, params someAnimation[] animations)
    {
        go.SetActive(false);
        var player = go.AddComponent<AnimationPro>();
        player.someAnimation = [.. animations];
        go.SetActive(true);
        return player;
    }

    [Fact]
    public void While_paused_a_UI_fade_plays_on_real_time_and_a_sprite_move_waits()
    {
        var label = Ui.Add<Text>("Notice");
        var fade = On(label.gameObject, Anim("Play", FadeTo(0, 0.5f)));
        var sprite = new GameObject("Monster").AddComponent<SpriteRenderer>();
        var move = On(sprite.gameObject, Anim("Play", MoveTo(new Vector3(2, 0, 0), 0.5f)));
        host.Step();
        Clock.timeScale = 0;
        fade.CallByName("Play");
        move.CallByName("Play");

        host.RunSeconds(1);
        Assert.Equal(0f, label.color.a);
        Assert.True(fade.someAnimation[0].isEnd);
        Assert.Equal(Vector3.Zero, sprite.transform.localPosition);
        // The sprite's step has begun and is still open, so the move carries on when the time
        // scale returns to 1 and needs no second start.
        Assert.False(move.check);

        Clock.timeScale = 1;
        host.RunSeconds(1);
        Assert.Equal(new Vector3(2, 0, 0), sprite.transform.localPosition);
        Assert.True(move.someAnimation[0].isEnd);
    }

    [Fact]
    public void Kill_stops_the_move_where_it_stands()
    {
        var sprite = new GameObject("Card").AddComponent<SpriteRenderer>();
        var player = On(sprite.gameObject, Anim("Play", MoveTo(new Vector3(4, 0, 0), 1f)));
        player.CallByName("Play");
        host.RunSeconds(0.5);
        player.Kill();
        var stopped = sprite.transform.localPosition;
        host.RunSeconds(1);
        // Half of the time has passed, but the range is wide, so the test holds for an eased move
        // as well as an even one. It only rules out a move that never began or had already
        // arrived.
        Assert.InRange(stopped.X, 1f, 3.9f);
        Assert.Equal(stopped, sprite.transform.localPosition);
        // A killed animation does not count as ended, unlike one that ran through.
        Assert.False(player.someAnimation[0].isEnd);
    }

    [Theory]
    [InlineData(0f, 0.4f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void A_label_fade_carries_its_fitted_outline(float fade, float outlineGrey, float outlineAlpha)
    {
        var label = Ui.Add<Text>("Title");
        // Starts at the opposite end of the fade: a target of 0 starts at alpha 1, and a target of
        // 1 at alpha 0.
        label.color = label.color.WithAlpha(1 - fade);
        var outline = label.gameObject.AddComponent<FittedOutline>();
        outline.color = new Color(1, 0, 0, 1);
        var player = On(label.gameObject, Anim("Play", FadeTo(fade, 0.2f)));
        player.CallByName("Play");
        host.Step();
        // After one step the outline keeps its own red and has taken only the label's starting
        // alpha. The grey is there once the fade is done: 0.4 for a label faded out, 0 for one
        // faded in.
        Assert.Equal(new Color(1, 0, 0, 1 - fade), outline.color);

        host.RunSeconds(0.5);
        Assert.Equal(fade, label.color.a);
        Assert.Equal(new Color(outlineGrey, outlineGrey, outlineGrey, outlineAlpha).ToString(), outline.color.ToString());
    }

    [Fact]
    public void Frames_show_in_turn_each_hiding_the_one_before()
    {
        var frames = Enumerable.Range(0, 3).Select(i => new GameObject($"Frame{i}")).ToArray();
        foreach (var f in frames) f.SetActive(false);
        var step = new all { checkFrame = true, frames = frames, eachFrameDuration = 0.1f, offPreviousFrame = true };
        var player = Player(Anim("Play", step));
        player.CallByName("Play");
        var shown = new List<string>();
        // The limit of 30 steps makes an animation that never ends fail the test instead of
        // hanging it.
        for (var i = 0; i < 30 && !player.someAnimation[0].isEnd; i++)
        {
            host.Step();
            var active = string.Join("", frames.Select(f => f.activeSelf ? "1" : "0"));
            // Notes a pattern only when it changes, so the list does not depend on how many host
            // steps a frame lasts. The first "000" is the state before frame 0 shows; the last
            // comes from hiding the final frame too.
            if (shown.Count == 0 || shown[^1] != active) shown.Add(active);
        }
        Assert.Equal(["000", "100", "010", "001", "000"], shown);
        Assert.True(player.someAnimation[0].isEnd);
    }

    [Fact]
    public void A_tween_of_duration_0_lasts_a_hundredth_from_then_on()
    {
        var step = FadeTo(0, 0);
        var player = Player(Anim("Play", step));
        player.CallByName("Play");
        host.Step(3);
        // The replacement is written into the step itself, so later plays of the same step use
        // 0.01 s as well.
        Assert.Equal(0.01f, step.durationDot);
        Assert.True(player.someAnimation[0].isEnd);
    }

    [Fact]
    public void The_recorder_copies_a_posed_image_into_the_marked_steps()
    {
        var image = Ui.Add<Image>("Pose");
        image.rectTransform.anchoredPosition = new Vector2(30, -40);
        image.transform.localScale = new Vector3(2, 3, 1);
        image.color = image.color.WithAlpha(0.5f);
        // Only steps with record set are overwritten; the second step checks that the others keep
        // their values.
        var marked = new all { record = true };
        var untouched = new all();
        var player = Player(Anim("Play", marked, untouched));
        var recorder = player.gameObject.AddComponent<Gleamfort.Core.Record>();
        recorder.obj = image.gameObject;
        host.Step(2);
        // The position comes from anchoredPosition with z 0, not from a world position, and the
        // scale keeps x and y only.
        Assert.Equal(new Vector3(30, -40, 0), marked.position);
        Assert.Equal(new Vector2(2, 3), marked.scale);
        Assert.Equal(0.5f, marked.Fade);
        Assert.Equal(Vector3.Zero, untouched.position);
    }
}
