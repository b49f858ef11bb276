namespace Gleamfort.Panels;

/// <summary>
/// The level-up screen's own clock: delayed calls, and routines whose first pass runs when they start
/// and whose waits end on the first frame at or after their time (so every wait lasts a frame at
/// least). Each frame runs the due calls, then the routines.
/// </summary>
sealed class LevelUpClock
{
    /// <summary>A routine's pass: the seconds to wait before the next, or null when it has finished (0 waits a frame).</summary>
    public delegate float? Pass();

    public sealed class Routine(Pass pass)
    {
        internal readonly Pass pass = pass;
        internal double resumeAt;
        internal long frame;
        public bool Running { get; internal set; } = true;
    }

    /// <summary>Times this close count as reached.</summary>
    public const double Epsilon = 1e-9;
    readonly List<(double Due, string Name, Action Call)> calls = [];
    readonly List<Routine> routines = [];
    readonly List<Routine> running = [];

    long frame;

    public double Now { get; private set; }

    /// <summary>A delayed call by the name of what it runs.</summary>
    public void After(string name, double seconds, Action call) => calls.Add((Now + seconds, name, call));

    /// <summary>The names of the delayed calls still to come, soonest first.</summary>
    public IEnumerable<string> Pending => calls.OrderBy(c => c.Due).Select(c => c.Name);

    public Routine Start(Pass pass)
    {
        var routine = new Routine(pass);
        routines.Add(routine);
        Resume(routine);
        return routine;
    }

    public static void Stop(Routine? routine)
    {
        if (routine is not null) routine.Running = false;
    }

    /// <summary>Every call and routine of the screen ends where it stands.</summary>
    public void Clear()
    {
        calls.Clear();
        foreach (var r in routines) r.Running = false;
        routines.Clear();
    }

    public void Advance(double seconds)
    {
        Now += seconds;
        frame++;
        while (NextDue() is var i && i >= 0)
        {
            var call = calls[i].Call;
            calls.RemoveAt(i);
            call();
        }
        running.Clear();
        running.AddRange(routines);
        foreach (var r in running)
            if (r.Running && r.frame != frame && r.resumeAt <= Now + Epsilon) Resume(r);
        routines.RemoveAll(static r => !r.Running);
    }

    int NextDue()
    {
        var next = -1;
        for (var i = 0; i < calls.Count; i++)
            if (calls[i].Due <= Now + Epsilon && (next < 0 || calls[i].Due < calls[next].Due)) next = i;
        return next;
    }

    void Resume(Routine routine)
    {
        if (!routine.Running) return;
        routine.frame = frame;
        if (routine.pass() is { } wait) routine.resumeAt = Now + wait;
        else routine.Running = false;
    }
}
