/*
 * Checks how enemies walk, hurt the castle, attack, summon and change speed, and how their life is
 * written out. Most tests build a Battlefield, set up what the level needs, call Begin with a
 * wave, then move time on with Step, Run or RunUntil before reading field.Mobs and field.Level.
 * The speed theory instead switches the mob off and calls its effects by hand.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

public class EnemyTests
{
    /// <summary>
    /// 1500 and 2500 both give "2K" because a half rounds to the even neighbour. The unit is picked
    /// before rounding, so 999,600 stays in thousands as "1000K". The expected texts hold a decimal
    /// point, hence the invariant culture.
    /// </summary>
    [InvariantCulture]
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "2K")]
    [InlineData(2500, "2K")]
    [InlineData(999_600, "1000K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(1_260_000, "1.3M")]
    [InlineData(1_000_000_000, "1.0B")]
    [InlineData(-8, "-8")]
    public void The_life_label_shortens_thousands_millions_and_billions(int life, string text)
    {
        Assert.Equal(text, Mob.LifeLabel(life));
    }

    [Fact]
    public void An_enemy_walks_the_road_into_the_castle_which_falls_at_zero()
    {
        var field = new Battlefield();
        field.Level.mobCastleDam = 4;
        var castle = field.Castle();
        castle.transform.position = field.Board.castlePos;
        castle.AddComponent<BoxCollider2D>();
        Ui.Add<Image>("LifeBar").gameObject.tag = LevelInfo.LifeFillTag;
        field.Begin(Battlefield.Wave(6, speed: 4f));
        field.Run(1.2);
        var first = field.Mobs[0];
        Assert.Equal("100", first.lifeText!.text);
        Assert.True(first.posIndex > 1);
        // Life starts at 20 and an arrival takes mobCastleDam, so the first drop gives 16.
        // Reaching the castle removes the enemy without counting as a kill or as damage dealt.
        Assert.True(field.Host.RunUntil(() => field.Level.life < 20));
        Assert.Equal(16, field.Level.life);
        Assert.False(Objects.Alive(first));
        Assert.Equal((0, 0), (field.Level.destroyedMobsCount, field.Level.totalDamage));

        // Five arrivals of 4 use up the 20 life, which leaves one of the six enemies when the
        // battle ends.
        Assert.True(field.Host.RunUntil(() => field.Level.end));
        Assert.Equal(0, field.Level.life);
        Assert.Equal(0f, field.Level.lifeFill!.fillAmount);
        // The sixth stands where the end of the battle found it.
        field.Run(3);
        Assert.Equal(0, field.Level.life);
        Assert.Single(field.Level.allMobs);
    }

    /// <summary>
    /// The bar loses 0.05 per point of damage. Hits of 9, 9 and 10 make 28: life goes to -8
    /// unclamped, while the bar's 1 - 1.4 = -0.4 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 4, 4, 4 }, 0f, true)]
    [InlineData(new[] { 9, 9, 10 }, -8f, true)]
    [InlineData(new[] { 3, 3 }, 14f, false)]
    public void Castle_damage_takes_life_and_bar_and_loses_at_zero(int[] hits, float life, bool lost)
    {
        var field = new Battlefield();
        Ui.Add<Image>("LifeBar").gameObject.tag = LevelInfo.LifeFillTag;
        field.Begin(Battlefield.Wave());
        foreach (var h in hits) field.Level.CastleDestroy(h);
        Assert.Equal((life, lost), (field.Level.life, field.Level.end));
        Assert.Equal(Math.Clamp(1f - 0.05f * hits.Sum(), 0f, 1f), field.Level.lifeFill!.fillAmount, 4);
    }

    [Theory]
    [InlineData(BossName.Azog, 2)]
    [InlineData(BossName.Melkor, 0)]
    public void A_boss_stops_to_attack_then_walks_on_and_an_Azog_summons_at_the_teleport(BossName name, int summoned)
    {
        var field = new Battlefield();
        var boss = Battlefield.Enemy("boss" + name, speed: 0.5f, tag: Mob.BossTag, bossName: name,
            attack1Interval: 5f, attackClip: 1.2f, mobCount: 2, mobLife: 77, minions: [Battlefield.Enemy("minion", speed: 0f)]);
        var attacks = 0;
        field.Begin(Battlefield.Wave(0, boss: boss));
        field.Host.Step();
        var b = field.Mobs.Single();
        b.attack1Event += () => attacks++;
        // Time adds up over the runs: no attack by 4.8 s, the boss standing in its attack at 5.1 s
        // and still at 6.1 s, walking again at 6.4 s once the 1.2 s clip is over, and the minions
        // counted at 7.0 s.
        field.Run(4.8);
        Assert.Equal((0.5f, 0), (b.speed, attacks));
        field.Run(0.3);
        Assert.Equal((0f, 1), (b.speed, attacks));
        field.Run(1.0);
        Assert.Equal(0f, b.speed);
        field.Run(0.3);
        Assert.Equal(0.5f, b.speed);
        field.Run(0.6);
        var minions = field.Mobs.Where(m => !m.boss).ToList();
        Assert.Equal(summoned, minions.Count);
        // The minions have speed 0, so they still stand at startPos when checked; their life of 77
        // is the boss's mobLife.
        Assert.All(minions, m => Assert.Equal((77, 1, field.Level.startPos), (m.life, m.castleDamage, m.transform.position)));
        field.Run(4.4);
        Assert.Equal(2, attacks);
    }

    [Fact]
    public void A_boss_killed_while_summoning_summons_no_more()
    {
        var field = new Battlefield();
        var boss = Battlefield.Enemy("azog", speed: 0.5f, tag: Mob.BossTag, attack1Interval: 1f, attackClip: 0.5f,
            mobCount: 5, mobLife: 10, minions: [Battlefield.Enemy("minion", speed: 0f)]);
        field.Begin(Battlefield.Wave(0, boss: boss));
        field.Host.Step();
        // With an attack after 1 s, one of the five minions is out at 1.6 s, so the kill falls in
        // the middle of the summoning. The 3 s that follow must add nobody.
        field.Run(1.6);
        var b = field.Mobs.Single(m => m.boss);
        Assert.Single(field.Mobs, m => !m.boss);
        b.BulletTouch(100_000);
        field.Run(3);
        Assert.Single(field.AllEnemies);
    }

    // Effects applied in order to an enemy of start speed 2; its speed after each step.
    public static TheoryData<string, string[], float[]> Speeds => new()
    {
        { "a puddle", ["puddle in", "puddle out"], [1.8f, 2f] },
        { "two puddles", ["puddle in", "puddle in", "puddle out", "puddle out"], [1.8f, 1.62f, 1.8f, 2f] },
        { "puddle across a boss attack", ["puddle in", "attack", "attack ends", "puddle out"], [1.8f, 0f, 1.8f, 2f] },
        { "leaving a puddle while stunned", ["puddle in", "stun", "puddle out", "stun ends"], [1.8f, 0f, 0f, 2f] },
        { "two stuns overlap", ["stun", "stun", "stun ends", "stun ends"], [0f, 0f, 0f, 2f] },
        { "frost three times", ["frost 5", "frost 5", "frost 5", "frost 5"], [1.9f, 1.805f, 1.71475f, 1.71475f] },
        { "frost to its floor", ["frost 30", "frost 30", "frost 30"], [1.4f, 1f, 1f] },
        { "frost ends with the attack", ["frost 30", "attack", "attack ends"], [1.4f, 0f, 2f] },
        { "frost while stunned", ["stun", "frost 30", "stun ends"], [0f, 0f, 1.4f] },
        { "frost in a puddle", ["puddle in", "frost 30", "puddle out"], [1.8f, 1.4f * 0.9f, 1.4f] },
    };

    /// <summary>
    /// A puddle multiplies speed by 0.9, so two give 1.62. Frost 5 multiplies by 0.95 up to three
    /// times; two of frost 30 would give 0.98 but stop at 1. Stuns and attacks hold the speed at 0
    /// and the slowing beneath them returns afterwards, except that the end of an attack also
    /// clears frost.
    /// </summary>
    [Theory, MemberData(nameof(Speeds))]
    public void Each_speed_effect_comes_off_exactly_when_it_ends(string _, string[] steps, float[] speeds)
    {
        var field = new Battlefield();
        field.Begin(Battlefield.Wave(1, speed: 2f));
        field.Host.Step(2);
        var mob = field.Mobs.Single();
        // While the mob is off, only the scripted effects touch its speed.
        mob.enabled = false;
        var seen = new List<float>();
        foreach (var step in steps)
        {
            switch (step)
            {
                case "puddle in": mob.EnterPuddle(); break;
                case "puddle out": mob.LeavePuddle(); break;
                case "stun": mob.Stunning(10f, null); break;
                case "stun ends": mob.StunningEnd(); break;
                // The attack starts from the mob's own frame, so the mob becomes a boss with no
                // interval to wait for and is switched on for a single frame.
                case "attack": mob.boss = true; mob.attack1Interval = 0; mob.enabled = true; field.Host.Step(); mob.enabled = false; break;
                case "attack ends": mob.EndAttack1(); break;
                default: mob.Slow(float.Parse(step[6..])); break;
            }
            seen.Add(mob.speed);
        }
        Assert.Equal(speeds, seen, new Close());
    }

    sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Closeness is not transitive, so no finer hash could agree with Equals.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    [Fact]
    public void A_time_reversed_enemy_walks_back_to_the_first_road_point_once()
    {
        var field = new Battlefield();
        field.Begin(Battlefield.Wave(1, speed: 2f));
        field.Run(1.5);
        var mob = field.Mobs.Single();
        Assert.True(mob.posIndex > 2);
        mob.TimeReverse();
        Assert.Equal((0, field.Level.startPos), (mob.posIndex, mob.transform.position));
        field.Run(0.3);
        Assert.Equal(1, mob.posIndex);
        // The reversal works once per enemy: this second call leaves the index at 1 instead of 0.
        mob.TimeReverse();
        Assert.Equal(1, mob.posIndex);
    }
}
