/*
 * Checks what a battle makes of saved data as it starts: the arena preferences choose the layout
 * and the banner, and a hero's stored level sets its card and unit. Each test writes its values in
 * BattleScreen's saved callback, which runs after the host is made and before the screen loads;
 * values written later would miss that load.
 */
using System.Text.Json.Nodes;
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tests.Battle;

public class BattleStartTests
{
    [Fact]
    public void The_chosen_layout_gets_its_castle_damages_teleport_and_castle()
    {
        var battle = new BattleScreen(5, () =>
        {
            Game.Prefs.SetString("ArenaName", "OldCemetery");
            Game.Prefs.SetInt("ArenaLevel", 2);
        }, frames: 2);

        // The placeholder layout is gone; the chosen one's wave controller took the screen's damages.
        var waves = Assert.Single(Objects.FindAll<LevelInfo>());
        var gm = battle.Gm;
        Assert.Same(waves, gm.levelInfo);
        Assert.Equal((gm.mobCastleDam, gm.miniBossCastleDam, gm.bossCastleDam), (waves.mobCastleDam, waves.miniBossCastleDam, waves.bossCastleDam));
        // Fixed numbers as well, since the comparison above would also pass if both controllers
        // held the same wrong values.
        Assert.Equal((1, 3, 10), (waves.mobCastleDam, waves.miniBossCastleDam, waves.bossCastleDam));

        // The board made the teleport and a castle once, under its decoration parent, where it saved them.
        var board = waves.mapSorter!;
        var decor = board.decorParent!.gameObject;
        var made = Enumerable.Range(0, decor.childCount).Select(decor.GetChild).ToList();
        // Single fails on none as well as on two, which proves the teleport was made once. The
        // prefix match lets the name carry a suffix.
        var teleport = Assert.Single(made, c => c.name.StartsWith(LevelLayouts.TeleportTemplate, StringComparison.Ordinal));
        Assert.Equal(board.teleportPos, teleport.transform.position);
        Assert.Equal(board.teleportPos, waves.startPos);
        var castle = Assert.Single(made, c => c.CompareTag(Mob.CastleTag));
        Assert.Equal(board.castlePos, castle.transform.position);

        // Started, the first enemy comes out of this layout's teleport and can damage the castle.
        gm.StartGame();
        battle.Host.RunSeconds(1);
        var mob = Assert.IsType<Mob>(waves.allMobs[0].GetComponent<Mob>());
        // This is the mobCastleDam of 1 checked above, now carried by the enemy itself.
        Assert.Equal(1, mob.castleDamage);
    }

    /// <summary>
    /// ArenaLevel is 2 in both cases, so the number shown follows the arena and not the level. An
    /// empty name falls back to Blooming Meadows.
    /// </summary>
    [Theory]
    [InlineData("OldCemetery", "Old Cemetery", "Arena 3")]
    [InlineData("", "Blooming Meadows", "Arena 1")]
    public void Without_the_menus_hand_off_the_banner_names_the_arena_played(string arena, string name, string number)
    {
        var battle = new BattleScreen(5, () =>
        {
            Game.Prefs.SetString("ArenaName", arena);
            Game.Prefs.SetInt("ArenaLevel", 2);
        });
        battle.Host.RunSeconds(0.3);
        var gm = battle.Gm;
        Assert.Equal((name, number), (gm.locationName!.text, gm.locationCount!.text));
    }

    /// <summary>
    /// Stored levels are held between 1 and 15: -5 shows 1, 999 shows 15, and 7 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-5, "1")]
    [InlineData(999, "15")]
    [InlineData(7, "7")]
    public void A_hero_card_shows_the_level_its_unit_fights_at(int stored, string shown)
    {
        var frozen = HeroKinds.ByName("Frozen")!;
        _ = new BattleScreen(5, () => EncodedSaveFile.Write(HeroFiles.PathOf(frozen), new JsonObject { ["HeroLevel"] = stored }), frames: 1);
        Assert.Equal(shown, Templates.Get("Card Frozen").GetComponent<Card>()!.level);
        var unit = Objects.Copy(Templates.Get("Card Frozen").GetComponent<Card>()!.character!).GetComponent<HeroUnit>()!;
        Assert.Equal(shown, unit.CardLevel.ToString());
    }
}
