/*
 * Tests Hero, the component that stands between the game and the kind components on the same unit.
 * The first test puts recording kinds on a unit and checks the order of forwarded calls, then
 * which kind supplies the badge and the board level. The second runs a real Joker on a
 * battlefield, from its first shot to the end of the level, with the sound preference on and off.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class HeroTests
{
    /// <summary>A kind that writes down every call it gets.</summary>
    sealed class Recording : Component, IHeroKind
    {
        /// <summary>
        /// Shared by the instances, so the entries of several components form one sequence in call
        /// order. It outlives a test and has to be cleared before use.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string kindName = "";
        public int board = 1;
        public SpriteRenderer? badge;
        public HeroKind Kind => HeroKinds.ByName(kindName)!;
        public int currentHeroLevel => board;
        public SpriteRenderer? level => badge;
        void Log(string call) => Calls.Add(kindName + " " + call);
        public void EnableHero() => Log("EnableHero");
        public void StopAll(bool value) => Log("StopAll " + value);
        public void BulletTouchMobEvent() => Log("BulletTouchMobEvent");
        public void DoGrayScale() => Log("DoGrayScale");
    }

    [Fact]
    public void The_unit_interface_forwards_to_every_kind_in_the_fixed_order()
    {
        // The instance is not kept: constructing it is enough to set up the world that the objects
        // below are created in.
        new HeadlessHost();
        Recording.Calls.Clear();
        var unit = new GameObject("Unit");
        var hero = unit.AddComponent<Hero>();
        // Added out of order on purpose: the order of the kinds decides.
        foreach (var name in new[] { "Joker", "Thunder", "Doomfire" })
        {
            var k = unit.AddComponent<Recording>();
            k.kindName = name;
            // Name lengths give each kind a different level, so the value Hero reports shows which
            // kind it came from: 7 for Thunder, 5 for Joker.
            k.board = name.Length;
            if (name != "Doomfire") k.badge = unit.AddComponent<SpriteRenderer>();
        }
        hero.EnableHero();
        hero.StopAll(true);
        hero.BulletTouchMobEvent();
        hero.DoGrayScale();
        // These last two calls must leave no entry: the expected list holds twelve, four calls for
        // three kinds.
        hero.DoNormal();
        hero.CheckUpgradeFromCard();
        Assert.Equal([
            "Doomfire EnableHero", "Thunder EnableHero", "Joker EnableHero",
            "Doomfire StopAll True", "Thunder StopAll True", "Joker StopAll True",
            "Doomfire BulletTouchMobEvent", "Thunder BulletTouchMobEvent", "Joker BulletTouchMobEvent",
            "Doomfire DoGrayScale", "Thunder DoGrayScale", "Joker DoGrayScale"], Recording.Calls);

        var host = new HeadlessHost();
        var later = new GameObject("Unit");
        var h = later.AddComponent<Hero>();
        foreach (var name in new[] { "Joker", "Thunder" })
        {
            var k = later.AddComponent<Recording>();
            k.kindName = name;
            k.board = name.Length;
            k.badge = later.AddComponent<SpriteRenderer>();
        }
        // Hero is read only after a frame has run with the kinds already attached.
        host.Step();
        // The badge of the first kind in order; the board level of the last one.
        Assert.Same(later.GetComponents<Recording>().Single(k => k.kindName == "Thunder").badge, h.level);
        Assert.Equal("Joker".Length, h.currentHeroLevel);
        h.DisableScript();
        Assert.All(later.GetComponents<Recording>(), k => Assert.False(k.enabled));
    }

    /// <summary>
    /// The sound preference, then whether the unit's audio source is playing after the hit, as 1 or
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_plain_unit_fires_at_the_leader_and_sounds_its_hit_only_with_sound_on(int sound, int played)
    {
        var field = new Battlefield();
        field.Host.Services.Preferences.SetInt("Sound", sound);
        // The enemy has speed 0 and stays at its starting point, within easy flight of the unit
        // placed beside it.
        field.Begin(Battlefield.Wave(1, life: 100, speed: 0f), Battlefield.Wave());
        var bullet = Templates.New("Bullet plain");
        bullet.AddComponent<SpriteRenderer>().sprite = "bullet_plain";
        bullet.AddComponent<Bullet>().speed = 8f;
        var unit = new GameObject("Unit Joker");
        // Set up as a template would be: the sounds are there when the unit is created.
        unit.SetActive(false);
        // Two to the right and one down puts the unit about 2.24 from the start, a flight of
        // roughly 0.3 s at bullet speed 8.
        unit.transform.position = field.Level.startPos + new System.Numerics.Vector3(2, -1, 0);
        var hero = unit.AddComponent<Hero>();
        hero.bulletTouchSounds = [new AudioClip("hit", 5f)];
        var joker = unit.AddComponent<Joker>();
        joker.bullet = bullet;
        joker.damage = 40;
        joker.attackInterval = 1f;
        unit.SetActive(true);
        hero.EnableHero();
        Assert.Contains(unit, field.Level.allHeroes);
        // A full interval, then the shot half way into the attack.
        field.Run(1.6);
        // The projectile is still in the air here, so the damage checked below comes from its
        // arrival.
        Assert.Single(field.Level.bulletsParent!.children);
        field.Run(0.6);
        var mob = field.Mobs.Single();
        // One hit of 40 from a life of 100.
        Assert.Equal(60, mob.life);
        Assert.Equal(played, unit.GetComponent<AudioSource>()!.isPlaying ? 1 : 0);
        field.Level.Win();
        Assert.False(joker.enabled);
        // Twice the attack interval passes after the win, long enough for another shot if the unit
        // were still fighting.
        field.Run(2);
        Assert.Equal(60, mob.life);
    }
}
