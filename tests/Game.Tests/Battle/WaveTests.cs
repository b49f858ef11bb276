/*
 * Runs waves on a small Battlefield fixture and checks spawning, ordering, kills and the move from
 * wave to wave. A test calls Begin with its waves, advances the host by frames or seconds, and
 * reads the level's lists and counters. Enemies are removed by dealing them damage, and the level
 * notices an empty field in a following frame, so most checks come after a step.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

public class WaveTests
{
    // Spawn steps of a wave, whether it has a boss, and the spawn times (seconds after the first step)
    // of what comes out: B a boss, M a regular enemy.
    public static TheoryData<int, bool, string[]> Spawns => new()
    {
        { 3, false, ["0 M", "0.5 M", "1 M"] },
        { 1, false, ["0 M"] },
        { 3, true, ["0 B", "0 M", "0.5 M", "1 M"] },
        { 0, true, ["0 B"] },
    };

    [InvariantCulture]
    [Theory, MemberData(nameof(Spawns))]
    public void A_wave_spawns_at_its_interval_and_its_boss_once(int count, bool boss, string[] expected)
    {
        var field = new Battlefield();
        var wave = Battlefield.Wave(count, boss: boss ? Battlefield.Enemy("golem", tag: Mob.BossTag) : null);
        // A second wave is queued so that a clear reported too early would show: currentWave would
        // become 2, whereas on a last wave it stays where it is.
        field.Begin(wave, Battlefield.Wave());
        var seen = new List<string>();
        double? first = null;
        for (var frame = 0; frame < 60; frame++)
        {
            field.Host.Step();
            // Skips those already noted, which relies on AllEnemies keeping spawn order with new
            // enemies at the end.
            foreach (var mob in field.AllEnemies.Skip(seen.Count))
            {
                // Times count from the first enemy seen, so a delay before the wave does not
                // matter.
                first ??= Clock.time;
                seen.Add($"{Clock.time - first.Value:0.##} {(mob.boss ? "B" : "M")}");
                Assert.Equal(field.Level.startPos, mob.transform.position);
            }
            if (field.Level.can) continue;
            Assert.Equal(1, field.Level.currentWave);
        }
        Assert.Equal(expected, seen);
        var bossMob = field.AllEnemies.FirstOrDefault(m => m.boss);
        // A boss has 1000 life and costs the castle 10, a regular enemy 100 and 1. Without a boss
        // the first enemy is checked instead.
        Assert.Equal(boss ? 1000 : 100, (bossMob ?? field.AllEnemies[0]).life);
        Assert.Equal(boss ? 10 : 1, (bossMob ?? field.AllEnemies[0]).castleDamage);
    }

    [Fact]
    public void The_live_list_is_stably_sorted_by_road_index_with_its_leader_first()
    {
        var field = new Battlefield();
        // Speed 0 keeps the enemies from walking, so their road indexes change only when the test
        // sets or reverses them.
        field.Begin(Battlefield.Wave(4, speed: 0f));
        field.Run(2);
        // Kept as a list in spawn order: the expectations below index into it while the level
        // reorders its own.
        var mobs = field.Mobs;
        Assert.Equal(4, mobs.Count);
        // Road indexes as set in list order, and the list order expected after the next frame.
        int[] index = [1, 3, 3, 2];
        for (var i = 0; i < 4; i++) mobs[i].posIndex = index[i];
        field.Host.Step();
        // Indexes 1, 3, 3, 2 sort from high to low, and the two equal ones, mobs 1 and 2, keep
        // their order.
        Assert.Equal([mobs[1], mobs[2], mobs[3], mobs[0]], field.Mobs);
        Assert.Same(mobs[1].gameObject, field.Level.firstMob);

        mobs[1].TimeReverse();
        mobs[1].TimeReverse();
        // Two reversals bring index 3 down to 0, so the former leader drops behind the enemies at
        // 3, 2 and 1.
        Assert.Equal(0, mobs[1].posIndex);
        field.Host.Step();
        Assert.Equal([mobs[2], mobs[3], mobs[0], mobs[1]], field.Mobs);

        mobs[2].BulletTouch(1000);
        field.Host.Step();
        Assert.Same(mobs[3].gameObject, field.Level.firstMob);
        foreach (var m in new[] { mobs[3], mobs[0], mobs[1] }) m.BulletTouch(1000);
        field.Host.Step();
        Assert.Empty(field.Level.allMobs);
        // An empty field does not clear firstMob; it still holds the last leader. Code that uses
        // it has to look at allMobs as well.
        Assert.Same(mobs[3].gameObject, field.Level.firstMob);
    }

    [Fact]
    public void A_kill_is_counted_removed_and_exploded_once()
    {
        var field = new Battlefield();
        field.Begin(Battlefield.Wave(1, life: 30), Battlefield.Wave());
        field.Host.Step();
        var mob = field.Mobs.Single();
        // The first hit takes 30 life to -70, the second to -110. Damage beyond death still
        // counts, 140 in all, but the kill counts once.
        mob.BulletTouch(100);
        mob.BulletTouchCritical(40);
        Assert.Empty(field.Level.allMobs);
        Assert.Equal((1, 140, -110), (field.Level.destroyedMobsCount, field.Level.totalDamage, mob.life));
        Assert.Single(field.Level.mobsParent!.children, c => c.name.StartsWith("Boom", StringComparison.Ordinal));
        field.Host.Step();
        // The kill removes the enemy from the list at once, while the object itself is gone only
        // after the next frame.
        Assert.False(Objects.Alive(mob));

        field.Level.startGame = false;
        field.Level.CustomMobInst(Battlefield.Enemy(), 5);
        // Removing an enemy this way takes it off the list but adds neither a kill nor damage.
        field.Level.ImmediatelyDestroy(field.Level.allMobs[0]);
        Assert.Equal((1, 140), (field.Level.destroyedMobsCount, field.Level.totalDamage));
        Assert.Empty(field.Level.allMobs);
    }

    [Fact]
    public void Waves_follow_each_other_after_a_clear_and_the_last_clear_wins()
    {
        var field = new Battlefield();
        field.Begin(Battlefield.Wave(1), Battlefield.Wave(2));
        field.Host.Step();
        field.Mobs.Single().BulletTouch(100);
        field.Host.Step();
        Assert.Equal(2, field.Level.currentWave);
        // The next wave opens between 2.3 and 2.45 seconds after the clear, so the two checks
        // bracket that moment.
        field.Run(2.3);
        Assert.False(field.Level.can);
        field.Run(0.15);
        Assert.True(field.Level.can);
        // Two enemies spawn half a second apart, so one second is enough for both.
        field.Run(1);
        Assert.Equal(2, field.Level.allMobs.Count);
        foreach (var m in field.Mobs) m.BulletTouch(100);
        field.Host.Step();
        Assert.True(field.Level.end);
        Assert.Equal(2, field.Level.currentWave);
    }

    [Fact]
    public void The_counters_set_by_their_names_are_the_ones_the_waves_and_hits_go_on_from()
    {
        var field = new Battlefield();
        field.Begin(Battlefield.Wave(1), Battlefield.Wave(3), Battlefield.Wave(1));
        field.Level.currentWave = 2;
        // Opens spawning for the wave just set, skipping wave 1. Its three enemies come at 0, 0.5
        // and 1 second, all within the 1.2 seconds run.
        field.Level.CanTrue();
        field.Run(1.2);
        Assert.Equal(3, field.Level.allMobs.Count);
        (field.Level.destroyedMobsCount, field.Level.totalDamage, field.Level.miniBossCount) = (4, 1000, 2);
        field.Mobs[0].BulletTouch(100);
        // One kill of 100 adds to the values set by hand, 4 + 1 and 1000 + 100, and leaves the
        // mini boss count alone.
        Assert.Equal((5, 1100, 2), (field.Level.destroyedMobsCount, field.Level.totalDamage, field.Level.miniBossCount));
        foreach (var m in field.Mobs) m.BulletTouch(100);
        field.Host.Step();
        Assert.Equal(3, field.Level.currentWave);
    }

    [Fact]
    public void A_wave_with_a_mini_boss_group_is_cleared_only_once_the_mini_bosses_are_gone()
    {
        var field = new Battlefield();
        var mini = Battlefield.Enemy("thornling", tag: Mob.MiniBossTag);
        field.Begin(Battlefield.Wave(1, miniBoss: mini, miniBosses: 2), Battlefield.Wave());
        // Set before the first frame, so that the second mini boss comes a full second after the
        // first.
        field.Level.miniBossInterval = 1f;
        field.Host.Step();
        // One regular enemy and the first mini boss arrive together.
        Assert.Equal(2, field.Level.allMobs.Count);
        foreach (var m in field.Mobs) m.BulletTouch(1000);
        field.Run(0.5);
        Assert.Empty(field.Level.allMobs);
        // The field is empty, but one mini boss is still due, so the wave must not count as
        // cleared.
        Assert.Equal(1, field.Level.currentWave);
        field.Run(0.5);
        var second = field.Mobs.Single();
        Assert.True(second.miniBoss);
        Assert.Equal(500, second.life);
        Assert.Equal(3, second.castleDamage);
        Assert.Equal(1, field.Level.currentWave);
        second.BulletTouch(1000);
        field.Host.Step();
        Assert.Equal((2, 2), (field.Level.currentWave, field.Level.miniBossCount));
    }

    [Fact]
    public void Nothing_spawns_or_is_summoned_once_the_battle_is_lost()
    {
        var field = new Battlefield();
        var mini = Battlefield.Enemy("thornling", tag: Mob.MiniBossTag);
        field.Begin(Battlefield.Wave(5, miniBoss: mini, miniBosses: 3));
        field.Host.Step();
        Assert.Equal(2, field.Level.allMobs.Count);
        // This much damage to the castle loses the battle while four regular enemies and two mini
        // bosses are still to come.
        field.Level.CastleDestroy(20);
        Assert.True(field.Level.end);
        field.Level.CustomMobInst(Battlefield.Enemy(), 10);
        // Three seconds would cover the four spawn steps left, so an unchanged count shows that
        // spawning has stopped.
        field.Run(3);
        Assert.Equal(2, field.AllEnemies.Count);
        // The enemies already out stay listed but are disabled.
        Assert.All(field.Mobs, m => Assert.False(m.enabled));
    }
}
