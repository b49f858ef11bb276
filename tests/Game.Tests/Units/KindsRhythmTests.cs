/*
 * Tests the kinds whose effect depends on time or on neighbours: Azog's fury, the Gears bonus,
 * Morphaqua's attack interval and the ManaMaker's mana time. Units are put on the board with
 * Place, and the simulated clock is then run frame by frame to a moment just before or after a
 * change is due. The margins around those moments leave room for the frame length.
 */
using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsRhythmTests
{
    static readonly Vector3 Spot = new(0, -2, 0);

    /// <summary>
    /// The clock time at which the unit under test was placed. It must be set right after Place,
    /// because RunTo measures from it.
    /// </summary>
    static double Placed;

    /// <summary>
    /// The target time counts from placement, not from the previous call, so calls must come in
    /// rising order; a time already passed runs no frame.
    /// </summary>
    static void RunTo(KindsField field, double secondsAfterPlacement)
    {
        while (Clock.time - Placed < secondsAfterPlacement) field.Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fury_comes_after_its_pause_swells_before_its_second_phase_and_ends_on_time(bool shortFury)
    {
        var field = new KindsField(0);
        var azog = field.Place<Azog>(Spot);
        Placed = Clock.time;
        if (shortFury) azog.firstPhaseTime = 0.1f;
        // Read after the override above, so that the moments below follow the shortened phase too.
        var (pause, first, second, level) = (azog.responseInterval, azog.firstPhaseTime, azog.secondPhaseTime, azog.CardLevel);
        RunTo(field, pause - 0.1);
        Assert.Equal((level, "attack", 1f), (azog.CardLevel, azog.attack, azog.transform.localScale.X));
        RunTo(field, pause + 0.1);
        Assert.Equal("fury_attack", azog.attack);
        // A fury shorter than the swell's lead swells at once and still ends at its plain threshold.
        RunTo(field, pause + Math.Max(first - 0.2f, 0) + 0.2);
        Assert.Equal(level + Azog.FuryCritical, azog.CardLevel);
        Assert.Equal(1.1f, azog.transform.localScale.X, 3);
        RunTo(field, pause + first + second - 0.1);
        Assert.Equal(level + Azog.FuryCritical, azog.CardLevel);
        RunTo(field, pause + first + second + 0.2);
        Assert.Equal((level, "attack", 1f), (azog.CardLevel, azog.attack, MathF.Round(azog.transform.localScale.X, 3)));
        // The next pause starts when the fury ends. With a pause of 6 and phases of 4 and 1, fury
        // runs from 6 to 11 and returns at 17.
        RunTo(field, 2 * pause + first + second + 0.1);
        Assert.Equal("fury_attack", azog.attack);
    }

    // Offset of the second unit, whether it is a Gears unit, and whether both get the bonus.
    [Theory]
    [InlineData(0.9f, 0f, true, true)]
    [InlineData(1.0f, 0f, true, false)]
    [InlineData(0f, -0.8f, true, true)]
    [InlineData(0.8f, 0.8f, true, false)]
    [InlineData(0.8f, 0f, false, false)]
    public void Gears_get_their_bonus_beside_another_in_a_row_or_column(float dx, float dy, bool gears, bool bonus)
    {
        var field = new KindsField(1);
        var one = field.Place<Gears>(Spot);
        HeroUnit other = gears ? field.Place<Gears>(Spot + new Vector3(dx, dy, 0)) : field.Place<Joker>(Spot + new Vector3(dx, dy, 0));
        field.Host.RunSeconds(0.7);
        // The offset must be under 1 along one axis with the other in line: 0.9 counts, 1.0 does
        // not, nor does the diagonal 0.8, 0.8.
        Assert.Equal(bonus, one.HasNeighbour);
        if (other is Gears g) Assert.Equal(bonus, g.HasNeighbour);
        Assert.Equal(bonus ? "super_attack" : "attack", one.attack);
    }

    [Fact]
    public void A_gears_shot_beside_a_neighbour_carries_the_bonus_before_the_critical_roll()
    {
        var field = new KindsField(1);
        field.Gm.criticalDamage = 200;
        var one = field.Place<Gears>(Spot);
        field.Place<Gears>(Spot + new Vector3(0.8f, 0, 0));
        field.Host.RunSeconds(0.7);
        (one.damage, one.increasedDamage) = (150, 4f);
        one.BulletInst();
        // Fixes the roll so that the next shot is critical; the shots before and after it are
        // plain.
        field.Random.Ints(100, 0);
        one.BulletInst();
        (one.damage, one.increasedDamage) = (75, 2f);
        one.BulletInst();
        // 150 + 4% = 156, and the critical doubles that to 312. 75 + 2% = 76.5 goes to the even
        // 76.
        Assert.Equal([156, 312, 76], field.Shots.Select(s => s.damage));
    }

    [Fact]
    public void Morphaqua_shortens_its_record_interval_once_when_placed()
    {
        var field = new KindsField(0);
        var record = KindsField.Template<Morphaqua>().GetComponent<Morphaqua>()!.heroProperties[0];
        var unit = field.Place<Morphaqua>(Spot);
        // For an interval of 0.45 and a speed of 10 this gives 0.405; applying it twice would give
        // 0.3645.
        Assert.Equal(record.attackInterval - record.attackInterval / 100f * record.incrAtckSpeed, unit.attackInterval);
    }

    [Fact]
    public void Each_mana_maker_shortens_the_mana_time_by_its_percentage_compounding()
    {
        var field = new KindsField(0);
        field.Gm.manaTime = 4f;
        // Setting the value after Place still works, because the effect comes only between 0.6 and
        // 0.7 seconds later.
        field.Place<ManaMaker>(Spot).manaSpeed = 5f;
        field.Host.RunSeconds(0.6);
        Assert.Equal(4f, field.Gm.manaTime);
        field.Host.RunSeconds(0.1);
        Assert.Equal(3.8f, field.Gm.manaTime, 5);
        field.Place<ManaMaker>(Spot + new Vector3(0.8f, 0, 0)).manaSpeed = 5f;
        field.Host.RunSeconds(0.7);
        // 4 * 0.95 = 3.8 and 3.8 * 0.95 = 3.61; taking 5% of the starting 4 twice would give 3.6.
        Assert.Equal(3.61f, field.Gm.manaTime, 5);
    }
}
