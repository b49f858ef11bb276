/*
 * Plays one seeded battle from start to finish with a unit of each kind on the board, as a broad
 * check that the kinds work together.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsBattleTests
{
    [Fact]
    public void A_battle_with_every_kind_on_the_board_runs_to_its_end()
    {
        var battle = new BattleScreen(seed: 5, () => Game.Prefs.SetInt("Sound", 1));
        var host = battle.Host;
        host.FrameDelta = 0.05;
        host.Step();
        var gm = battle.Gm;
        var level = battle.Waves;
        Assert.Equal(HeroKinds.All.Select(k => k.Name), gm.heroes.Select(h => h.GetComponent<IHeroKind>()!.Kind.Name));
        var tiles = Objects.FindAllWithTag(LevelTags.Tile);
        for (var i = 0; i < gm.heroes.Length; i++)
        {
            // Spreads the units evenly over the tiles: with 48 tiles and 16 heroes, unit i would
            // stand on tile 3 * i.
            var unit = gm.PlaceUnit(gm.heroes[i], tiles[i * tiles.Count / gm.heroes.Length].transform.position);
            unit.GetComponent<Hero>()!.StopAll(true);
        }
        gm.StartGame();
        // At 0.05 s a frame, these 24000 frames allow 20 minutes of battle time.
        Assert.True(host.RunUntil(() => level.end, maxFrames: 20 * 60 * 20));
        Assert.True(level.totalDamage > 0 && level.destroyedMobsCount > 0, $"{Clock.time} s, {level.destroyedMobsCount} killed, {level.life} life, wave {level.currentWave}");
        Assert.Equal(16, level.allHeroes.Count(Objects.Alive));
    }
}
