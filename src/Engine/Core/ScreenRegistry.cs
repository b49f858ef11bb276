namespace Gleamfort.Engine;

/// <summary>
/// The screens by name and build number. Loading replaces every object but those kept across
/// screens; it happens at the end of the frame in which it is asked for.
/// </summary>
public sealed class ScreenRegistry
{
    readonly World world;
    readonly Dictionary<string, (int Index, Action Build)> byName = new(StringComparer.Ordinal);
    string? pending;
    ScreenLoad? background;

    internal ScreenRegistry(World world) => this.world = world;

    public string ActiveName { get; private set; } = "";
    /// <summary>Screens switched in so far: what belongs to one screen (pools of copies) knows it is over.</summary>
    internal int Switches { get; private set; }
    public int ActiveIndex { get; private set; } = -1;

    /// <summary>Raised after a screen was built and its objects woken.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, int buildIndex, Action build) => byName[name] = (buildIndex, build);

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public string NameOf(int buildIndex)
    {
        foreach (var (name, entry) in byName)
            if (entry.Index == buildIndex) return name;
        throw new KeyNotFoundException($"No screen with build number {buildIndex}");
    }

    /// <summary>Loads a screen by name at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!byName.ContainsKey(name)) throw new KeyNotFoundException($"No screen {name}");
        pending = name;
    }

    public void Load(int buildIndex) => Load(NameOf(buildIndex));

    /// <summary>Loads in the background: progress rises to 0.9 and the screen switches itself in when ready.</summary>
    public ScreenLoad LoadInBackground(int buildIndex)
    {
        var name = NameOf(buildIndex);
        background = new ScreenLoad(name, world.Clock.RealTime);
        return background;
    }

    public ScreenLoad LoadInBackground(string name) => LoadInBackground(byName[name].Index);

    /// <summary>Builds a screen now, outside the frame (hosts use this for the first screen).</summary>
    public void LoadNow(string name)
    {
        pending = null;
        Switch(name);
    }

    internal void RunPendingLoad()
    {
        if (background is { } b && !b.IsDone && b.Tick(world.Clock.RealTime))
        {
            background = null;
            Switch(b.Name);
            b.Finish();
        }
        if (pending is null) return;
        var name = pending;
        pending = null;
        Switch(name);
    }

    void Switch(string name)
    {
        var (index, build) = byName[name];
        Switches++;
        world.Pools.Clear();
        foreach (var root in world.Roots.ToArray())
            if (!root.SurvivesScreens) world.DestroyNow(root);
        var before = new HashSet<GameObject>(world.Roots, ReferenceEqualityComparer.Instance);
        ActiveName = name;
        ActiveIndex = index;
        world.Building = true;
        try { build(); }
        finally { world.Building = false; }
        foreach (var root in world.Roots.ToArray())
            if (!before.Contains(root)) world.WakeTree(root);
        Loaded?.Invoke(name);
    }
}

/// <summary>A screen loading in the background.</summary>
public sealed class ScreenLoad : IWait
{
    /// <summary>Real seconds a background load takes before it switches in.</summary>
    public static double LoadSeconds { get; set; } = 0.5;
    readonly double started;
    public string Name { get; }
    public float progress { get; private set; }
    public bool IsDone { get; private set; }

    internal ScreenLoad(string name, double now)
    {
        Name = name;
        started = now;
    }

    /// <summary>Advances progress; true once the load has shown 0.9 for a frame and switches in.</summary>
    internal bool Tick(double now)
    {
        if (progress >= 0.9f) return true;
        var share = LoadSeconds <= 0 ? 1 : (now - started) / LoadSeconds;
        progress = share >= 1 ? 0.9f : (float)Math.Min(0.9, share * 0.9);
        return false;
    }

    internal void Finish()
    {
        IsDone = true;
        progress = 1f;
    }

    bool IWait.KeepWaiting(FrameClock clock) => !IsDone;
}
