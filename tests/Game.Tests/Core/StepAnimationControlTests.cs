/*
 * Tests how AnimationPro chooses, starts, steps through and stops its animations. The static
 * helpers build players and timed steps, and other test classes borrow them. A start by name sets
 * mainIndex and the animation's Play flag, completions move x on through the steps, and check is
 * false while a step is under way. Kill takes the player back to idle, and completions still due
 * from before it must not count.
 */
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Core;

public class StepAnimationControlTests
{
    readonly HeadlessHost host = new();

    /// <summary>A player built inactive, so that its data is there when it wakes.</summary>
    internal static AnimationPro Player(params someAnimation[] animations)
    {
        var go = new GameObject("Notice");
        go.SetActive(false);
        var player = go.AddComponent<AnimationPro>();
        player.someAnimation = [.. animations];
        go.SetActive(true);
        return player;
    }

    internal static someAnimation Anim(string name, params all[] steps) => new() { name = name, al = [.. steps] };

    /// <summary>A step whose one kind completes after game seconds.</summary>
    internal static all Timed(float seconds) => new() { checkAnim = true, durationAnim = seconds };

    /// <summary>The two ways the game starts an animation by its name: looked up as it plays, or by a cue found beforehand.</summary>
    static readonly Action<AnimationPro, string>[] Starts = [static (p, name) => p.CallByName(name), static (p, name) => StepCue.Of(p, name).Play()];

    [Theory]
    [InlineData("Play", 1)]
    [InlineData("play", -1)]
    [InlineData("Idle", -1)]
    [InlineData("End", 2)]
    [InlineData("Twice", 4)]
    public void CallByName_starts_the_first_match_that_does_not_play_on_start(string name, int expected)
    {
        foreach (var start in Starts)
        {
            // This one plays from activation, so mainIndex is 0 before the named start, and its
            // name finds nothing.
            var startUp = Anim("Idle", Timed(1));
            startUp.playOnStart = true;
            startUp.infinityStartPlay = true;
            // Index 3 has the right name but plays on start, so the search passes over it and
            // "Twice" lands on 4.
            var twiceOnStart = Anim("Twice", Timed(1));
            twiceOnStart.playOnStart = true;
            var player = Player(startUp, Anim("Play", Timed(1)), Anim("End", Timed(1)), twiceOnStart, Anim("Twice", Timed(1)));
            Assert.Equal(0, player.mainIndex);

            start(player, name);

            // With -1 nothing may start: mainIndex stays 0, and animation 1 stands in as the one
            // that must not be playing.
            var current = expected < 0 ? 0 : expected;
            Assert.Equal(current, player.mainIndex);
            Assert.Equal(expected >= 0, player.someAnimation[expected < 0 ? 1 : expected].Play);
        }
    }

    [Fact]
    public void A_cue_found_while_its_animation_plays_on_start_plays_it_once_it_has_ended()
    {
        var intro = Anim("Play", Timed(0.1f));
        intro.playOnStart = true;
        var player = Player(intro);
        // The cue is taken while the name cannot be started yet. It turns ready later without
        // being looked up again, so readiness has to be worked out when asked, not stored in the
        // cue.
        var cue = StepCue.Of(player, "Play");
        Assert.False(cue.Ready);

        host.RunSeconds(0.3);
        Assert.True(intro.isEnd);
        Assert.False(intro.Play);
        Assert.True(cue.Ready);
        cue.Play();
        Assert.True(intro.Play);
    }

    [Fact]
    public void A_play_on_start_animation_plays_on_enable_until_it_has_ended_once()
    {
        var intro = Anim("Play", Timed(0.1f));
        intro.playOnStart = true;
        var player = Player(intro);
        // This call is not what makes Play true: the animation runs from activation, and a name
        // does not match while playOnStart is set.
        player.CallByName("Play");
        Assert.True(intro.Play);
        host.Step(2);
        Assert.False(player.check);

        host.RunSeconds(0.2);
        Assert.True(intro.isEnd);
        Assert.False(intro.playOnStart);
        // The end has cleared playOnStart, so enabling the object again starts nothing, while the
        // name now finds the animation.
        player.gameObject.SetActive(false);
        player.gameObject.SetActive(true);
        Assert.False(intro.Play);
        player.CallByName("Play");
        Assert.True(intro.Play);
    }

    [Fact]
    public void A_stale_completion_of_an_earlier_start_does_nothing()
    {
        var player = Player(Anim("Play", Timed(1), Timed(1)));
        player.CallByName("Play");
        host.RunSeconds(0.5);
        player.Kill();
        player.CallByName("Play");
        // The first start would complete at 1 s and the second, made at 0.5 s, at 1.5 s. At 1.2 s
        // x is still 0, so the first completion was ignored; at 1.6 s the second has moved x to 1.
        host.RunSeconds(0.7);
        Assert.Equal(0, player.x);

        host.RunSeconds(0.4);
        Assert.Equal(1, player.x);
    }

    [Fact]
    public void Kill_ends_a_loop_and_leaves_the_player_idle()
    {
        var looping = Anim("Play", Timed(0.1f));
        looping.loop = true;
        var player = Player(looping);
        player.CallByName("Play");
        // Three rounds of 0.1 s fit in here. isEnd stays set from a finished round while Play is
        // true for the running one, so isEnd alone does not mean that a loop has stopped.
        host.RunSeconds(0.35);
        Assert.True(looping.isEnd);
        Assert.True(looping.Play);

        player.Kill();
        host.RunSeconds(0.5);
        Assert.False(looping.Play);
        Assert.True(player.check);
        Assert.Equal(0, player.x);
    }

    [Fact]
    public void A_step_with_two_kinds_completes_once_per_kind()
    {
        // The kinds finish at 0.1 s and 0.3 s, and each moves x on by one. The following steps
        // last 1 s, so the move to 2 by 0.4 s can only come from the slower kind of step 0, not
        // from step 1.
        var twoKinds = new all { checkAnim = true, durationAnim = 0.1f, checkPart = true, durationPart = 0.3f };
        var player = Player(Anim("Play", twoKinds, Timed(1), Timed(1)));
        player.CallByName("Play");
        host.RunSeconds(0.2);
        Assert.Equal(1, player.x);
        host.RunSeconds(0.2);
        Assert.Equal(2, player.x);
    }

    [Fact]
    public void An_animation_without_steps_switches_its_objects_at_once_and_leaves_the_running_step()
    {
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var hidden = new GameObject("Hidden");
        var flip = new someAnimation { name = "fadeOn", objectsToActive = [shown], objectsToDeactive = [hidden] };
        var player = Player(Anim("Play", Timed(1)), flip);
        player.CallByName("Play");
        host.Step(2);

        player.CallByName("fadeOn");

        Assert.True(shown.activeSelf);
        Assert.False(hidden.activeSelf);
        // mainIndex moves to the animation without steps although its Play stays false, while
        // check remains false for the step of animation 0 that is still running.
        Assert.Equal(1, player.mainIndex);
        Assert.False(player.check);
        Assert.False(flip.Play);
    }
}
