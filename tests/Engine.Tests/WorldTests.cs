/*
 * Checks that worlds stay apart, whether two hosts run on two threads or one after the other on
 * one thread. World opens a host and gives it a Counter with a delayed call, a routine and an
 * awaited delay; stepping that host for 60 steps must then move its own Counter and no other.
 */
using System.Collections;

namespace Gleamfort.Engine.Tests;

/// <summary>Worlds side by side: each keeps its objects, calls, routines and delays to itself, each thread its display.</summary>
public class WorldTests
{
    sealed class Counter : Component
    {
        public int calls, steps, delays;
        public void Call() => calls++;

        public IEnumerator Count()
        {
            while (true)
            {
                // Counting before the wait makes steps 1 as soon as the routine is started; 60
                // host steps add ten more, which gives the 11 expected below.
                steps++;
                yield return new WaitSeconds(0.1f);
            }
        }

        public async void Wait()
        {
            await MainLoop.Delay(500, gameObject);
            delays++;
        }
    }

    static (HeadlessHost Host, Counter Counter) World(float width)
    {
        // The host must come first: the display size, object, call, routine and delay made next go
        // to the world it opens on this thread.
        var host = new HeadlessHost();
        Display.Set(width, 2000);
        var counter = new GameObject("Counter").AddComponent<Counter>();
        DelayedCalls.Invoke(counter, counter.Call, 0.5f);
        Routines.Start(counter, counter.Count());
        counter.Wait();
        return (host, counter);
    }

    [Fact]
    public void Two_worlds_stepped_on_two_threads_at_once_keep_to_themselves()
    {
        var start = new Barrier(2);
        (int Objects, int Calls, int Steps, int Delays, float Width) Run(float width)
        {
            var (host, counter) = World(width);
            start.SignalAndWait();
            for (var i = 0; i < 60; i++)
            {
                host.Step();
                Assert.Equal(width, Display.width);
            }
            return (Objects.FindAll<Counter>().Count, counter.calls, counter.steps, counter.delays, Display.width);
        }
        var results = new (int, int, int, int, float)[2];
        var faults = new Exception?[2];
        void On(int i, float width)
        {
            // An exception leaving a raw thread would end the test process, so it is kept for the
            // assert after the joins. Leaving the barrier spares the other thread an endless wait
            // for a failed partner.
            try { results[i] = Run(width); }
            catch (Exception e) { faults[i] = e; start.RemoveParticipant(); }
        }
        var threads = new[] { new Thread(() => On(0, 900)), new Thread(() => On(1, 1125)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        Assert.Equal([null, null], faults);
        Assert.Equal((1, 1, 11, 1, 900f), results[0]);
        Assert.Equal((1, 1, 11, 1, 1125f), results[1]);
    }

    [Fact]
    public void Calls_routines_and_delays_run_in_their_owners_world_whichever_world_the_thread_runs()
    {
        var (first, counter) = World(1125);
        var second = new HeadlessHost();
        second.Step(60);
        Assert.Equal((0, 1, 0), (counter.calls, counter.steps, counter.delays));
        first.Step(60);
        Assert.Equal((1, 11, 1), (counter.calls, counter.steps, counter.delays));
    }
}
