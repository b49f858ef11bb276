namespace Gleamfort.Engine.Tests;

/// <summary>What the probes saw, in order: one journal per test thread, as each test runs on one.</summary>
public static class Journal
{
    [ThreadStatic] static List<string>? lines;
    public static List<string> Lines => lines ??= [];
    public static void Add(string line) => Lines.Add(line);
    public static string[] Take()
    {
        var lines = Lines.ToArray();
        Lines.Clear();
        return lines;
    }
}

/// <summary>Writes every hook it gets into the journal as "label.hook".</summary>
public class Probe : Component
{
    public string label = "";
    public bool logFrames = true;
    protected override void OnCreated() => Journal.Add(label + ".created");
    protected override void OnEnabled() => Journal.Add(label + ".enabled");
    protected override void OnFirstFrame() => Journal.Add(label + ".first");
    protected override void OnFrame()
    {
        if (logFrames) Journal.Add(label + ".frame");
    }
    protected override void OnDisabled() => Journal.Add(label + ".disabled");
    protected override void OnDestroyed() => Journal.Add(label + ".destroyed");
    public void Ping() => Journal.Add(label + ".ping");
}

/// <summary>A probe whose start goes in two parts.</summary>
public sealed class StartsInParts : Probe
{
    protected override IEnumerable<object?> OnCreatedInParts()
    {
        Journal.Add(label + ".part 1");
        yield return null;
        Journal.Add(label + ".part 2");
    }
}

/// <summary>A component that runs whatever the test hands it each frame.</summary>
public sealed class Hook : Component
{
    public Action? onFrame;
    protected override void OnFrame() => onFrame?.Invoke();
}

/// <summary>A fresh world on the manual clock for every test.</summary>
public abstract class WorldTest
{
    protected readonly HeadlessHost Host = new(seed: 7);

    protected WorldTest() => Journal.Lines.Clear();

    /// <summary>Adds a probe already labelled, so its first hooks carry the label.</summary>
    protected static Probe Probe(GameObject go, string label, bool enabled = true) =>
        (Probe)go.AddComponent(new Probe { label = label, enabled = enabled });
}
