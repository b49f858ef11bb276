using System.Numerics;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

public class KindsBattleTests
{
    [Fact]
    public void A_battle_with_every_kind_on_the_board_runs_to_its_end()
    {
        var host = new HeadlessHost(seed: 5) { FrameDelta = 0.05 };
        Game.Prefs.SetInt("Sound", 1);
        GameScreen.Register(host.World);
        host.World.Screens.Register(GameManager.MenuScreen, 1, () => { });
        host.Load(GameScreen.Name);
        host.Step();
        var gm = Objects.Find<GameManager>()!;
        var level = Objects.Find<LevelInfo>()!;
        Assert.Equal(HeroKinds.All.Select(k => k.Name), gm.heroes.Select(h => h.GetComponent<IHeroKind>()!.Kind.Name));
        var tiles = Objects.FindAllWithTag(LevelTags.Tile);
        for (var i = 0; i < gm.heroes.Length; i++)
        {
            var at = tiles[i * tiles.Count / gm.heroes.Length].transform.position;
            var unit = Objects.Copy(gm.heroes[i], at + new Vector3(0, 0.5f, 0), level.heroesParent?.transform);
            gm.count += 1;
            unit.name += gm.count;
            unit.GetComponent<Hero>()!.StopAll(true);
            unit.GetComponent<Hero>()!.EnableHero();
        }
        gm.StartGame();
        Assert.True(host.RunUntil(() => level.end, maxFrames: 20 * 60 * 20));
        Assert.True(level.TotalDamage > 0 && level.DestroyedMobsCount > 0, $"{Clock.time} s, {level.DestroyedMobsCount} killed, {level.life} life, wave {level.CurrentWave}");
        Assert.Equal(16, level.allHeroes.Count(Objects.Alive));
    }
}
