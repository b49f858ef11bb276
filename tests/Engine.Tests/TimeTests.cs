/*
 * Checks the three ways to run code later: delayed calls, routines and awaited delays. Each test
 * gets a new world from WorldTest with its frame count at 0, and time moves only when the test
 * steps the host. A frame lasts 1/60 s unless FrameDelta is changed, so expected frame numbers are
 * seconds times 60: 0.1 s is frame 6 and 0.5 s is frame 30. Many tests step to one frame before
 * the due time, check that nothing ran, then step once more. Setting the time scale to 0 separates
 * waits on real time from those on game time.
 */
using System.Collections;
using Gleamfort.Engine.Services;

namespace Gleamfort.Engine.Tests;

public class TimeTests : WorldTest
{
    /// <summary>
    /// Notes the frame on which each call arrives, so tests can check both when and how often it
    /// ran.
    /// </summary>
    sealed class Caller : Component
    {
        public List<int> frames = [];
        public void Ping() => frames.Add(Clock.frameCount);
        public void CancelOthers() => DelayedCalls.Cancel(this, Ping);
    }

    Caller NewCaller() => new GameObject("Caller").AddComponent<Caller>();

    /// <summary>
    /// One second of game time takes 60 frames at scale 1 and 20 at scale 3. At scale 0 it never
    /// comes, marked by -1: after 600 frames the call must still be pending.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(3f, 20)]
    [InlineData(0f, -1)]
    public void A_delayed_call_runs_on_game_time(float timeScale, int expectedFrame)
    {
        var caller = NewCaller();
        Clock.timeScale = timeScale;
        DelayedCalls.Invoke(caller, caller.Ping, 1f);
        Host.Step(expectedFrame > 0 ? expectedFrame - 1 : 600);
        Assert.Empty(caller.frames);
        Assert.True(DelayedCalls.IsPending(caller, caller.Ping));
        if (expectedFrame < 0) return;
        Host.Step();
        Assert.Equal([expectedFrame], caller.frames);
    }

    [Fact]
    public void A_delayed_call_on_real_time_comes_paused_or_switched_off_and_goes_with_its_owner()
    {
        var caller = NewCaller();
        var gone = NewCaller();
        Clock.timeScale = 0;
        DelayedCalls.InvokeReal(caller, caller.Ping, 0.5f);
        DelayedCalls.InvokeReal(gone, gone.Ping, 0.5f);
        // Neither the paused clock nor the inactive object holds the call back, while destroying
        // the other owner drops its call.
        caller.gameObject.SetActive(false);
        Objects.Destroy(gone.gameObject);
        Host.Step(29);
        Assert.True(DelayedCalls.IsPending(caller, caller.Ping));
        Host.Step();
        Assert.Equal([30], caller.frames);
        Assert.Empty(gone.frames);

        DelayedCalls.InvokeReal(caller, caller.Ping, 0.1f);
        DelayedCalls.Cancel(caller, caller.Ping);
        // Twelve frames is twice the 0.1 s wait, so a call that survived the cancel would have
        // shown.
        Host.Step(12);
        Assert.Single(caller.frames);
    }

    [Fact]
    public void Pending_calls_of_one_operation_are_kept_apart_and_cancelled_together()
    {
        var caller = NewCaller();
        var other = NewCaller();
        DelayedCalls.Invoke(caller, caller.Ping, 0.1f);
        DelayedCalls.Invoke(caller, caller.Ping, 0.1f);
        DelayedCalls.Invoke(caller, caller.Ping, 0.2f);
        Host.Step(12);
        // Equal calls are not merged: the two at 0.1 s both run on frame 6.
        Assert.Equal([6, 6, 12], caller.frames);

        DelayedCalls.Invoke(caller, caller.Ping, 0.1f);
        DelayedCalls.Invoke(caller, caller.CancelOthers, 0.1f);
        DelayedCalls.Invoke(other, other.Ping, 0.1f);
        Assert.True(DelayedCalls.IsPending(caller, caller.Ping));
        // A pending call is matched by owner as well as method, so the other caller's Ping does
        // not count as this one's.
        Assert.False(DelayedCalls.IsPending(caller, other.Ping));
        DelayedCalls.CancelAll(caller);
        Assert.False(DelayedCalls.IsPending(caller, caller.CancelOthers));
        Host.Step(12);
        Assert.Equal(3, caller.frames.Count);
        // The clock stood at frame 12 when this call was made, and 6 more frames give 18.
        Assert.Equal([18], other.frames);

        // A call that cancels the others due in the same frame stops them from running, and only them.
        DelayedCalls.Invoke(caller, caller.CancelOthers, 0.1f);
        // Due at the same time as the cancelling call but made after it, so it is cancelled before
        // its turn.
        DelayedCalls.Invoke(caller, caller.Ping, 0.1f);
        DelayedCalls.Invoke(other, other.Ping, 0.1f);
        Host.Step(12);
        Assert.Equal(3, caller.frames.Count);
        Assert.Equal(2, other.frames.Count);
    }

    sealed class Letters : Component
    {
        public string written = "";
        public void A() => written += "A";
        public void B() => written += "B";
        public void C() => written += "C";
        public void D() => written += "D";
    }

    /// <summary>
    /// One step of 0.35 s makes five calls due at once. Sorted by due time, then by order of
    /// making, they are A and B at 0.1, D and A at 0.2 and C at 0.3, hence "ABDAC". The D at 0.4
    /// waits for the second step, which reaches 0.7.
    /// </summary>
    [Fact]
    public void Calls_due_in_one_frame_run_in_the_order_they_fall_due_then_as_they_were_made()
    {
        var letters = new GameObject("Letters").AddComponent<Letters>();
        DelayedCalls.Invoke(letters, letters.C, 0.3f);
        DelayedCalls.Invoke(letters, letters.A, 0.1f);
        DelayedCalls.Invoke(letters, letters.D, 0.2f);
        DelayedCalls.Invoke(letters, letters.B, 0.1f);
        DelayedCalls.Invoke(letters, letters.A, 0.2f);
        DelayedCalls.Invoke(letters, letters.D, 0.4f);
        Host.FrameDelta = 0.35;
        Host.Step();
        Assert.Equal("ABDAC", letters.written);
        Host.Step();
        Assert.Equal("ABDACD", letters.written);

        // A wait that is not a number runs on the next frame and holds no other call up.
        DelayedCalls.Invoke(letters, letters.B, float.NaN);
        DelayedCalls.Invoke(letters, letters.C, 0.3f);
        Host.Step();
        Assert.Equal("ABDACDBC", letters.written);
    }

    [Fact]
    public void Delayed_calls_go_on_while_disabled_and_are_dropped_with_the_object()
    {
        var caller = NewCaller();
        caller.enabled = false;
        DelayedCalls.Invoke(caller, caller.Ping, 0.1f);
        DelayedCalls.Invoke(caller, caller.Ping, 0.5f);
        Host.Step(10);
        Objects.Destroy(caller.gameObject);
        Host.Step(60);
        // The call due on frame 6 ran on the disabled component; the one due on frame 30 was lost
        // when the object was destroyed after frame 10.
        Assert.Equal([6], caller.frames);
    }

    /// <summary>
    /// A wait is rounded up to whole frames: 1/39 s is about 1.54 frames and takes 2, while half a
    /// frame or zero still takes 1. The rows with reuse show that a wait object yielded again
    /// starts its wait afresh.
    /// </summary>
    public static TheoryData<float, bool, int> Loops => new()
    {
        // wait seconds, wait object kept and yielded again, frames between steps
        { 1f / 39f, false, 2 },
        { 1f / 39f, true, 2 },
        { 1f / 120f, false, 1 },
        { 0f, true, 1 },
        { 0.1f, true, 6 },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_routine_waiting_in_a_loop_takes_at_least_a_frame_per_step(float seconds, bool reuse, int gap)
    {
        var caller = NewCaller();
        var frames = new List<int>();
        var start = Clock.time;
        Routines.Start(caller, Loop());
        Host.RunSeconds(1.5);
        // The routine runs up to its first yield inside Start, before any step.
        Assert.Equal(0, frames[0]);
        Assert.All(frames.Zip(frames.Skip(1)), p => Assert.Equal(gap, p.Second - p.First));
        Assert.InRange(frames[^1], 60 - gap, 60);

        IEnumerator Loop()
        {
            var wait = new WaitSeconds(seconds);
            // The small margin absorbs rounding in the summed frame times; without it, a clock
            // just short of 1 s could let in an extra pass.
            while (Clock.time - start < 1f - 1e-4f)
            {
                frames.Add(Clock.frameCount);
                yield return reuse ? wait : new WaitSeconds(seconds);
            }
        }
    }

    [Fact]
    public void Routines_start_at_once_wait_on_every_kind_and_stop()
    {
        var caller = NewCaller();
        var log = new List<string>();
        var flag = false;
        // This request gets no answer, so it stays open until it times out, while the one below
        // has its reply prepared.
        var request = Host.Services.Http.Get("http://example.test/");
        ((ScriptedHttp)Host.Services.Http).Answer("http://example.test/ok", HttpReply.Ok("body"));
        var ok = Host.Services.Http.Get("http://example.test/ok");
        Clock.timeScale = 0;
        var routine = Routines.Start(caller, Steps());
        Assert.Equal(["start"], log);
        // The frames add up as follows: the null yield ends on 1, the condition is set after 4 and
        // seen on 5, half a real second is 30 frames and ends on 35, and the reply resumes the
        // routine on 36.
        Host.Step();
        Assert.Equal("frame 1", log[^1]);
        Host.Step(3);
        Assert.Equal("frame 1", log[^1]);
        flag = true;
        Host.Step();
        Assert.Equal("condition 5", log[^1]);
        Host.Step(29);
        Assert.Equal("condition 5", log[^1]);
        Host.Step();
        Assert.Equal("real 35", log[^1]);
        Host.Step();
        Assert.Equal("reply 36 True body", log[^1]);
        Assert.True(routine.IsRunning);
        Routines.Stop(routine);
        Routines.Stop(null);
        // Long enough for the request to time out by itself with game time paused. The stopped
        // routine must not wake for it, so no timeout line is logged.
        Host.Step(700);
        Assert.False(routine.IsRunning);
        Assert.Equal("Request timeout", request.Error);
        Assert.DoesNotContain(log, l => l.StartsWith("timeout"));

        IEnumerator Steps()
        {
            log.Add("start");
            yield return null;
            log.Add("frame " + Clock.frameCount);
            yield return new WaitUntil(() => flag);
            log.Add("condition " + Clock.frameCount);
            yield return new WaitRealSeconds(0.5f);
            log.Add("real " + Clock.frameCount);
            yield return ok;
            log.Add($"reply {Clock.frameCount} {ok.Success} {ok.Body}");
            yield return request;
            log.Add("timeout " + request.Error);
        }
    }

    /// <summary>
    /// Never finishes by itself, so if its list stops growing, the engine has ended it.
    /// </summary>
    IEnumerator Forever(List<int> steps)
    {
        while (true)
        {
            steps.Add(Clock.frameCount);
            yield return null;
        }
    }

    /// <summary>
    /// Disabling the component leaves its routine running; the other changes end it. The routine
    /// logs frames 0 and 1 before the change, and three more steps would bring it to 4.
    /// </summary>
    [Theory]
    [InlineData("destroyed", false)]
    [InlineData("destroyed now", false)]
    [InlineData("deactivated", false)]
    [InlineData("parent deactivated", false)]
    [InlineData("component disabled", true)]
    [InlineData("component removed", false)]
    public void A_routine_ends_with_its_object(string what, bool goesOn)
    {
        var parent = new GameObject("Parent");
        var caller = new GameObject("Caller", parent).AddComponent<Caller>();
        var steps = new List<int>();
        var routine = Routines.Start(caller, Forever(steps));
        Host.Step();
        switch (what)
        {
            case "destroyed": Objects.Destroy(caller.gameObject); break;
            case "destroyed now": Objects.DestroyNow(caller.gameObject); break;
            case "deactivated": caller.gameObject.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "component disabled": caller.enabled = false; break;
            case "component removed": Objects.DestroyNow(caller); break;
        }
        Host.Step(3);
        Assert.Equal(goesOn, routine.IsRunning);
        // A deferred destruction lets the routine have the rest of that frame.
        Assert.Equal(goesOn ? [0, 1, 2, 3, 4] : what == "destroyed" ? [0, 1, 2] : [0, 1], steps);
        // Switching the object back on does not revive a routine that ended with it, but a new one
        // can be started.
        if (what.Contains("deactivated"))
        {
            parent.SetActive(true);
            caller.gameObject.SetActive(true);
            Host.Step();
            Assert.Equal([0, 1], steps);
            Assert.True(Routines.Start(caller, Forever(steps)).IsRunning);
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var caller = NewCaller();
        caller.gameObject.SetActive(false);
        var steps = new List<int>();
        // The caller gets a stopped routine back instead of an exception. The body does not run
        // even to its first yield, and one line is logged.
        Assert.False(Routines.Start(caller, Forever(steps)).IsRunning);
        Assert.Empty(steps);
        Assert.Single(((CollectingLog)Host.Services.Log).Lines);
    }

    [Fact]
    public void An_awaited_delay_runs_on_real_time_on_the_main_thread()
    {
        Clock.timeScale = 0;
        var thread = Environment.CurrentManagedThreadId;
        var doneAt = -1;
        var onThread = -1;
        // Runs up to its first await and returns. The task is discarded, so an exception inside
        // would show only as doneAt staying at -1.
        _ = Wait();
        Host.Step(41);
        Assert.Equal(-1, doneAt);
        Host.Step();
        // 700 ms at 60 frames a second is 42 frames, counted in real time as the time scale is 0.
        Assert.Equal(42, doneAt);
        Assert.Equal(thread, onThread);

        async Task Wait()
        {
            await MainLoop.Delay(700);
            // A second await shows that an ordinary continuation also comes back to the main
            // thread, within the same frame, and not to the thread pool.
            await Task.Yield();
            doneAt = Clock.frameCount;
            onThread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// The delay of 100 ms ends on frame 6, but the card is destroyed after frame 1. With the card
    /// as owner, the code after the await never runs; with no owner it runs as usual.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_owned_delay_is_dropped_once_its_owner_is_gone(bool owned, bool runs)
    {
        var card = new GameObject("Card");
        var saved = false;
        _ = Save();
        Host.Step();
        Objects.Destroy(card);
        Host.Step(10);
        Assert.Equal(runs, saved);

        async Task Save()
        {
            await MainLoop.Delay(100, owned ? card : null);
            saved = true;
        }
    }

    [Fact]
    public void A_loop_of_zero_delays_yields_to_the_next_frame()
    {
        var turns = new List<int>();
        _ = Spin();
        Host.Step(3);
        Assert.Equal([1, 2, 3], turns.Distinct().ToList());
        // Up to two turns a frame are accepted. What matters is that the endless loop gives
        // control back, or Step would never return.
        Assert.True(turns.Count <= 6);

        async Task Spin()
        {
            while (true)
            {
                await MainLoop.Delay(0);
                turns.Add(Clock.frameCount);
            }
        }
    }
}
