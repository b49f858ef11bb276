/*
 * Runs hero units on a headless battlefield and checks their attack timing, critical damage and
 * choice of target. A test builds a UnitField, places units on it and steps the host, then reads
 * the shots that have gathered there. Random results are fixed beforehand by queueing draws in the
 * field's ScriptedRandom under their exclusive upper bound, so a script must be in place before
 * the frames that use it. Values on a template must likewise be changed before Place makes a unit
 * from it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class UnitLifeTests
{
    /// <summary>
    /// The step length of UnitField's frames. Events are noticed only after a whole step, so the
    /// timing checks allow about one frame either way.
    /// </summary>
    const float Frame = 0.05f;
    static readonly Vector3 Spot = new(0, -2, 0);

    // Board level, then the attack period and how far into an attack the shot leaves (interval 1.5).
    public static TheoryData<int, float, float> Rhythms => new()
    {
        { 1, 2.5f, 0.5f },
        { 3, 2.5f / 3, 0.5f / 3 },
    };

    /// <summary>
    /// At board level 1 the period is the 1.5 s countdown plus the 1 s attack animation that
    /// UnitField gives its skeletons, 2.5 s in all. Level 3 divides everything by three: about 0.83
    /// s between attacks, with the shot about 0.17 s in.
    /// </summary>
    [Theory, MemberData(nameof(Rhythms))]
    public void A_unit_attacks_every_interval_plus_one_and_shoots_half_way(int boardLevel, float period, float shotAt)
    {
        var field = new UnitField(2);
        field.Host.RunSeconds(1);
        // A template without a level table keeps the interval it has.
        var template = field.Gm.heroes[0].GetComponent<Joker>()!;
        (template.heroProperties, template.attackInterval) = ([], 1.5f);
        // Place assigns the board level but does not call SpeedByLevel, so the test makes that
        // call itself for levels above 1.
        var unit = field.Place<Joker>(Spot, boardLevel);
        if (boardLevel > 1) unit.SpeedByLevel();
        var placed = Clock.time;
        var skeleton = unit.gameObject.GetComponent<Skeleton>()!;
        List<float> starts = [], shots = [], ends = [];
        var wasAttacking = false;
        // Eight seconds hold several attacks even at level 1: they start near 2.15, 4.65 and 7.15
        // s, with shots near 2.65, 5.15 and 7.65 s.
        while (Clock.time - placed < 8)
        {
            // Counted before the step, so that a higher count afterwards dates a shot to this
            // frame. This works because the field's shots stay where they are made and are not
            // used up by hitting something.
            var before = field.Shots.Count;
            field.Host.Step();
            // The animation's name is the sign of an attack. Comparing it with the previous
            // frame's state records the two edges, so an attack lasting many frames gives one
            // start and one end.
            var attacking = skeleton.AnimationName == "attack";
            if (attacking && !wasAttacking) starts.Add(Clock.time - placed);
            if (!attacking && wasAttacking) ends.Add(Clock.time - placed);
            if (field.Shots.Count > before) shots.Add(Clock.time - placed);
            wasAttacking = attacking;
        }
        // Held for the drop-in, then a full countdown before the first attack.
        Assert.InRange(starts[0], 0.65f + 1.5f / boardLevel - Frame, 0.65f + 1.5f + Frame);
        // The factor 1.01 leaves room for float rounding on top of the one frame of sampling
        // error.
        for (var i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], period - Frame * 1.01f, period + Frame * 1.01f);
        // Shots and ends are paired with starts by index. The loops run over the shorter lists
        // because time may run out during an attack: at level 1 the one begun near 7.15 s would
        // end near 8.15 s, after the loop.
        for (var i = 0; i < shots.Count; i++) Assert.InRange(shots[i] - starts[i], shotAt - Frame * 1.01f, shotAt + Frame * 1.01f);
        for (var i = 0; i < ends.Count; i++) Assert.InRange(ends[i] - starts[i], 1f / boardLevel - Frame * 1.01f, 1f / boardLevel + Frame * 1.01f);
        Assert.True(shots.Count >= 2);
    }

    // Damage, critical damage and the critical shot's damage: halves go to the even neighbour.
    [Theory]
    [InlineData(30, 200f, 60)]
    [InlineData(25, 250f, 62)]
    [InlineData(31, 250f, 78)]
    [InlineData(7, 150f, 10)]
    [InlineData(9, 150f, 14)]
    public void Critical_damage_rounds_half_to_even(int damage, float critical, int expected) =>
        Assert.Equal(expected, CriticalHit.Damage(damage, critical));

    // Hero level in the hero file (none: the template's 1), draws of the critical test, and whether
    // each shot was critical. Levels outside 1 to 15 are held to the table.
    [Theory]
    [InlineData(null, new[] { 0, 1, 2 }, new[] { true, true, false })]
    [InlineData(15, new[] { 15, 16 }, new[] { true, false })]
    [InlineData(40, new[] { 15, 16 }, new[] { true, false })]
    [InlineData(0, new[] { 1, 2 }, new[] { true, false })]
    public void A_shot_is_critical_when_the_draw_is_at_most_the_hero_level(int? fileLevel, int[] draws, bool[] critical)
    {
        var field = new UnitField(1);
        // Written before the unit is placed, since its card level is checked straight after. With
        // null no file is written and the level stays at 1.
        if (fileLevel is { } stored) EncodedSaveFile.Write("/Joker.json", new JsonObject { ["HeroLevel"] = stored, ["HeroCurrentCards"] = 0 });
        var template = field.Gm.heroes[0].GetComponent<Joker>()!;
        // Damage rises by 10 a level, from 10 to 150, so the damage a unit ends up with shows
        // which row it took. The short interval keeps the wait for the shots brief.
        template.heroProperties = [.. Enumerable.Range(0, 15).Select(i => new JokerProperties { damage = 10 * (i + 1), attackInterval = 0.2f, level = i + 1 })];
        field.Gm.criticalDamage = 250;
        // Queued for draws with upper bound 100, so draws with other bounds do not use them up.
        // Once the queue is empty such a draw gives 99, which is above any hero level.
        field.Random.Ints(100, draws);
        var unit = field.Place<Joker>(Spot);
        var level = Math.Clamp(fileLevel ?? 1, 1, 15);
        Assert.Equal(level, unit.CardLevel);
        Assert.Equal(10 * level, unit.damage);
        field.Host.RunUntil(() => field.Shots.Count >= critical.Length);
        var shots = field.Shots.Take(critical.Length).ToList();
        Assert.Equal(critical, shots.Select(s => s.isCritical));
        // At level 15 a plain shot does 150 and a critical one 375; at level 1 they do 10 and 25.
        Assert.Equal(critical.Select(c => c ? CriticalHit.Damage(10 * level, 250) : 10 * level), shots.Select(s => s.damage));
    }

    [Fact]
    public void A_first_mob_unit_aims_at_the_leader_and_a_random_one_draws_at_each_attack()
    {
        var field = new UnitField(3);
        field.Host.RunSeconds(2);
        var mobs = field.Level.allMobs.ToList();
        // Moves the last mob to the front of the march, so the leader differs from the first entry
        // in the list.
        mobs[2].GetComponent<Mob>()!.posIndex = 5;
        // Three living mobs make the upper bound 3, which is the key these indices are queued
        // under.
        field.Random.Ints(3, 1, 0, 2);
        var first = field.Place<Joker>(Spot);
        var random = field.Place<Frozen>(Spot + new Vector3(1, 0, 0));
        random.goal = Goal.RandomMob;
        random.attackInterval = 0.5f;
        // Both units shoot into the same list, so shots are told apart by the unit they come from.
        field.Host.RunUntil(() => field.Shots.Count(s => s.from == random.gameObject) >= 2);
        Assert.All(field.Shots.Where(s => s.from == first.gameObject), s => Assert.Same(field.Level.firstMob, s.goal));
        Assert.Same(mobs[2], field.Level.firstMob);
        // The start-up drew index 1; each attack draws again: 0, then 2.
        var order = field.Level.allMobs;
        Assert.Equal([order[0], order[2]], field.Shots.Where(s => s.from == random.gameObject).Take(2).Select(s => s.goal));
    }

    [Fact]
    public void A_random_mob_unit_beside_one_enemy_takes_its_target_at_its_first_attack()
    {
        var field = new UnitField(1);
        field.Host.RunSeconds(1);
        var unit = field.Place<Frozen>(Spot);
        unit.goal = Goal.RandomMob;
        // A second passes without an attack, and the unit must still have no target; the target
        // appears with the first shot.
        field.Host.RunSeconds(1);
        Assert.Null(unit.CurrentMob);
        field.Host.RunUntil(() => field.Shots.Count > 0);
        Assert.Same(field.Level.allMobs[0], unit.CurrentMob);
    }
}
