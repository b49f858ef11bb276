/*
 * Checks the game's own level and wave data rather than a running battle. One test walks through
 * every arena, level and layout, requires complete enemies and playable waves, and compares the
 * total enemy life of successive levels. Another compares the bosses within an arena, and the last
 * feeds broken wave text to the reader and looks for a helpful message.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

public class WaveContentTests
{
    /// <summary>
    /// Total life of a wave, used as its difficulty. A group counts only when its flag is on, and a
    /// boss counts once: 10 enemies of 50 life and a boss of 1000 give 1500. The casts to long come
    /// before the multiplication, so large counts cannot overflow an int.
    /// </summary>
    static long Life(Mobs w) =>
        (w.mob ? (long)w.mobsCount * w.MobLife : 0) + (w.miniBoss ? (long)w.miniBossCount * w.miniBossLife : 0) + (w.BOSS ? w.bossLife : 0);

    [Fact]
    public void Every_level_layout_carries_a_wave_controller_with_playable_waves_growing_harder()
    {
        new HeadlessHost();
        var table = LevelLayouts.LoadLevels();
        foreach (var arena in table)
        {
            // Starts again at 0 for each arena, so levels are compared only with earlier ones of
            // the same arena.
            long before = 0;
            for (var level = 0; level < arena.levelVariants.Length; level++)
            {
                var where = $"{arena.currentArena} level {level + 1}";
                // A level without layouts keeps -1 and so fails the comparison below.
                long total = -1;
                foreach (var layout in arena.levelVariants[level].map)
                {
                    var info = layout.GetComponentInChildren<LevelInfo>(includeInactive: true);
                    Assert.True(info is not null, where);
                    Assert.Same(layout.GetComponentInChildren<MapSorter>(true), info!.mapSorter);
                    Assert.All(new[] { info.mobsParent, info.bulletsParent, info.canvasParent, info.heroesParent, info.canvasFoldOut, info.canvasFoldOutCritical },
                        o => Assert.NotNull(o));
                    Assert.True(info.Waves > 0 && info.waveCount.Count == info.Waves, where);
                    foreach (var w in info.waveCount)
                    {
                        Assert.True(w.mob || w.miniBoss || w.BOSS, where);
                        if (w.mob) Assert.True(w.mobs.Length > 0 && w.mobsCount > 0 && w.MobLife > 0, where);
                        if (w.miniBoss) Assert.True(w.miniBosss.Length > 0 && w.miniBosss.All(m => m.CompareTag(Mob.MiniBossTag)) && w.miniBossLife > 0, where);
                        if (w.BOSS) Assert.True(w.BOSSS!.CompareTag(Mob.BossTag) && w.bossLife > 0, where);
                        // A wave without a boss adds a null here, and OfType drops it.
                        foreach (var t in w.mobs.Concat(w.miniBosss).Append(w.BOSSS).OfType<GameObject>()) EnemyIsComplete(t);
                    }
                    Assert.True(info.waveCount[^1].BOSS, where + " ends with a boss");
                    total = info.waveCount.Sum(Life);
                }
                // Strictly greater: a level with the same total life as the one before fails.
                Assert.True(total > before, where + " is harder than the level before");
                before = total;
            }
        }
    }

    static void EnemyIsComplete(GameObject t)
    {
        var mob = t.GetComponent<Mob>();
        Assert.True(mob is not null && mob.speed > 0 && mob.lifeText is not null, t.name);
        var clips = t.GetComponent<Skeleton>()!.skeletonData!;
        // The enemy names its own clips, and each name must exist in its skeleton data.
        Assert.True(new[] { mob!.idle, mob.walk, mob.attack1 }.All(clips.HasAnimation), t.name);
        Assert.False(string.IsNullOrEmpty(t.GetComponent<SpriteRenderer>()?.sprite), t.name);
        Assert.NotNull(t.GetComponent<Collider2D>());
        if (t.CompareTag(Mob.BossTag))
        {
            Assert.True(mob.attack1Interval > 0, t.name);
            // An Azog boss also needs a list of enemies of its own, with a count and a life above
            // zero.
            if (mob.bossName == BossName.Azog) Assert.True(mob.mobs.Length > 0 && mob.mobCount > 0 && mob.mobLife > 0, t.name);
        }
    }

    [Fact]
    public void The_bosses_of_an_arena_differ_in_kind_pace_and_attack()
    {
        new HeadlessHost();
        foreach (var arena in WaveLists.Load().GroupBy(e => e.Key.arena))
        {
            // Distinct works on the templates, so a boss that returns in several levels of an
            // arena counts once.
            var bosses = arena.SelectMany(e => e.Value).Select(w => w.BOSSS).OfType<GameObject>().Distinct()
                .Select(b => b.GetComponent<Mob>()!).ToList();
            Assert.True(bosses.Count >= 2, arena.Key.ToString());
            // Two bosses may share two of the three values but not all of them: the same name and
            // speed with another attack interval still counts as different.
            Assert.Equal(bosses.Count, bosses.Select(b => (b.bossName, b.speed, b.attack1Interval)).Distinct().Count());
            Assert.Contains(bosses, b => b.bossName == BossName.Azog);
        }
    }

    [Theory]
    [InlineData("arena IceValley\nwave mobs imp", "line 2")]
    [InlineData("arena IceValley\nlevel 1\nwave mobs imp count", "pairs")]
    [InlineData("arena IceValley\nlevel 1\nwave mobs icetroll", "\"icetroll\" is no mob")]
    [InlineData("arena IceValley\nlevel 1\nwave mobs imp life 0", "above 0")]
    [InlineData("arena IceValley\nlevel 1\nwave mobs imp speed 3", "no such wave word")]
    [InlineData("arena IceValley\nlevel 1\nlevel 1", "level 1 comes twice")]
    public void A_malformed_wave_file_says_where(string text, string message)
    {
        new HeadlessHost();
        // The text goes straight to the reader with the real enemy templates, so "imp" is a known
        // name and each case fails only for its own mistake.
        var e = Assert.Throws<FormatException>(() => WaveLists.Read("waves/test.txt", text, EnemyTemplates.Load(), []));
        Assert.Contains(message, e.Message);
    }
}
