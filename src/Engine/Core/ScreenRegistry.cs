namespace Gleamfort.Engine;

/// <summary>
/// The screens by name and build number. Loading replaces every object but those kept across
/// screens; it happens at the end of the frame in which it is asked for, or, where the host spreads
/// screen changes, goes on over the next frames.
/// </summary>
public sealed class ScreenRegistry
{
    readonly World world;
    readonly Dictionary<string, (int Index, Func<IEnumerable<object?>> Build)> byName = new(StringComparer.Ordinal);
    string? pending;
    ScreenLoad? background;
    /// <summary>A screen built behind the one shown: prepared, or loading in the background.</summary>
    ScreenBuild? staged;
    string? stagedName;
    /// <summary>The first frame that builds it: not the one that asked, which may be a screen's first, still to be drawn.</summary>
    int stagedFrom;
    ScreenSwitch? switching;

    internal ScreenRegistry(World world) => this.world = world;

    public string ActiveName { get; private set; } = "";
    /// <summary>Screens switched in so far: what belongs to one screen (pools of copies) knows it is over.</summary>
    internal int Switches { get; private set; }
    public int ActiveIndex { get; private set; } = -1;

    /// <summary>Raised after a screen was built and its objects woken.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, int buildIndex, Action build) => Register(name, buildIndex, () => Whole(build));

    /// <summary>A screen built in parts: its builder yields between them, where a spread screen change may end a frame.</summary>
    public void Register(string name, int buildIndex, Func<IEnumerable<object?>> build) => byName[name] = (buildIndex, build);

    static IEnumerable<object?> Whole(Action build)
    {
        build();
        yield break;
    }

    /// <summary>At most how many milliseconds of a screen change one frame does before it goes on in the next
    /// (0, as on the manual clock: a change is made whole in its frame). The host whose frames a player
    /// watches sets it: no frame then holds the page for long.</summary>
    public double SpreadMilliseconds { get; set; }

    /// <summary>At most how many milliseconds a frame spends building a screen behind the one shown, after
    /// that screen's own frame (0: screens are built at their switch). Short enough that the screen shown
    /// keeps its frame rate and its awaited answers come in.</summary>
    public double BehindMilliseconds { get; set; }

    /// <summary>True while a spread screen change is under way: a frame does only its next part, and the
    /// screen is not drawn until it is done.</summary>
    public bool Switching => switching is not null;

    /// <summary>The roots of the screen to be shown next, to draw ahead of its first frame: while a spread
    /// change is under way, the world's; while a screen is built behind the one shown, what it made so far
    /// (objects not yet woken); otherwise null.</summary>
    public IReadOnlyList<GameObject>? Upcoming => switching is not null ? world.Roots : staged?.StagedRoots;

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

    /// <summary>Loads in the background: progress rises to 0.9 and the screen switches itself in when ready.
    /// Where the host builds screens behind the one shown, it is built meanwhile (see
    /// <see cref="BehindMilliseconds"/>) and ready when built; otherwise, as on the manual clock, it is built
    /// at the switch, after <see cref="ScreenLoad.LoadSeconds"/>.</summary>
    public ScreenLoad LoadInBackground(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (BehindMilliseconds <= 0) Stage(null);
        else if (stagedName != name) Stage(name);
        background = new ScreenLoad(name, world.Clock.RealTime, staged is not null);
        return background;
    }

    /// <summary>Starts building a screen behind the one shown, where the host allows it, so that a
    /// background load of it that follows is ready sooner; another screen's load or change gives it up.</summary>
    public void Prepare(string name)
    {
        if (BehindMilliseconds > 0 && byName.ContainsKey(name) && stagedName != name) Stage(name);
    }

    void Stage(string? name)
    {
        staged?.Discard();
        staged = name is null ? null : ScreenBuild.Staged(world, byName[name].Build().GetEnumerator());
        stagedName = name;
        stagedFrom = world.Clock.FrameCount + 1;
    }

    public ScreenLoad LoadInBackground(string name) => LoadInBackground(byName[name].Index);

    /// <summary>Builds a screen now, outside the frame (hosts use this for the first screen).</summary>
    public void LoadNow(string name)
    {
        pending = null;
        Switch(name, whole: true);
    }

    /// <summary>Begins building a screen now, outside the frame, for at most <see cref="SpreadMilliseconds"/> (a host
    /// that starts on it between its page's frames); true once it is whole, false while <see cref="ContinueNow"/>
    /// has more of it to do. Frames that run meanwhile go on with it as with any spread change.</summary>
    public bool LoadNowInParts(string name)
    {
        pending = null;
        Switch(name);
        return switching is null;
    }

    /// <summary>The next part, outside the frame, of a change begun with <see cref="LoadNowInParts"/>; true once whole.</summary>
    public bool ContinueNow()
    {
        ContinueSwitch();
        return switching is null;
    }

    /// <summary>Does the next part of a spread screen change; false when none is under way.</summary>
    internal bool ContinueSwitch()
    {
        if (switching is not { } s) return false;
        var done = true;
        try { done = s.Run(SpreadMilliseconds); }
        finally { if (done) switching = null; }
        return true;
    }

    internal void RunPendingLoad()
    {
        if (staged is { Done: false } s && world.Clock.FrameCount >= stagedFrom) s.Run(BehindMilliseconds);
        if (background is { } b && !b.IsDone && b.Tick(world.Clock.RealTime, built: staged?.Done ?? false))
        {
            background = null;
            var built = staged;
            (staged, stagedName) = (null, null);
            Switch(b.Name, built);
            b.Finish();
        }
        if (pending is null) return;
        var name = pending;
        pending = null;
        Switch(name);
    }

    void Switch(string name, ScreenBuild? built = null, bool whole = false)
    {
        var (index, build) = byName[name];
        // A change still under way is finished first: its screen goes as any other.
        if (switching is { } unfinished)
        {
            switching = null;
            unfinished.Run(0);
        }
        Switches++;
        world.Pools.Clear();
        foreach (var root in world.Roots.ToArray())
            if (!root.SurvivesScreens) world.DestroyNow(root);
        ActiveName = name;
        ActiveIndex = index;
        if (built is not null)
        {
            world.Roots.AddRange(built.Made!);
            built.Release();
        }
        // A screen built behind this one was built before this change: it is built again after it.
        var restage = built is null ? stagedName : null;
        if (restage is not null) Stage(null);
        var change = new ScreenSwitch(name, built ?? ScreenBuild.InPlace(world, build().GetEnumerator()), Announce);
        if (!change.Run(whole ? 0 : SpreadMilliseconds)) switching = change;
        if (restage is not null) Stage(restage);
    }

    void Announce(string name) => Loaded?.Invoke(name);
}

/// <summary>A screen loading in the background.</summary>
public sealed class ScreenLoad : IWait
{
    /// <summary>Real seconds a background load takes before it switches in.</summary>
    public static double LoadSeconds { get; set; } = 0.5;
    readonly double started;
    readonly bool building;
    public string Name { get; }
    public float progress { get; private set; }
    public bool IsDone { get; private set; }

    internal ScreenLoad(string name, double now, bool building)
    {
        Name = name;
        started = now;
        this.building = building;
    }

    /// <summary>Advances progress; true once the load has shown 0.9 for a frame and switches in. A screen
    /// being built shows the time's share of the usual load, short of 0.9 until it is built.</summary>
    internal bool Tick(double now, bool built)
    {
        if (progress >= 0.9f) return true;
        var share = LoadSeconds <= 0 ? 1 : (now - started) / LoadSeconds;
        var shown = share >= 1 ? 0.9f : (float)Math.Min(0.9, share * 0.9);
        progress = !building ? shown : built ? 0.9f : Math.Max(progress, Math.Min(shown, 0.85f));
        return false;
    }

    internal void Finish()
    {
        IsDone = true;
        progress = 1f;
    }

    bool IWait.KeepWaiting(FrameClock clock) => !IsDone;
}
