using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>
/// The level-up screen as a model stepped by game time: the card bar drains while the card counter
/// counts the spent cards down, the level label turns to the new level and the bar refills, the stat
/// rows count one after another, then the critical-damage row; a tap on the end area closes it, a tap
/// on the skip area before that shows the final state at once. The hero's record is read at each use:
/// its upgrade runs right after the opening, so from then on L is the new level.
/// </summary>
public sealed partial class LevelUpScreen(PanelKind kind)
{
    public const double CounterStart = 0.1, DrainStart = 0.1, DrainTime = 1.5, FirstRow = 1.7;
    public const double RefillDelay = 0.2, RefillTime = 0.3, RowDelay = 0.3, StepWait = 0.04;
    public const float CounterSteps = 39;

    readonly LevelUpClock clock = new();
    readonly List<LevelUpRow> rows = [];
    IPanelHero hero = null!;
    Func<string> levelText = null!;
    LevelUpClock.Routine? fillNumber, row, critical, seq, seq1;

    /// <summary>The running counter, stat row, critical-damage row, drain and refill, by the names the panel gives them.</summary>
    internal LevelUpClock.Routine? FillNumber => fillNumber;
    internal LevelUpClock.Routine? Row => row;
    internal LevelUpClock.Routine? Critical => critical;
    internal LevelUpClock.Routine? Seq => seq;
    internal LevelUpClock.Routine? Seq1 => seq1;
    int finished;
    float criticalAtOpen;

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
    public IEnumerable<string> PendingCalls => clock.Pending;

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
        clock.Clear();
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
        seq = clock.Start(Drain());
        clock.After(nameof(Startt), CounterStart, Startt);
        clock.After(nameof(UpgradeFeatures), FirstRow, UpgradeFeatures);
    }

    /// <summary>One frame of game time.</summary>
    public void Advance(double seconds)
    {
        if (Shown) clock.Advance(seconds);
    }

    /// <summary>Hides the screen; whatever still counted stops.</summary>
    public void Close()
    {
        clock.Clear();
        Shown = false;
    }

    int L => hero.Level;
    int N => hero.Records;

    /// <summary>A tween of the bar's fill after a wait, from its value when it starts; then the completion.</summary>
    LevelUpClock.Pass Tween(double wait, double duration, Func<float> to, Action? completed = null)
    {
        var phase = 0;
        var from = 0f;
        var target = 0f;
        var end = 0.0;
        return () =>
        {
            switch (phase++)
            {
                case 0:
                    return (float)wait;
                case 1:
                    (from, target, end) = (Fill, Math.Clamp(to(), 0, 1), clock.Now + duration);
                    return 0;
            }
            var left = end - clock.Now;
            if (left > LevelUpClock.Epsilon)
            {
                Fill = from + (target - from) * (float)(1 - left / duration);
                return 0;
            }
            Fill = target;
            completed?.Invoke();
            return null;
        };
    }
}
