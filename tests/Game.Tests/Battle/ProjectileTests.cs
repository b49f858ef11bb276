/*
 * Checks a projectile's flight, its hit and the damage number that the hit raises. Field starts a
 * wave with one motionless enemy, and Shot hangs a bullet with its goal and damage under the
 * level's bullet parent. Stepping the host then moves the bullet until it lands on the enemy or
 * bursts, and the tests read the enemy's life, the level's totals and the children of the bullet
 * and canvas parents. The number tests skip the bullet and call the enemy's hit methods directly,
 * so that their timing starts at a known frame.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

/// <summary>
/// Distances and frame counts belong together: a change to the bullet speed of 10 or to the host's
/// step length moves the frame in which a shot lands.
/// </summary>
public class ProjectileTests
{
    /// <summary>
    /// Speed 0 keeps the enemy where it stands, so offsets measured from it stay true while the
    /// bullet flies. The two steps let it appear before a test asks for the single enemy.
    /// </summary>
    static Battlefield Field(int life = 1000)
    {
        var field = new Battlefield();
        field.Begin(Battlefield.Wave(1, life: life, speed: 0f), Battlefield.Wave());
        field.Host.Step(2);
        return field;
    }

    /// <summary>
    /// Fills by hand the fields a bullet needs before its first frame. The two templates have
    /// different names, so a test can tell a hit, which leaves a Spark, from a lost goal, which
    /// leaves a Burst.
    /// </summary>
    static Bullet Shot(Battlefield field, GameObject? goal, int damage, Vector3 at, bool critical = false)
    {
        var bullet = new GameObject("Bullet", field.Level.bulletsParent).AddComponent<Bullet>();
        bullet.transform.position = at;
        bullet.speed = 10f;
        bullet.goal = goal;
        bullet.levelInfo = field.Level;
        bullet.damage = damage;
        bullet.isCritical = critical;
        bullet.explosion = Templates.New("Burst");
        bullet.bulletTouchMob = Templates.New("Spark");
        return bullet;
    }

    // Damage, armour mark (0 for none), critical, and the hit taken.
    [Theory]
    [InlineData(100, 0f, false, 100)]
    [InlineData(100, 3f, false, 103)]
    [InlineData(50, 5f, false, 52)]
    [InlineData(250, 10f, true, 275)]
    public void A_projectile_flies_to_its_enemy_and_hits_with_the_armour_bonus(int damage, float armour, bool critical, int taken)
    {
        var field = Field();
        var mob = field.Mobs.Single();
        mob.hasArmor = armour > 0;
        // The mark works as a percentage added to the damage: 100 with 3 gives 103, 250 with 10
        // gives 275, and 50 with 5 gives 52.5, which is taken as 52.
        mob.armorDestruct = armour;
        Shot(field, mob.gameObject, damage, mob.transform.position + new Vector3(2, 0, 0), critical);
        field.Host.Step(3);
        // From 2 units away the bullet is still the only child after three frames; the fourth
        // frame replaces it with the Spark.
        Assert.Equal(1, field.Level.bulletsParent!.childCount);
        field.Host.Step();
        Assert.Equal(1000 - taken, mob.life);
        Assert.Equal(taken, field.Level.totalDamage);
        Assert.Equal(["Spark"], field.Level.bulletsParent.children.Select(c => c.name));
        var number = Assert.Single(field.Level.canvasParent!.children);
        Assert.Equal(taken.ToString(), number.GetChild(0).GetComponent<Text>()!.text);
        Assert.Equal(critical, number.GetChild(0).GetComponent<FoldOutText>()!.isCritical);
    }

    /// <summary>
    /// Both shots land in one frame on an enemy with 30 life: 30 - 20 - 20 leaves -10, the full 40
    /// counts as damage, and the kill counts once. The two hits share a single number that reads
    /// 40.
    /// </summary>
    [Fact]
    public void A_shot_at_an_enemy_killed_earlier_in_the_frame_still_lands_and_one_at_a_gone_enemy_bursts()
    {
        var field = Field(life: 30);
        var mob = field.Mobs.Single();
        var at = mob.transform.position;
        Shot(field, mob.gameObject, 20, at + new Vector3(0.2f, 0, 0));
        Shot(field, mob.gameObject, 20, at + new Vector3(0.3f, 0, 0));
        field.Host.Step();
        Assert.False(Objects.Alive(mob));
        Assert.Equal((40, 1, -10), (field.Level.totalDamage, field.Level.destroyedMobsCount, mob.life));
        Assert.Equal("40", Assert.Single(field.Level.canvasParent!.children).GetChild(0).GetComponent<Text>()!.text);

        // The goal is dead before this shot's first frame, so it bursts where it was made, at (1,
        // 1, 0), and adds nothing to the total of 40.
        var late = Shot(field, mob.gameObject, 20, new Vector3(1, 1, 0));
        field.Host.Step();
        Assert.False(Objects.Alive(late));
        var burst = Assert.Single(field.Level.bulletsParent!.children, c => c.name == "Burst");
        Assert.Equal(new Vector3(1, 1, 0), burst.transform.position);
        Assert.Equal(40, field.Level.totalDamage);
    }

    /// <summary>
    /// The reach is exclusive: at exactly 0.62 the first frame only moves the bullet, and the
    /// second one hits. The shots from 0.2 and 0.3 in the test above land in their first frame.
    /// </summary>
    [Fact]
    public void A_projectile_exactly_at_reach_arrives_a_frame_later()
    {
        var field = Field();
        var mob = field.Mobs.Single();
        var shot = Shot(field, mob.gameObject, 10, mob.transform.position + new Vector3(0.62f, 0, 0));
        field.Host.Step();
        Assert.True(Objects.Alive(shot));
        Assert.Equal(1000, mob.life);
        field.Host.Step();
        Assert.Equal(990, mob.life);
    }

    // Normal and critical numbers: at each time (seconds into the rise) the scale and the rise over the start.
    public static TheoryData<bool, float[], float[], float[], float> Numbers => new()
    {
        { false, [0.15f, 0.55f], [1f, 0.8f], [30 / 0.7f, 80 / 0.7f], 0.9f },
        { true, [0.15f, 0.3f, 0.5f, 0.7f], [1.15f, 0.85f, 1f, 1f], [26 / 0.7f, 52 / 0.7f, 72 / 0.7f, 80 / 0.7f], 0.8f },
    };

    /// <summary>
    /// A normal number has scale 1 at 0.15 seconds and 0.8 at 0.55, having risen 30 / 0.7, about
    /// 42.9, and then 80 / 0.7, about 114.3. A critical one swells to 1.15, dips to 0.85 and
    /// settles at 1, and goes after 0.8 seconds instead of 0.9.
    /// </summary>
    [Theory, MemberData(nameof(Numbers))]
    public void A_damage_number_rises_scales_fades_and_goes(bool critical, float[] times, float[] scales, float[] rises, float life)
    {
        var field = Field();
        var mob = field.Mobs.Single();
        if (critical) mob.BulletTouchCritical(5);
        else mob.BulletTouch(5);
        var canvas = Assert.Single(field.Level.canvasParent!.children);
        var label = canvas.GetChild(0);
        var rect = label.rectTransform;
        // The start height is read before the first frame, because the expected rises are measured
        // from it.
        var y0 = rect.anchoredPosition.Y;
        // The first frame leaves the scale at zero; the times in the rows count from the end of
        // this frame.
        field.Host.Step();
        Assert.Equal(Vector3.Zero, rect.localScale);
        // It stands over the enemy's life plate.
        Assert.True(canvas.transform.position.Y > mob.lifeText!.transform.position.Y + 0.1f);
        var done = 0f;
        for (var i = 0; i < times.Length; i++)
        {
            // The times are absolute, so only the difference is run: 0.15 first, then 0.55 - 0.15
            // = 0.4.
            field.Run(times[i] - done);
            done = times[i];
            Assert.Equal(scales[i], rect.localScale.X, 3);
            Assert.Equal(y0 + rises[i], rect.anchoredPosition.Y, 2);
        }
        // Stops just short of the end, for a normal number after 0.9 - 0.55 - 0.05 = 0.3 more
        // seconds. The label must then be nearly faded but present, and one more frame must remove
        // it.
        field.Run(life - done - 0.05);
        Assert.True(Objects.Alive(canvas));
        Assert.True(label.GetComponent<Text>()!.color.a < 0.35f);
        field.Host.Step();
        Assert.False(Objects.Alive(canvas));
    }

    /// <summary>
    /// The second hit must bring back the very object of the first, although it no longer counts as
    /// alive after its life has run out. Scale and rise are checked in both rounds, so a tween that
    /// didn't restart from its beginning would show.
    /// </summary>
    [Theory, MemberData(nameof(Numbers))]
    public void A_reused_damage_number_plays_its_tweens_again_instead_of_building_them(bool critical, float[] times, float[] scales, float[] rises, float life)
    {
        var field = Field();
        var mob = field.Mobs.Single();
        var allocated = new long[2];
        GameObject? first = null;
        for (var round = 0; round < 2; round++)
        {
            if (critical) mob.BulletTouchCritical(5);
            else mob.BulletTouch(5);
            var canvas = Assert.Single(field.Level.canvasParent!.children);
            first ??= canvas;
            Assert.Same(first, canvas);
            var rect = canvas.GetChild(0).rectTransform;
            var y0 = rect.anchoredPosition.Y;
            // Only the first frame after the hit is measured, and only on this thread, which keeps
            // the hit itself and the later frames out of the count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            field.Host.Step();
            allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            field.Run(times[^1]);
            Assert.Equal(scales[^1], rect.localScale.X, 3);
            Assert.Equal(y0 + rises[^1], rect.anchoredPosition.Y, 2);
            field.Run(life - times[^1]);
            Assert.False(Objects.Alive(canvas));
        }
        // Building the tweens takes kilobytes; playing them again next to nothing.
        Assert.True(allocated[1] >= 0 && allocated[1] <= allocated[0] / 20, $"{allocated[0]} {allocated[1]}");
    }

    /// <summary>
    /// The culture is fixed because the label holds a decimal point. Life of 1,999,999 and
    /// 1,999,998 both show as 2.0M, so the label must keep the same string instance; 100,000 more
    /// brings 1,899,998, which shows as 1.9M.
    /// </summary>
    [InvariantCulture]
    [Fact]
    public void A_hit_that_leaves_the_shown_life_keeps_the_label_text_and_one_that_changes_it_writes_it()
    {
        var field = Field(life: 2_000_000);
        var mob = field.Mobs.Single();
        mob.BulletTouch(1);
        var shown = mob.lifeText!.text;
        Assert.Equal("2.0M", shown);
        mob.BulletTouch(1);
        Assert.Same(shown, mob.lifeText.text);
        mob.BulletTouch(100_000);
        Assert.Equal("1.9M", mob.lifeText.text);
    }
}
