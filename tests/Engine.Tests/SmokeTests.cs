/*
 * Takes one component through its whole life on a hand-stepped host: its template is copied,
 * stepped and destroyed, and the log must hold the hooks in exact order. The template's own log
 * stays empty, since hooks run on the copy.
 */
using Gleamfort.Engine;

namespace Gleamfort.Engine.Tests;

public class SmokeTests
{
    sealed class Probe : Component
    {
        public List<string> log = [];
        protected override void OnCreated() => log.Add("created");
        protected override void OnEnabled() => log.Add("enabled");
        protected override void OnFirstFrame() => log.Add("first");
        protected override void OnFrame() => log.Add("frame");
        protected override void OnDisabled() => log.Add("disabled");
        protected override void OnDestroyed() => log.Add("destroyed");
        public void Ping() => log.Add("ping");
    }

    [Fact]
    public void A_copied_template_lives_a_whole_life()
    {
        var host = new HeadlessHost();
        var template = Templates.New("Probe");
        template.AddComponent<Probe>();
        var copy = Objects.Copy(template);
        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal(["created", "enabled"], probe.log);
        DelayedCalls.Invoke(probe, "Ping", 0.02f);
        // At 1/60 s a frame, 0.02 s has passed by the second step, so the ping comes after that
        // step's frame hook.
        host.Step(2);
        // Destruction is deferred: the copy still gets the next step's frame hook before it is
        // disabled and destroyed.
        Objects.Destroy(copy);
        Assert.True(Objects.Alive(copy));
        host.Step();
        Assert.False(Objects.Alive(copy));
        Assert.Equal(["created", "enabled", "first", "frame", "frame", "ping", "frame", "disabled", "destroyed"], probe.log);
        Assert.Empty(template.GetComponent<Probe>()!.log);
    }
}
