/*
 * Tests the two effects that act on enemies inside an area: puddles, which slow them, and toxic
 * clouds, which a trapped enemy leaves when it is killed. Each test starts a battlefield with one
 * wave of test enemies, places a puddle or sets a trap, and steps the host until contacts and
 * lifetimes have taken effect. The helpers build the templates once per name and find the clouds
 * that are still alive. Battlefield time moves only through Run and Step, so the durations in the
 * tests decide what has happened by each assertion.
 */
using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsEffectAreaTests
{
    static Mobs Wave(GameObject enemy, int count, int life = 100) =>
        new() { mob = true, mobsCount = count, MobLife = life, mobs = [enemy] };

    static GameObject Walker(float speed) => Battlefield.Enemy("area walker " + speed, speed);

    static GameObject PuddleTemplate(float lifeTime)
    {
        // The lifetime is part of the name because a registered template is returned as it is;
        // under a shared name, a later test would get the lifetime of the first one.
        var name = "Test puddle " + lifeTime;
        if (Templates.TryGet(name, out var made)) return made;
        var root = Templates.New(name);
        // Wide enough to cover enemies that have walked on from the point where the puddle was
        // placed.
        root.AddComponent<BoxCollider2D>().size = new Vector2(20, 20);
        root.AddComponent<Puddle>().lifeTime = lifeTime;
        return Templates.Register(root);
    }

    /// <summary>A cloud whose effects are authored to loop: the cloud must end all the same.</summary>
    static GameObject CloudTemplate()
    {
        if (Templates.TryGet("Test cloud", out var made)) return made;
        var root = Templates.New("Test cloud");
        root.AddComponent<ParticleEffect>().loop = true;
        // The cloud has an effect on the root and another on a child, and both start out looping.
        new GameObject("Inner", root).AddComponent<ParticleEffect>().loop = true;
        root.AddComponent<CircleCollider2D>().radius = 0.3f;
        root.AddComponent<ToxicCloud>();
        return Templates.Register(root);
    }

    /// <summary>
    /// With the default lifetime of 0 the puddle stays until the test moves it away, as the
    /// slowdown test relies on.
    /// </summary>
    static Puddle PuddleAt(Battlefield field, Vector3 at, float lifeTime = 0) =>
        Objects.Copy(PuddleTemplate(lifeTime), at, field.Level.mobsParent!.transform).GetComponent<Puddle>()!;

    [Theory]
    [InlineData(2.0f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.8f)]
    [InlineData(3f)]
    [InlineData(0.5f)]
    public void A_puddle_slows_to_ninety_percent_and_gives_the_speed_back_exactly(float speed)
    {
        var field = new Battlefield().Begin(Wave(Walker(speed), 1));
        field.Run(0.1);
        var mob = field.Mobs[0];
        var first = PuddleAt(field, mob.transform.position);
        field.Host.Step();
        // Written in this order of operations because the comparison is exact: a speed of 2 gives
        // 2 + 2 / -100 * 10 = 1.8, and a rearranged formula could differ in the last bit.
        Assert.Equal(speed + speed / -100f * 10f, mob.speed);
        var second = PuddleAt(field, mob.transform.position);
        field.Host.Step();
        // Puddles stack by multiplication, 0.9 * 0.9 = 0.81; the comparison allows for rounding at
        // five decimals.
        Assert.Equal(speed * 0.81f, mob.speed, 5);
        // Moving both areas far off makes the enemy leave them in the same frame.
        first.transform.position += new Vector3(100, 0, 0);
        second.transform.position += new Vector3(100, 0, 0);
        field.Host.Step();
        // Compared without tolerance: undoing two slowdowns must leave no rounding error behind.
        Assert.Equal(speed, mob.speed);
        Assert.Empty(first.enteredMobs);
    }

    [Fact]
    public void A_puddle_dries_up_after_its_lifetime_and_gives_the_enemies_inside_their_speed_back()
    {
        var field = new Battlefield().Begin(Wave(Walker(1f), 3));
        field.Run(1.5);
        var puddle = PuddleAt(field, field.Mobs[0].transform.position, lifeTime: 2f);
        field.Host.Step();
        Assert.Equal(3, puddle.enteredMobs.Count);
        // One of them dies inside: the others still get their speed back.
        var dead = field.Mobs[^1];
        dead.BulletTouch(1000);
        field.Run(0.5);
        // The dead enemy remains in the puddle's list although the field no longer counts it, so
        // drying up has to cope with an entry that is gone.
        Assert.Equal(3, puddle.enteredMobs.Count);
        Assert.All(field.Mobs, m => Assert.Equal(0.9f, m.speed));
        // Together with the earlier 0.5 s and the first frame, this passes the 2 s lifetime.
        field.Run(1.5);
        Assert.False(Objects.Alive(puddle.gameObject));
        Assert.Equal(2, field.Mobs.Count);
        Assert.All(field.Mobs, m => Assert.Equal(1f, m.speed));
    }

    [Fact]
    public void A_puddle_left_again_from_its_pool_slows_the_enemies_inside_and_dries_up_after_its_whole_lifetime_again()
    {
        var field = new Battlefield().Begin(Wave(Walker(1f), 3));
        field.Run(1.5);
        var template = PuddleTemplate(1f);
        // Takes the copy from the pool, so a puddle that has dried up can come back as the same
        // object with its old state.
        GameObject Leave() => Objects.CopyPooled(template, field.Mobs[0].transform.position, field.Level.mobsParent!.transform);
        var first = Leave();
        field.Host.Step();
        Assert.All(field.Mobs, m => Assert.Equal(0.9f, m.speed));
        field.Run(1.1);
        Assert.False(Objects.Alive(first));
        Assert.All(field.Mobs, m => Assert.Equal(1f, m.speed));

        var again = Leave();
        Assert.Same(first, again);
        var puddle = again.GetComponent<Puddle>()!;
        field.Host.Step();
        // Three and not six: the list from the first use must have been emptied.
        Assert.Equal(3, puddle.enteredMobs.Count);
        Assert.All(field.Mobs, m => Assert.Equal(0.9f, m.speed));
        // After 0.8 s of a 1 s lifetime the puddle must still lie there; the further 0.3 s ends
        // it. Time left over from the first use would shift this.
        field.Run(0.8);
        Assert.True(Objects.Alive(again));
        field.Run(0.3);
        Assert.False(Objects.Alive(again));
        Assert.All(field.Mobs, m => Assert.Equal(1f, m.speed));
    }

    /// <summary>
    /// Only arms the enemy: the cloud appears when it is killed, and takes its damage and lifetime
    /// from these values.
    /// </summary>
    static void Trap(Mob mob, int damage, float lifeTime)
    {
        mob.hasToxic = true;
        mob.toxic = CloudTemplate();
        mob.damageFromTrap = damage;
        mob.trapLifeTime = lifeTime;
    }

    /// <summary>
    /// OfType drops the nulls from children that carry no cloud.
    /// </summary>
    static List<ToxicCloud> Clouds(Battlefield field) =>
        field.Level.mobsParent!.children.Where(Objects.Alive).Select(c => c.GetComponent<ToxicCloud>()).OfType<ToxicCloud>().ToList();

    [Fact]
    public void A_trapped_enemy_leaves_a_cloud_that_hits_each_entering_enemy_once_and_then_goes()
    {
        var field = new Battlefield().Begin(Wave(Walker(0f), 3, life: 100));
        field.Host.Step();
        var first = field.Mobs[0];
        Trap(first, 30, 1f);
        // The hit equals the enemy's full life, so it dies at once and leaves the cloud where it
        // stood.
        first.BulletTouch(100);
        field.Host.Step();
        var cloud = Assert.Single(Clouds(field));
        Assert.Equal(30, cloud.damage);
        // The two later enemies come out of the teleport into the cloud: one hit each, no ticks.
        field.Run(1.5);
        // Each has lost 30 of 100 once; a second hit would leave 40.
        Assert.Equal([70, 70], field.Mobs.Select(m => m.life));
        var part = cloud.part!;
        Assert.Equal(part.sortingOrder, cloud.part1!.sortingOrder);
        Assert.InRange(part.sortingOrder, 40, 49);
        Assert.False(part.loop);
        // Effects of 1 s with particles living 1 s: the cloud is gone after about 2 s.
        field.Run(1);
        Assert.Empty(Clouds(field));
    }

    [Fact]
    public void A_trapped_enemy_killed_by_a_cloud_leaves_its_own_and_one_removed_leaves_none()
    {
        var field = new Battlefield().Begin(Wave(Walker(0f), 3, life: 100));
        // Long enough for the three enemies to be out, so the cloud of the first can reach the
        // second.
        field.Run(1.1);
        var (a, b, c) = (field.Mobs[0], field.Mobs[1], field.Mobs[2]);
        Trap(a, 100, 1f);
        Trap(b, 45, 2f);
        Trap(c, 10, 1f);
        // Removal without a kill: the trap set on this enemy must not go off.
        field.Level.ImmediatelyDestroy(c.gameObject);
        field.Host.Step();
        a.BulletTouch(100);
        field.Host.Step();
        var clouds = Clouds(field);
        // The first cloud deals 100 and kills the second enemy, whose own cloud of 45 follows. No
        // 10 appears, since the third enemy was removed.
        Assert.Equal([100, 45], clouds.Select(k => k.damage));
        Assert.Equal(2f, clouds[1].lifeTime);
    }

    [Fact]
    public void A_cloud_that_gives_a_tagless_enemy_its_first_number_shows_it_and_goes_on_hitting()
    {
        // No enemy has a tag yet: the cloud's hit makes the first, and with it the board's texts, inside the contact step.
        var field = new Battlefield().Begin(Wave(Battlefield.Untagged("area tagless"), 3, life: 100));
        field.Host.Step();
        var first = field.Mobs[0];
        Assert.Null(first.gameObject.GetComponent<BoardTag>());
        // The cloud is placed by hand, without a trapped enemy dying, so the first enemy is alive
        // to be hit and to show the number.
        var cloud = Objects.Copy(CloudTemplate(), first.transform.position, field.Level.mobsParent!.transform).GetComponent<ToxicCloud>()!;
        (cloud.damage, cloud.lifeTime) = (30, 1f);
        field.Host.Step();
        Assert.Equal(70, first.life);
        // Just one number may be visible: the hit of 30 on the only enemy out so far.
        var number = Assert.Single(field.Level.canvasParent!.children, n => Objects.Alive(n) && n.activeSelf);
        Assert.Equal("30", number.GetChild(0).GetComponent<Text>()!.text);
        // The two later enemies come out into the cloud and are hit as well.
        field.Run(1.5);
        Assert.Equal([70, 70, 70], field.Mobs.Select(m => m.life));
    }

    [Fact]
    public void Sorting_orders_of_clouds_range_over_forty_to_forty_nine()
    {
        var seen = new HashSet<int>();
        // A new seed for each battlefield varies the draw of the sorting order.
        for (var seed = 1; seed <= 60; seed++)
        {
            var field = new Battlefield(seed).Begin(Wave(Walker(0f), 1));
            field.Host.Step();
            Trap(field.Mobs[0], 1, 1f);
            field.Mobs[0].BulletTouch(100);
            field.Host.Step(2);
            seen.Add(Clouds(field)[0].part!.sortingOrder);
        }
        // Equality with the whole range checks two things: no order falls outside 40 to 49, and
        // each of the ten turns up within sixty seeds.
        Assert.Equal(Enumerable.Range(40, 10), seen.Order());
    }
}
