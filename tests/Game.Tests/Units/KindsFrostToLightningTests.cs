using System.Numerics;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsFrostToLightningTests
{
    // Slowdown, then the speed after each of four hits on an enemy starting at 1.
    [Theory]
    [InlineData(5f, new[] { 0.95f, 0.9025f, 0.857375f, 0.857375f })]
    [InlineData(30f, new[] { 0.7f, 0.5f, 0.5f, 0.5f })]
    // The first slow already reaches the floor: no slow is counted, and the ice still comes once.
    [InlineData(60f, new[] { 0.5f, 0.5f, 0.5f, 0.5f })]
    public void Frost_slows_at_most_three_times_and_never_below_half(float slowdown, float[] speeds)
    {
        var field = new KindsField(1, speed: 1f);
        var frost = field.Unit<Frozen>(set: u => u.goalSlowdown = slowdown);
        var mob = field.Mobs[0];
        foreach (var expected in speeds)
        {
            field.Hit(frost);
            Assert.InRange(mob.speed, expected - 1e-6f, expected + 1e-6f);
        }
        Assert.Single(mob.gameObject.children, c => c.name.StartsWith("Visual fx_frost"));
        Assert.True(mob.freezeEffect <= 3);
    }

    [Fact]
    public void Poison_marks_the_most_advanced_unpoisoned_enemy_once_and_each_tick_deals_one_units_damage()
    {
        var field = new KindsField(3);
        var (a, b, c) = (field.Mobs[0], field.Mobs[1], field.Mobs[2]);
        field.Order(a, b, c);
        var weak = field.Unit<Acrimonious>(set: u => u.damageFromPoison = 16);
        a.hasPoison = true;
        field.Hit(weak);
        Assert.Same(b.gameObject, weak.CurrentMob);
        Assert.True(b.hasPoison);
        field.Hit(weak);
        Assert.Same(c.gameObject, weak.CurrentMob);
        // All poisoned: the leader, which is not marked again.
        field.Hit(weak);
        Assert.Same(field.Level.firstMob, weak.CurrentMob);
        Assert.Equal([0, 1, 1], new[] { a, b, c }.Select(m => m.gameObject.children.Count(ch => ch.name.StartsWith("Visual fx_poison"))));
        // Ticks have no owner: each is dealt once, by one of the two units.
        field.Unit<Acrimonious>(set: u => u.damageFromPoison = 32);
        var drops = new List<int>();
        for (var i = 0; i < 80; i++)
        {
            var before = b.life;
            field.Host.Step();
            if (b.life != before) drops.Add(before - b.life);
        }
        Assert.InRange(drops.Count, 3, 5);
        Assert.All(drops, d => Assert.True(d is 16 or 32, $"tick of {d}"));
    }

    // Stunned before, enemy speed, draw, stunned.
    [Theory]
    [InlineData(false, 1f, 4, true)]
    [InlineData(false, 1f, 5, false)]
    [InlineData(true, 1f, 2, true)]
    [InlineData(true, 1f, 3, false)]
    [InlineData(false, 0f, 0, false)]
    public void A_stun_comes_at_its_chance_and_at_half_of_it_after_the_first(bool before, float speed, int draw, bool stunned)
    {
        var field = new KindsField(1, speed: speed);
        var bomber = field.Unit<Bomber>(set: u => (u.stunningChance, u.stunningTime) = (4f, 3f));
        var mob = field.Mobs[0];
        mob.hasStunning = before;
        field.Hit(bomber, draw);
        Assert.Equal(stunned, speed > 0 && mob.speed == 0);
        Assert.Equal(before || stunned, mob.hasStunning);
        if (!stunned) return;
        field.Field.Run(3.05);
        Assert.Equal(speed, mob.speed);
    }

    [Fact]
    public void Fire_burns_only_the_others_strictly_inside_its_distance()
    {
        var field = new KindsField(4, life: 50);
        var m = field.Mobs;
        field.Order(m[0], m[1], m[2], m[3]);
        var at = new Vector3(0, 0, 0);
        m[0].transform.position = at;
        m[1].transform.position = at + new Vector3(1f, 0, 0);
        m[2].transform.position = at + new Vector3(0, 0.99f, 0);
        m[3].transform.position = at + new Vector3(-0.6f, -0.6f, 0);
        var fire = field.Unit<Doomfire>(new Vector3(0, -3, 0), u => (u.damageFromFire, u.damageDistance) = (50, 1f));
        field.Hit(fire);
        Assert.Equal(50, m[0].life);
        Assert.Equal(50, m[1].life);
        // Both in reach die of the fire, and each took it.
        Assert.Equal([0, 0], new[] { m[2].life, m[3].life });
        Assert.Equal(2, field.Level.destroyedMobsCount);
    }

    // Electric damage and the shares of the first and second enemy behind the target.
    [Theory]
    [InlineData(20, 14, 6)]
    [InlineData(15, 10, 4)]
    [InlineData(25, 18, 8)]
    public void Lightning_sends_seventy_and_thirty_percent_to_the_next_two(int electric, int first, int second)
    {
        var field = new KindsField(4);
        var m = field.Mobs;
        field.Order(m[0], m[1], m[2], m[3]);
        var thunder = field.Unit<Thunder>(set: u => u.damageFromElectricity = electric);
        field.Hit(thunder);
        Assert.Equal([1000, 1000 - first, 1000 - second, 1000], m.Select(x => x.life));
        Assert.Single(m[1].gameObject.children, c => c.name.StartsWith("Visual fx_hit_spark"));
    }

    [Fact]
    public void Lightning_behind_the_last_enemies_and_through_a_kill()
    {
        var field = new KindsField(3, life: 10);
        var m = field.Mobs;
        field.Order(m[0], m[1], m[2]);
        var thunder = field.Unit<Thunder>(set: u => u.damageFromElectricity = 20);
        field.Hit(thunder);
        // The 70 % share kills the first behind; the 30 % still reaches the one that was second.
        Assert.Equal([10, -4, 4], m.Select(x => x.life));
        // Second to last: only the 70 % share; last: no lightning.
        field.Order(m[2], m[0]);
        field.Hit(thunder);
        Assert.Equal(-4, m[0].life);
        field.Hit(thunder);
        Assert.Equal(4, m[2].life);
    }
}
