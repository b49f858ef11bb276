/*
 * Checks what a hit by the witch, the reaper and the time mage does to an enemy besides its
 * damage. A test builds a KindsField with a few enemies, sets the unit's special value by hand,
 * and triggers a hit through field.Hit, whose second argument fixes the random draw. It then reads
 * the enemy's fields, the level's lists and the visuals hung below the enemy or the enemies'
 * parent. Shoot goes another way: it places a projectile on its target, so that the damage rule is
 * tested without a flight.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsMarkKillReverseTests
{
    [Fact]
    public void The_first_witch_marks_and_every_later_projectile_deals_its_bonus()
    {
        var field = new KindsField(3);
        var (a, b, c) = (field.Mobs[0], field.Mobs[1], field.Mobs[2]);
        field.Order(a, b, c);
        // hasArmor means that the mark is already there, so the witch passes over a, though it is
        // first, and takes b.
        a.hasArmor = true;
        var witch = field.Unit<Witch>(set: u => u.armorDestruct = 3f);
        // The hit that marks counts with the mark: 100 becomes 103.
        Shoot(field, witch, b, 100);
        Assert.Same(b.gameObject, witch.CurrentMob);
        // 3 is a percentage: 100 * 1.03 = 103, and 1000 - 103 = 897.
        Assert.Equal((true, 3f, 897), (b.hasArmor, b.armorDestruct, b.life));
        field.Hit(witch);
        Assert.Same(c.gameObject, witch.CurrentMob);
        // A later witch of 13 leaves the first mark and its visual alone.
        c.hasArmor = false;
        field.Order(b, a, c);
        var second = field.Unit<Witch>(set: u => u.armorDestruct = 13f);
        second.goal = Goal.None;
        field.Hit(witch);
        Assert.Same(c.gameObject, witch.CurrentMob);
        // Ten percent puts both shots below on a half, 16.5 and 27.5, which shows the rounding
        // rule.
        c.armorDestruct = 10f;
        field.Host.Step();
        // With a, b and c marked no fresh enemy is left, so the witch falls back to the first one.
        Assert.Same(field.Level.firstMob, witch.CurrentMob);
        Assert.Single(b.gameObject.children, ch => ch.name.StartsWith("Visual fx_armor_break"));
        // Bonuses on marked enemies, halves to even: 15 -> 16, 25 -> 28.
        Shoot(field, field.Unit<Joker>(), c, 15);
        Shoot(field, field.Unit<Joker>(), c, 25);
        Assert.Equal(1000 - 16 - 28, c.life);
    }

    /// <summary>A projectile of a unit made at its enemy, so that it arrives in the next frame.</summary>
    static void Shoot(KindsField field, HeroUnit from, Mob at, int damage)
    {
        field.Host.Step();
        // The projectile comes from the Joker's template whoever fires, so the witch's mark
        // reaches the enemy through the projectile's from field.
        var shot = Objects.Copy(KindsField.Template<Joker>().GetComponent<HeroUnit>()!.bullet!, at.transform.position, field.Level.bulletsParent!.transform).GetComponent<Bullet>()!;
        (shot.goal, shot.levelInfo, shot.damage, shot.from) = (at.gameObject, field.Level, damage, from.gameObject);
        field.Host.Step();
    }

    // Tag, chance, draw, removed at once.
    [Theory]
    [InlineData("Untagged", 4f, 4, true)]
    [InlineData("Untagged", 4f, 5, false)]
    [InlineData("Untagged", 0f, 0, true)]
    [InlineData("Untagged", 4.35f, 4, true)]
    [InlineData("Untagged", 4.35f, 5, false)]
    [InlineData(Mob.BossTag, 100f, 0, false)]
    [InlineData(Mob.MiniBossTag, 100f, 0, false)]
    public void The_reaper_kills_at_once_by_chance_but_never_a_boss(string tag, float chance, int draw, bool killed)
    {
        var field = new KindsField(1);
        var mob = field.Mobs[0];
        mob.gameObject.tag = tag;
        var reaper = field.Unit<Reaper>(set: u => (u.goal, u.instantKillChance) = (Goal.FirstMob, chance));
        // The kill happens when the draw is not above the chance: 4 against 4 kills, 5 against
        // 4.35 does not, and a chance of 0 still kills on a draw of 0.
        field.Hit(reaper, draw);
        Assert.Equal(killed, field.Level.allMobs.Count == 0);
        // The enemy leaves allMobs within the hit, before a frame runs, and the count of destroyed
        // enemies is still 0 then.
        Assert.Equal(0, field.Level.destroyedMobsCount);
        field.Host.Step();
        Assert.Equal(killed, !Objects.Alive(mob.gameObject));
        Assert.Equal(killed, field.Level.mobsParent!.children.Any(c => c.name.StartsWith("Visual fx_instant_kill")));
    }

    [Fact]
    public void The_reaper_fights_at_level_five_without_a_hero_file_and_at_its_file_level_with_one()
    {
        var field = new KindsField(0);
        var table = KindsField.Template<Reaper>().GetComponent<Reaper>()!.heroProperties;
        var reaper = field.Unit<Reaper>();
        // Records are stored from index 0, so level 5 is table[4].
        Assert.Equal((5, table[4].damage, table[4].instantKillChance), (reaper.CardLevel, reaper.damage, reaper.instantKillChance));
        // Written only after the first reaper was made, so only the second finds a file.
        EncodedSaveFile.Write("/Reaper.json", new JsonObject { ["HeroLevel"] = 2, ["HeroCurrentCards"] = 0 });
        var filed = field.Unit<Reaper>();
        Assert.Equal((2, table[1].damage), (filed.CardLevel, filed.damage));
    }

    // Road index, earlier reversal, chance, draw, sent back.
    [Theory]
    [InlineData(2, false, 100f, 0, false)]
    [InlineData(3, false, 3f, 3, true)]
    [InlineData(3, false, 3f, 4, false)]
    [InlineData(5, true, 100f, 0, false)]
    public void The_time_mage_sends_an_enemy_back_once_and_only_past_road_point_two(int posIndex, bool before, float chance, int draw, bool sent)
    {
        var field = new KindsField(1);
        var mob = field.Mobs[0];
        // A place away from the start, so that standing at startPos afterwards proves the enemy
        // was sent back.
        mob.transform.position = new System.Numerics.Vector3(3, 3, 0);
        mob.posIndex = posIndex;
        mob.timeMageEffect = before;
        var mage = field.Unit<TimeMage>(set: u => (u.goal, u.moveChance) = (Goal.FirstMob, chance));
        field.Hit(mage, draw);
        Assert.Equal(sent ? 0 : posIndex, mob.posIndex);
        // The flag is set by the reversal and blocks another one, so an enemy that had it before
        // keeps both flag and road index.
        Assert.Equal(sent || before, mob.timeMageEffect);
        Assert.Equal(sent, mob.transform.position == field.Level.startPos);
        Assert.Equal(sent, field.Level.mobsParent!.children.Any(c => c.name.StartsWith("Visual fx_portal")));
    }
}
