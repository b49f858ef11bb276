/*
 * Pins the values battle components hold straight after construction, before any screen data
 * reaches them. The theory makes each type, splits its line of field=value pairs and compares each
 * value as text with what ValueOf reads by reflection. A changed initial value or a renamed member
 * therefore fails here by name.
 */
using System.Globalization;
using System.Reflection;
using Gleamfort.Battle;
using Gleamfort.Tools.Painting;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

public class BattleDefaultsTests
{
    // The battle's pieces as they are made, before the screen data sets them: field=value, values as
    // the invariant culture writes them.
    public static TheoryData<Type, string> Defaults => new()
    {
        { typeof(GameManager), "startMana=5 manaTime=4 mobInterval=0.5 miniBossInterval=0.5 criticalDamage=200 minScale=0.3 maxScale=1 " +
            "minAlpha=0.25 maxAlpha=1 enable=True manaFull=False" },
        { typeof(Card), "price=2 enable=False isDragging=False" },
        { typeof(Cloud), "speed=5 once=True useStartPos=False" },
        { typeof(LevelInfo), "currentWave=1 canMiniBoss=True once=True startMobInterval=0.5 can=False startGame=False end=False" },
        { typeof(Mobs), "yant=zver mob=False mobsCount=5 MobLife=100 miniBoss=False miniBossCount=5 miniBossLife=1000 BOSS=False bossLife=100000" },
        { typeof(Mob), "boss=False miniBoss=False bossName=Azog posIndex=0 life=100 startPlayEnd=False armorDestruct=0 damageFromTrap=0 trapLifeTime=0" },
        { typeof(Bullet), "isCritical=False" },
        { typeof(TrainingManager), "once=True heroCount=0" },
        { typeof(Hero), "currentHeroLevel=1 volume=0.5 hasFeatureSound=False" },
        { typeof(Draw), "enemyText=* startPosText=Start tileText=Tile" },
    };

    /// <summary>
    /// Climbs from the object's own type to its bases, taking a field before a property at each
    /// level. The climb is needed because reflection on a derived type does not return the private
    /// members of its bases.
    /// </summary>
    static object? ValueOf(object owner, string name)
    {
        for (var t = owner.GetType(); t is not null; t = t.BaseType)
        {
            const BindingFlags members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            if (t.GetField(name, members) is { } f) return f.GetValue(owner);
            if (t.GetProperty(name, members) is { } p) return p.GetValue(owner);
        }
        // A misspelt or renamed member stops the test here instead of passing for a null value.
        throw new MissingMemberException(owner.GetType().Name, name);
    }

    [Theory, MemberData(nameof(Defaults))]
    public void A_battle_piece_starts_from_its_defaults(Type type, string defaults)
    {
        var made = Activator.CreateInstance(type)!;
        // Pairs are parted at spaces, so an expected value cannot hold one; "price=2 enable=False"
        // gives price with 2 and enable with False.
        foreach (var pair in defaults.Split(' '))
        {
            var (name, expected) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // The invariant culture keeps 0.5 from turning into "0,5" on a machine with other
            // settings. A null value becomes empty text.
            Assert.True(expected == Convert.ToString(ValueOf(made, name), CultureInfo.InvariantCulture), $"{type.Name}.{name} = {ValueOf(made, name)}");
        }
    }

    [Fact]
    public void A_new_board_keeps_its_corner_offsets_and_the_painter_its_colours()
    {
        var board = new MapSorter();
        Assert.Equal(new System.Numerics.Vector3(-0.397f, 0.397f, 0), ValueOf(board, "leftTop"));
        Assert.Equal(new System.Numerics.Vector3(0.397f, -0.397f, 0), ValueOf(board, "rightBottom"));
        var painter = new Draw();
        Assert.Equal((new Gleamfort.Engine.Color(0, 1, 0, 1), new Gleamfort.Engine.Color(1, 0, 0, 1)), (painter.tileColor, painter.enemyWayColor));
        // The length of the array is checked, not what its seven places hold.
        Assert.Equal(7, new LoadLevels().levelVariants.Length);
    }
}
