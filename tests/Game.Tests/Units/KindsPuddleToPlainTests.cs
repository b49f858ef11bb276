/*
 * Covers the slark's puddle, the venomancer's trap and cloud, the sniper's aim and boss bonus, and
 * the hero level that sniper and joker fight at. Targets are checked through CurrentMob after a
 * hit or a frame, since a unit chooses anew as the enemies change. Projectile damage is read from
 * field.Shots, which collects what BulletInst fires in firing order. Random outcomes are fixed by
 * the draw passed to field.Hit.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsPuddleToPlainTests
{
    // Chance, draw, a puddle: the chance must exceed the draw.
    [Theory]
    [InlineData(4f, 3, true)]
    [InlineData(4f, 4, false)]
    [InlineData(4.35f, 4, true)]
    [InlineData(0f, 0, false)]
    [InlineData(100f, 99, true)]
    public void A_slark_hit_leaves_a_puddle_when_its_chance_exceeds_the_draw(float chance, int draw, bool puddle)
    {
        // A speed of 1 makes the slowdown readable as a plain factor below.
        var field = new KindsField(1, speed: 1f);
        var slark = field.Unit<Slark>(set: u => (u.goal, u.puddleChance) = (Goal.FirstMob, chance));
        field.Hit(slark, draw);
        var made = field.Level.mobsParent!.children.Where(Objects.Alive).Select(c => c.GetComponent<Puddle>()).OfType<Puddle>().ToList();
        Assert.Equal(puddle ? 1 : 0, made.Count);
        if (!puddle) return;
        // Made under its target, it slows it at once; the puddle stays where it was made.
        field.Host.Step();
        // The puddle takes a tenth of the speed: 1 becomes 0.9.
        Assert.Equal(0.9f, field.Mobs[0].speed);
        Assert.Single(made[0].enteredMobs);
    }

    [Fact]
    public void A_venomancer_traps_the_most_advanced_untrapped_enemy_whose_death_leaves_the_last_values()
    {
        var field = new KindsField(3);
        var (a, b, c) = (field.Mobs[0], field.Mobs[1], field.Mobs[2]);
        field.Order(a, b, c);
        // An enemy with hasToxic set counts as trapped, so the first hit goes to b and the second
        // to c.
        a.hasToxic = true;
        var venom = field.Unit<Venomancer>(set: u => (u.damageFromTrap, u.trapLifeTime) = (120, 3f));
        field.Hit(venom);
        Assert.Same(b.gameObject, venom.CurrentMob);
        field.Hit(venom);
        Assert.Same(c.gameObject, venom.CurrentMob);
        field.Host.Step();
        // Nobody is left untrapped, so the aim returns to the first enemy.
        Assert.Same(field.Level.firstMob, venom.CurrentMob);
        // A stronger one hits b last: b carries its values, and its death leaves that cloud.
        var strong = field.Unit<Venomancer>(set: u => (u.goal, u.damageFromTrap, u.trapLifeTime) = (Goal.FirstMob, 220, 3.3f));
        // With every enemy trapped the stronger unit also takes the first one, so b has to lead
        // the order before the hit.
        field.Order(b, a, c);
        field.Hit(strong);
        Assert.Equal((220, 3.3f), (b.damageFromTrap, b.trapLifeTime));
        b.BulletTouch(1000);
        // Single also proves that two traps on b leave one cloud, not two.
        var cloud = field.Level.mobsParent!.children.Select(ch => ch.GetComponent<ToxicCloud>()).OfType<ToxicCloud>().Single();
        Assert.Equal((220, 3.3f), (cloud.damage, cloud.lifeTime));
        field.Host.Step(2);
        Assert.InRange(cloud.part!.sortingOrder, 40, 49);
        Assert.Equal(cloud.part.sortingOrder, cloud.part1!.sortingOrder);
        // Its projectiles carry only their template's damage.
        venom.BulletInst();
        // damageFromTrap, 120 here, must not leak into the projectile; it belongs to the trap.
        Assert.Equal(KindRules.BulletDamage(venom.bullet), field.Shots.Single().damage);
    }

    [Fact]
    public void The_sniper_aims_at_the_first_of_the_most_life_and_hits_bosses_harder()
    {
        var field = new KindsField(4);
        var m = field.Mobs;
        field.Order(m[0], m[1], m[2], m[3]);
        (m[0].life, m[1].life, m[2].life, m[3].life) = (300, 500, 500, 200);
        var sniper = field.Unit<Sniper>(set: u => (u.goal, u.damage, u.increasedDamage) = (Goal.MaxLifeMob, 100, 50f));
        field.Host.Step();
        // m[1] and m[2] tie at 500, and the one further ahead wins.
        Assert.Same(m[1].gameObject, sniper.CurrentMob);
        m[3].life = 900;
        field.Host.Step();
        // More life beats order: m[3] is last in line but now holds 900.
        Assert.Same(m[3].gameObject, sniper.CurrentMob);
        sniper.BulletInst();
        // The tag is read when the shot is fired, so the same target gives 100 before this line
        // and 150 after it.
        m[3].gameObject.tag = Mob.BossTag;
        sniper.BulletInst();
        m[3].gameObject.tag = Mob.MiniBossTag;
        (sniper.damage, sniper.increasedDamage) = (10, 5f);
        sniper.BulletInst();
        sniper.damage = 30;
        sniper.BulletInst();
        // The bonus is a percentage rounded with halves to even: 100 + 50% = 150, 10 + 5% = 10.5
        // gives 10, and 30 + 5% = 31.5 gives 32. The first shot, at an untagged enemy, stays at
        // 100.
        Assert.Equal([100, 150, 10, 32], field.Shots.Select(s => s.damage));
    }

    [Fact]
    public void The_sniper_without_a_hero_file_is_level_three_and_the_joker_keeps_its_template_level()
    {
        var field = new KindsField(0);
        var sniperTable = KindsField.Template<Sniper>().GetComponent<Sniper>()!.heroProperties;
        var sniper = field.Unit<Sniper>();
        Assert.Equal((3, sniperTable[2].damage), (sniper.CardLevel, sniper.damage));
        var joker = KindsField.Template<Joker>().GetComponent<Joker>()!;
        var plain = field.Unit<Joker>();
        Assert.Equal((joker.CardLevel, joker.heroProperties[joker.CardLevel - 1].damage), (plain.CardLevel, plain.damage));
        // The file must exist before the unit is made; the sniper above was built without it and
        // stays at 3.
        EncodedSaveFile.Write("/Sniper.json", new JsonObject { ["HeroLevel"] = 7, ["HeroCurrentCards"] = 0 });
        Assert.Equal(7, field.Unit<Sniper>().CardLevel);
    }
}
