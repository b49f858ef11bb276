/*
 * Plays the level-up screen on a headless host and checks what it shows after given frames. Open
 * builds a screen for a PanelHero, opens it and then upgrades the hero, so the screen starts from
 * the old level; RunTo steps the host and moves the shared clock, and the tests then read the
 * counter, bar, rows and critical text. Times count from the latest Open. Some tests let the
 * animation play out, others call TapSkip part-way and check the state it jumps to. The expected
 * texts hold decimal points, hence the invariant culture.
 */
using Gleamfort.Engine;
using Gleamfort.Panels;
using Gleamfort.Units;
using Gleamfort.Progression;

namespace Gleamfort.Tests.Panels;

/// <summary>The level-up screen frame by frame at 60 frames a second: the counter, the bar, the rows, the critical-damage row and the skip.</summary>
[InvariantCulture]
public class LevelUpScreenTests
{
    const double Frame = 1.0 / 60;
    /// <summary>
    /// Five increases are given, but a panel shows the statistics of its own kind: Acrimonious
    /// makes rows of the first three, so the two stunning entries appear nowhere in its expected
    /// texts.
    /// </summary>
    static readonly (string, float)[] Increases = [("damage", 2), ("attackInterval", 0.02f), ("damageFromPoison", 4), ("stunningChance", 1), ("stunningTime", 0.2f)];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log and the host start
    /// fresh; screens opened within one test share them.
    /// </summary>
    readonly List<string> log = [];
    readonly HeadlessHost host = new();
    /// <summary>What the screen's calls and routines belong to, as a panel's would.</summary>
    readonly Component owner = new GameObject("Panel").AddComponent<Owner>();

    sealed class Owner : Component;
    /// <summary>
    /// Seconds stepped since the latest Open, which sets it back to zero.
    /// </summary>
    double time;

    /// <summary>Level 3 to 4 of a three-row hero, 57 cards for a need of 50, then 100 for the next level; a bonus of 3.</summary>
    static PanelHero Hero(string kind = "Acrimonious", int level = 3, int cards = 57) =>
        new PanelHero(kind, level, cards, Increases).With(level, "howMuchCards", 50).With(Math.Min(level + 1, 14), "howMuchCards", 100).With(level, "criticalAdd", 3);

    LevelUpScreen Open(PanelHero hero, PanelKind? kind = null)
    {
        var screen = new LevelUpScreen(kind ?? PanelKind.Of(HeroKinds.ByName("Acrimonious")!), owner) { Log = log.Add };
        screen.Open(hero, $"{hero.Cards}/{hero.HowMuchCards(hero.Level)}", () => "LvL " + hero.Level, 200, 1);
        // The order matters: the screen must open on the old cards and need (57/50), while the
        // label function, read again when the level turns, must find the hero already at the new
        // level.
        hero.Upgrade();
        time = 0;
        return screen;
    }

    /// <summary>Frames until the given time; what the action sees after each.</summary>
    void RunTo(LevelUpScreen screen, double until, Action<double>? each = null)
    {
        // The target is a time on the clock, not a duration. The small tolerance absorbs the error
        // of summing sixtieths, so that a target of 0.1 gives its full six frames instead of five.
        while (time + Frame <= until + 1e-9)
        {
            time += Frame;
            host.Step();
            each?.Invoke(time);
        }
    }

    [Fact]
    public void The_bar_drains_while_the_counter_counts_the_spent_cards_down_then_the_level_turns_and_the_bar_refills()
    {
        var screen = Open(Hero());
        Assert.Equal(("57/50", "LvL 3", 1f), (screen.Counter, screen.LevelLabel, screen.Fill));
        var counts = new List<(double Time, string Text)>();
        var label = new List<(double Time, string Text)>();
        var fills = new List<(double Time, float Fill)>();
        RunTo(screen, 2.3, t =>
        {
            // A text is noted just when it differs from the last one, with the frame it first
            // showed in, so the list holds the changes and their times.
            if (counts.Count == 0 || counts[^1].Text != screen.Counter) counts.Add((t, screen.Counter));
            if (label.Count == 0 || label[^1].Text != screen.LevelLabel) label.Add((t, screen.LevelLabel));
            fills.Add((t, screen.Fill));
        });
        Assert.Equal("57/50", counts[0].Text);
        Assert.Equal((0.1, "56/50"), (Math.Round(counts[1].Time, 3), counts[1].Text));
        // Taking the texts up to the first without the old need leaves the count-down alone. It
        // may skip numbers but must not rise, and it ends at 57 - 50 = 7.
        var numbers = counts.TakeWhile(c => c.Text.EndsWith("/50")).Select(c => int.Parse(c.Text.Split('/')[0])).ToList();
        Assert.Equal(numbers.OrderDescending(), numbers);
        Assert.Equal(7, numbers[^1]);
        var seven = counts.First(c => c.Text == "7/50").Time;
        Assert.InRange(seven, 1.1, 1.4);
        Assert.Equal(("LvL 3", "LvL 4"), (label[0].Text, label[^1].Text));
        // The level turns on the frame that reaches 1.6 seconds or the one after it; the upper
        // bound leaves room for that one frame.
        Assert.InRange(label[^1].Time, 1.6 - 1e-9, 1.6 + Frame + 1e-9);
        Assert.Equal(("7/100", BarLook.Default, 1), (screen.Counter, screen.Bar, screen.LevelLabelPlays));
        // The drain starts at 0.1 seconds, so the next frame is still nearly full. By 1.7 the bar
        // is empty, at 1.95 it is partly refilled, and it stops at 7 of 100, or 0.07.
        Assert.Equal(1, fills.First(f => f.Time > 0.1 + 1e-9).Fill, 0.02);
        Assert.Equal(0, fills.Single(f => Math.Abs(f.Time - 1.7) < 1e-6).Fill);
        Assert.InRange(fills.Single(f => Math.Abs(f.Time - 1.95) < 1e-6).Fill, 0.01f, 0.06f);
        Assert.Equal(0.07f, screen.Fill, 5);
        Assert.DoesNotContain(counts, c => c.Text == "Max");
        Assert.Empty(log);
    }

    [Fact]
    public void The_rows_count_one_after_another_then_the_critical_damage_and_the_end_area()
    {
        var screen = Open(Hero());
        Assert.Equal(["Startt", "UpgradeFeatures"], screen.PendingCalls);
        RunTo(screen, 1.7);
        // A row opens on the new level's value less its increase: damage is 26 at level 4 and rose
        // by 2, hence 24.
        Assert.Equal([(0, 0f, "24")], screen.Rows.Select(r => (r.Index, r.OffsetY, r.Value)));
        Assert.Equal(["DamageInvoke"], screen.PendingCalls);
        var texts = new List<string>();
        var critical = new List<string>();
        RunTo(screen, 6, _ =>
        {
            // Texts are gathered once per row, so steps that round to the same number leave one
            // entry: damage goes 24.4, 24.8, 25.2, 25.6, 26 and reads 24, 25, 26.
            foreach (var r in screen.Rows)
                if (!texts.Contains($"{r.Index}:{r.Value}")) texts.Add($"{r.Index}:{r.Value}");
            if (screen.CriticalShown && (critical.Count == 0 || critical[^1] != screen.CriticalText)) critical.Add(screen.CriticalText);
        });
        Assert.Equal(
            ["0:24", "0:25", "0:26", "0:26 <color=#FFFF00>+2</color>", "1:1.46", "1:1.456s", "1:1.452s", "1:1.448s", "1:1.444s", "1:1.440s",
             "1:1.44s <color=#FFFF00>-0.02s</color>", "2:24", "2:25", "2:26", "2:27", "2:28", "2:28 <color=#FFFF00>+4</color>"],
            texts.Where(t => !t.StartsWith("0:24") || t == "0:24"));
        // Rows made by the animation stand 160 apart from 0 down; a skip places them differently,
        // as the tests below show.
        Assert.Equal([0f, -160f, -320f], screen.Rows.Select(r => r.OffsetY));
        Assert.Equal(["200%", "201%", "202%", "203%", "203% +3%"], critical);
        Assert.Equal((false, true, 3), (screen.TapSkipShown, screen.TapEndShown, screen.currentFeature));
        Assert.Empty(screen.PendingCalls);
    }

    [Fact]
    public void The_last_level_ends_on_Max_with_a_full_bar_and_no_refill()
    {
        var screen = Open(Hero(level: 14));
        RunTo(screen, 1.5);
        // The counter reads Max before the level label turns at 1.6 seconds; the full bar in its
        // Max look is checked after that.
        Assert.Equal(("Max", true), (screen.Counter, screen.CounterMax));
        RunTo(screen, 2.5);
        Assert.Equal(("Max", 1f, BarLook.Max, "LvL 15"), (screen.Counter, screen.Fill, screen.Bar, screen.LevelLabel));
        Assert.Equal(["Max"], log);
    }

    [Fact]
    public void A_need_of_zero_below_the_last_level_shows_a_full_bar()
    {
        // The later With replaces the need of 100 that Hero set on record 4. Cards over need would
        // then be 7 over 0, and the bar must come out full; the second half asks the same of the
        // skip.
        var hero = Hero().With(4, "howMuchCards", 0);
        var screen = Open(hero);
        RunTo(screen, 2.5);
        Assert.Equal(("7/0", 1f), (screen.Counter, screen.Fill));
        var skipped = Open(Hero().With(4, "howMuchCards", 0));
        RunTo(skipped, 0.5);
        skipped.TapSkip();
        Assert.Equal(1f, skipped.Fill);
    }

    [Fact]
    public void A_skip_at_one_second_shows_every_row_at_its_own_place_and_the_final_state()
    {
        var screen = Open(Hero());
        var skips = 0;
        screen.Skipped += () => skips++;
        RunTo(screen, 1);
        screen.TapSkip();
        Assert.Equal(("7/100", "LvL 4", BarLook.Default, true), (screen.Counter, screen.LevelLabel, screen.Bar, screen.skip));
        Assert.Equal(0.07f, screen.Fill, 5);
        Assert.Equal(
            [(50f, "26 <color=#FFFF00>+2</color>"), (-110f, "1.44s <color=#FFFF00>-0.02s</color>"), (-260f, "28 <color=#FFFF00>+4</color>")],
            screen.Rows.Select(r => (r.OffsetY, r.Value)));
        Assert.Equal((true, "203% +3%"), (screen.CriticalShown, screen.CriticalText));
        Assert.Equal((false, true, 1), (screen.TapSkipShown, screen.TapEndShown, skips));
        // A second tap must change nothing: Skipped is not raised again, and the frames up to 8
        // seconds show that no leftover call adds a row or plays the level label.
        screen.TapSkip();
        RunTo(screen, 8);
        Assert.Equal((3, 0, 1), (screen.Rows.Count, screen.LevelLabelPlays, skips));
        Assert.Empty(screen.PendingCalls);
    }

    [Theory]
    // skip time: rows made by the animation keep their places, the others take the skip's
    [InlineData(0.05, "50|-110|-260")]
    [InlineData(1.8, "0|-110|-260")]
    [InlineData(2.1, "0|-110|-260")]
    [InlineData(2.4, "0|-160|-260")]
    public void A_skip_during_a_row_gives_it_its_final_text_and_makes_the_rest(double at, string offsets)
    {
        // At 0.05 seconds no row exists, so all three take the skip's places 50, -110 and -260. At
        // 2.4 two rows were already made and stay at 0 and -160, and the third is placed at -260.
        var screen = Open(Hero());
        RunTo(screen, at);
        screen.TapSkip();
        Assert.Equal(offsets, string.Join("|", screen.Rows.Select(r => r.OffsetY)));
        Assert.Equal(["26 <color=#FFFF00>+2</color>", "1.44s <color=#FFFF00>-0.02s</color>", "28 <color=#FFFF00>+4</color>"], screen.Rows.Select(r => r.Value));
        Assert.Equal("7/100", screen.Counter);
    }

    [Fact]
    public void A_skip_while_the_critical_damage_counts_writes_its_target()
    {
        var screen = Open(Hero());
        RunTo(screen, 6);
        var before = screen.Rows.Select(r => r.Value).ToList();
        screen = Open(Hero());
        var steps = 0;
        RunTo(screen, 6, _ => { if (steps == 0 && screen.CriticalText == "201%") steps = 1; });
        // Stepping a frame at a time stops the screen in the middle of the count from 200% to
        // 203%, without tying the test to the moment it happens.
        var again = Open(Hero());
        while (again.CriticalText != "201%") RunTo(again, time + Frame);
        again.TapSkip();
        Assert.Equal("203% +3%", again.CriticalText);
        Assert.Equal(before, again.Rows.Select(r => r.Value));
        // Two more seconds show that the interrupted count does not go on and write over the final
        // text.
        RunTo(again, time + 2);
        Assert.Equal("203% +3%", again.CriticalText);
    }

    [Fact]
    public void A_skip_at_the_last_level_shows_Max_and_a_full_bar_and_logs_nothing()
    {
        var screen = Open(Hero(level: 14));
        RunTo(screen, 0.5);
        screen.TapSkip();
        Assert.Equal(("Max", true, 1f, BarLook.Max, "LvL 15"), (screen.Counter, screen.CounterMax, screen.Fill, screen.Bar, screen.LevelLabel));
        // The played animation logs Max at the last level, as the earlier test shows; the skip
        // reaches the same picture without it.
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("Bomber", "50|-110|-270|-430", "0|-160|-320|-480")]
    [InlineData("Azog", "0", "0")]
    [InlineData("Witch", "50|-110", "0|-160")]
    public void The_skip_places_the_rows_by_the_panels_row_count(string kind, string skipped, string counted)
    {
        var panel = PanelKind.Of(HeroKinds.ByName(kind)!);
        var level = kind == "Azog" ? 8 : 5;
        var screen = Open(Hero(kind, level), panel);
        // One second is before the first row is made, so the places seen are all the skip's own.
        RunTo(screen, 1);
        screen.TapSkip();
        Assert.Equal(skipped, string.Join("|", screen.Rows.Select(r => r.OffsetY)));
        var played = Open(Hero(kind, level), panel);
        RunTo(played, 8);
        Assert.Equal(counted, string.Join("|", played.Rows.Select(r => r.OffsetY)));
        Assert.True(played.TapEndShown);
    }

    [Fact]
    public void A_second_level_up_on_the_same_panel_starts_clean()
    {
        var hero = Hero(cards: 300);
        // The screen is built here and not by Open, because the same one must be opened twice.
        var screen = new LevelUpScreen(PanelKind.Of(HeroKinds.ByName("Acrimonious")!), owner) { Log = log.Add };
        screen.Open(hero, "300/50", () => "LvL " + hero.Level, 200, 1);
        hero.Upgrade();
        for (var t = 0.0; t < 1; t += Frame) host.Step();
        screen.TapSkip();
        screen.Close();
        screen.Open(hero, "250/100", () => "LvL " + hero.Level, 203, 1);
        hero.Upgrade();
        // Read before any frame of the second opening, so opening itself must have cleared the
        // skip flag, the rows and the critical row.
        Assert.Equal((false, 0, true, false, false), (screen.skip, screen.Rows.Count, screen.TapSkipShown, screen.TapEndShown, screen.CriticalShown));
        for (var t = 0.0; t < 8; t += Frame) host.Step();
        Assert.Equal([0f, -160f, -320f], screen.Rows.Select(r => r.OffsetY));
        Assert.Equal("28 <color=#FFFF00>+2</color>", screen.Rows[0].Value);
        Assert.Equal((true, 2), (screen.TapEndShown, screen.Opening));
        // The second opening starts from 203%, the first one's result, and adds 3 again.
        Assert.Equal("206% +3%", screen.CriticalText);
    }
}
