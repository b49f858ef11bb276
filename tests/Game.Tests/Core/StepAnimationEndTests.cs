/*
 * Tests what happens around the end of an animation and what its steps do to the world outside the
 * player. When the last step completes, objects are switched, the player is marked for destruction
 * or looped, and only then do the completion lists run, so a list sees the finished state and may
 * start another animation. Further tests cover starts by collision, with the colliders switched
 * off meanwhile, and input that must return even if the player is killed or destroyed.
 */
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using static Gleamfort.Tests.Core.StepAnimationControlTests;

namespace Gleamfort.Tests.Core;

public class StepAnimationEndTests
{
    readonly HeadlessHost host = new();

    /// <summary>Notes what the end of an animation has done by the time a completion list runs.</summary>
    sealed class Probe : Component
    {
        /// <summary>
        /// A function rather than a value, so the state is read when the completion list runs and
        /// not when it is bound.
        /// </summary>
        public Func<string> state = () => "";
        public readonly List<string> notes = [];
        public void Note() => notes.Add(state());
    }

    [Theory]
    [InlineData(false, false, "shown hidden idle kept")]
    [InlineData(true, false, "shown hidden idle destroyed")]
    [InlineData(false, true, "shown hidden playing kept")]
    [InlineData(true, true, "shown hidden playing destroyed")]
    public void The_end_switches_objects_destroys_and_loops_before_the_completion_lists(bool destroy, bool loop, string seen)
    {
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var hidden = new GameObject("Hidden");
        var step = Timed(0.1f);
        var animation = Anim("Play", step);
        animation.objectsToActive = [shown];
        animation.objectsToDeactive = [hidden];
        animation.destroyOnComplete = destroy;
        animation.loop = loop;
        var player = Player(animation);
        var probe = new GameObject("Probe").AddComponent<Probe>();
        // Builds the four words in the order of the expected strings: shown object, hidden object,
        // animation, player.
        probe.state = () => string.Join(" ",
            shown.activeSelf ? "shown" : "off", hidden.activeSelf ? "visible" : "hidden",
            animation.Play ? "playing" : "idle", player.gameObject.IsPendingDestroy ? "destroyed" : "kept");
        step.eventsAnim.Bind(probe, static it => it.Note());

        player.CallByName("Play");
        // Long enough for one completion at 0.1 s and too short for a loop's second at 0.2 s, so
        // exactly one note is expected.
        host.RunSeconds(0.15);

        Assert.Equal([seen], probe.notes);
        // Inside the list the player is only marked for destruction; it is gone after the next
        // step.
        host.Step();
        Assert.Equal(!destroy, Objects.Alive(player));
    }

    [Fact]
    public void A_completion_list_can_start_the_next_animation_after_the_end()
    {
        var step = Timed(0.1f);
        var player = Player(Anim("Play", step), Anim("End", Timed(1)));
        // This works because the end comes before the list. Were the order turned round, the end
        // of "Play" could undo the start of "End".
        step.eventsAnim.Bind(player, static it => it.CallByName("End"));
        player.CallByName("Play");
        host.RunSeconds(0.15);
        Assert.Equal(1, player.mainIndex);
        Assert.True(player.someAnimation[1].Play);
        Assert.False(player.someAnimation[0].Play);
    }

    [Fact]
    public void A_contact_starts_the_animation_named_by_the_other_objects_tag()
    {
        var monster = new GameObject("Monster");
        monster.SetActive(false);
        var ownBox = monster.AddComponent<BoxCollider2D>();
        var player = monster.AddComponent<AnimationPro>();
        var turn = Anim("180", Timed(0.1f));
        turn.advanced = true;
        turn.offCollidedBoxCollider = true;
        // The animations are named after tags: a contact looks for the other object's tag among
        // these names.
        player.someAnimation = [Anim("0", Timed(0.1f)), turn];
        monster.SetActive(true);
        var marker = new GameObject("Marker") { tag = "180" };
        marker.transform.position = new Vector3(5, 0, 0);
        var markerBox = marker.AddComponent<BoxCollider2D>();
        var stranger = new GameObject("Stranger") { tag = "Tile" };
        stranger.AddComponent<BoxCollider2D>();
        host.Step();
        // The stranger shares the monster's position and is recorded in coll, but no animation is
        // called "Tile", so nothing starts. The marker is still 5 units away.
        Assert.Equal(stranger, player.coll);
        Assert.Equal(0, player.mainIndex);
        Assert.True(ownBox.enabled);

        marker.transform.position = Vector3.Zero;
        host.Step();
        Assert.Equal(marker, player.coll);
        Assert.Equal(1, player.mainIndex);
        Assert.True(turn.Play);
        // offCollidedBoxCollider switches off both boxes of the contact; the monster's own comes
        // back when the animation ends.
        Assert.False(ownBox.enabled);
        Assert.False(markerBox.enabled);

        host.RunSeconds(0.2);
        Assert.True(turn.isEnd);
        Assert.True(ownBox.enabled);
    }

    [Theory]
    [InlineData("plays on", true, false)]
    [InlineData("killed", true, false)]
    [InlineData("started again", true, false)]
    [InlineData("destroyed", true, true)]
    public void Input_switched_off_by_a_step_comes_back_on(string then, bool onAtTheEnd, bool onAtOnce)
    {
        var input = new GameObject("EventSystem").AddComponent<InputDispatcher>();
        // Input goes off as the step starts and returns after afterTime, 0.5 s, well before the
        // step's own 1 s is over.
        var step = new all { checkAnim = true, durationAnim = 1, offEventTriggerAnim = true, onEventTriggerAnim = true, afterTime = 0.5f };
        var player = Player(Anim("Play", step));
        host.Step();
        player.CallByName("Play");
        host.Step();
        Assert.False(input.enabled);

        host.RunSeconds(0.2);
        // All of these happen about 0.2 s in. The last look comes at about 0.6 s, before a delay
        // counted from the second start would end at 0.7 s, so the first start's delay still
        // holds. Destroying the player does not wait for it and gives input back by the next step.
        switch (then)
        {
            case "killed": player.Kill(); break;
            case "started again": player.CallByName("Play"); break;
            case "destroyed": Objects.Destroy(player.gameObject); break;
        }
        host.Step();
        Assert.Equal(onAtOnce, input.enabled);
        host.RunSeconds(0.4);
        Assert.Equal(onAtTheEnd, input.enabled);
    }
}
