using System.Collections;
using System.Runtime.CompilerServices;
using Gleamfort.Engine;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>
/// The level-up screen as a model played on game time by its owner's delayed calls and routines, each
/// step raising <see cref="Changed"/>: the card bar drains while the card counter
/// counts the spent cards down, the level label turns to the new level and the bar refills, the stat
/// rows count one after another, then the critical-damage row; a tap on the end area closes it, a tap
/// on the skip area before that shows the final state at once. The hero's record is read at each use:
/// its upgrade runs right after the opening, so from then on L is the new level.
/// </summary>
public sealed partial class LevelUpScreen(PanelKind kind, Component owner)
{
    public const double CounterStart = 0.1, DrainStart = 0.1, DrainTime = 1.5, FirstRow = 1.7;
    public const double RefillDelay = 0.2, RefillTime = 0.3, RowDelay = 0.3, StepWait = 0.04;
    public const float CounterSteps = 39;

    /// <summary>Times this close count as reached.</summary>
    const double Epsilon = 1e-9;

    readonly List<LevelUpRow> rows = [];
    /// <summary>The delayed calls still to come: each one's name, when it is due and what the owner calls.</summary>
    readonly List<(string Name, double Due, Action Call)> pending = [];
    IPanelHero hero = null!;
    Func<string> levelText = null!;
    Routine? fillNumber, row, critical, seq, seq1;

    /// <summary>The running counter, stat row, critical-damage row, drain and refill, by the names the panel gives them.</summary>
    internal Routine? FillNumber => fillNumber;
    internal Routine? Row => row;
    internal Routine? Critical => critical;
    internal Routine? Seq => seq;
    internal Routine? Seq1 => seq1;
    int finished;
    float criticalAtOpen;
    /// <summary>While the screen opens: its first steps are painted once the opening has painted it all.</summary>
    bool opening;

    public PanelKind Kind { get; } = kind;
    public bool Shown { get; private set; }
    /// <summary>Set by the skip; cleared by the next opening.</summary>
    public bool skip { get; private set; }
    /// <summary>Rises by one at each opening: the rows of an earlier level-up are gone.</summary>
    public int Opening { get; private set; }

    public string Counter { get; private set; } = "";
    /// <summary>The counter reads "Max" and may grow to the largest font size 37.</summary>
    public bool CounterMax { get; private set; }
    public float Fill { get; private set; }
    /// <summary>How the card bar and its arrow look; null while they look as the panel's bar did when the screen opened.</summary>
    public BarLook? Bar { get; private set; }
    public string LevelLabel { get; private set; } = "";
    /// <summary>How often the level label's "play" animation was started.</summary>
    public int LevelLabelPlays { get; private set; }
    public IReadOnlyList<LevelUpRow> Rows => rows;
    public bool CriticalShown { get; private set; }
    public string CriticalText { get; private set; } = "";
    public bool TapSkipShown { get; private set; }
    public bool TapEndShown { get; private set; }

    public float currentCards { get; private set; }
    public float howMuchCards { get; private set; }
    public int currentFeature { get; private set; }
    public float criticalDamage { get; private set; }

    /// <summary>The delayed calls still to come, by name, soonest first.</summary>
    public IEnumerable<string> PendingCalls => pending.OrderBy(c => c.Due).Select(c => c.Name);

    /// <summary>Raised after every step of the screen, for its painting.</summary>
    public event Action? Changed;

    /// <summary>The developer's debug log.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>
    /// Opens the screen on the panel's texts before the upgrade: its card text, its level label (read
    /// again from the panel when the level turns), the player's critical damage and the bar's fill.
    /// A second opening starts clean: no skip, no rows of the first.
    /// </summary>
    public void Open(IPanelHero hero, string cardsText, Func<string> levelText, int critical, float fill)
    {
        this.hero = hero;
        this.levelText = levelText;
        StopAll();
        rows.Clear();
        ClearRows();
        Opening++;
        finished = 0;
        skip = false;
        Shown = true;
        CounterMax = false;
        CriticalShown = false;
        CriticalText = "";
        TapSkipShown = true;
        TapEndShown = false;
        Bar = null;
        Counter = cardsText;
        LevelLabel = levelText();
        currentCards = hero.Cards;
        howMuchCards = hero.HowMuchCards(hero.Level);
        currentFeature = 0;
        criticalDamage = criticalAtOpen = critical;
        Fill = Math.Clamp(fill, 0, 1);
        opening = true;
        seq = Start(Drain());
        opening = false;
        After(CounterStart, Startt);
        After(FirstRow, UpgradeFeatures);
    }

    /// <summary>Hides the screen; whatever still counted stops.</summary>
    public void Close()
    {
        StopAll();
        Shown = false;
    }

    double Now => owner.gameObject.World.Clock.Time;

    /// <summary>A delayed call of one of the screen's steps, named as the step the call passes.</summary>
    void After(double seconds, Action step, [CallerArgumentExpression(nameof(step))] string name = "") => After(name, seconds, step);

    /// <summary>A delayed call of the owner, by the name of what it runs.</summary>
    void After(string name, double seconds, Action call)
    {
        Action? run = null;
        run = () =>
        {
            pending.RemoveAll(c => c.Call == run);
            call();
            Changed?.Invoke();
        };
        pending.Add((name, Now + seconds, run));
        DelayedCalls.Invoke(owner, run, (float)seconds);
    }

    /// <summary>A routine of the owner whose every step is painted.</summary>
    Routine Start(IEnumerator steps) => Routines.Start(owner, Painted(steps));

    IEnumerator Painted(IEnumerator steps)
    {
        while (steps.MoveNext())
        {
            if (!opening) Changed?.Invoke();
            yield return steps.Current;
        }
        Changed?.Invoke();
    }

    /// <summary>Every call and routine of the screen ends where it stands.</summary>
    void StopAll()
    {
        foreach (var r in (ReadOnlySpan<Routine?>)[fillNumber, row, critical, seq, seq1]) Routines.Stop(r);
        foreach (var (_, _, call) in pending) DelayedCalls.Cancel(owner, call);
        pending.Clear();
    }

    int L => hero.Level;
    int N => hero.Records;

    /// <summary>A tween of the bar's fill after a wait, from its value when it starts; then the completion.</summary>
    IEnumerator Tween(double wait, double duration, Func<float> to, Action? completed = null)
    {
        yield return new WaitSeconds((float)wait);
        var (from, target, end) = (Fill, Math.Clamp(to(), 0, 1), Now + duration);
        yield return null;
        for (var left = end - Now; left > Epsilon; left = end - Now)
        {
            Fill = from + (target - from) * (float)(1 - left / duration);
            yield return null;
        }
        Fill = target;
        completed?.Invoke();
    }
}
