using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Battle;

public class BattleHudTests
{
    readonly HeadlessHost host = new(seed: 5);

    public BattleHudTests()
    {
        GameScreen.Register(host.World);
        host.Load(GameScreen.Name);
        host.Step(2);
    }

    static GameManager Gm => Objects.Find<GameManager>()!;
    static LevelInfo Waves => Objects.Find<LevelInfo>()!;

    // Reference-space point of a UI element's centre, for tapping it.
    static (float X, float Y) Centre(string name)
    {
        var p = Camera.main!.WorldToScreenPoint(Objects.FindByName(name)!.transform.position);
        return (p.X, p.Y);
    }

    [Fact]
    public void The_battle_controller_hands_its_values_to_the_wave_controller()
    {
        Assert.Equal((Gm.mobCastleDam, Gm.miniBossCastleDam, Gm.bossCastleDam), (Waves.mobCastleDam, Waves.miniBossCastleDam, Waves.bossCastleDam));
        Assert.Equal(Gm.mobInterval, Waves.startMobInterval);
        Assert.Equal("20", Gm.lifeText!.text);
    }

    [Fact]
    public void A_castle_hit_shows_the_life_left_and_flashes()
    {
        Waves.CastleDestroy(3);
        host.Step();
        Assert.Equal("17", Gm.lifeText!.text);
        Assert.True(Gm.mobTouchRed!.isPlaying);
        Assert.True(Gm.lifeIcon!.isPlaying);
    }

    [Fact]
    public void The_wave_banner_names_the_wave_and_plays()
    {
        Waves.WaveAnim();
        host.Step();
        Assert.Equal("Wave 1", Gm.waveText!.text);
        Assert.True(Gm.wave!.isPlaying);
    }

    [Fact]
    public void The_banner_of_the_next_wave_and_the_counter_name_the_same_wave()
    {
        Gm.StartGame();
        Assert.True(host.RunUntil(() => Waves.allMobs.Count > 0 && !Waves.can, 60 * 60));
        foreach (var m in Waves.allMobs.ToList()) m.GetComponent<Mob>()!.BulletTouch(1_000_000);
        Assert.True(host.RunUntil(() => Gm.waveText!.text == "Wave 2", 60 * 5));
        Assert.Equal("Wave 2/" + Waves.Waves, Objects.FindWithTag(LevelInfo.WaveUITag)!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Start_pause_continue_and_speed_buttons_drive_the_battle()
    {
        var (sx, sy) = Centre("StartButton");
        host.Tap(sx, sy);
        host.Step();
        Assert.True(Waves.startGame);
        Assert.Null(Objects.FindByName("StartButton"));

        var (px, py) = Centre("PauseButton");
        host.Tap(px, py);
        host.Step();
        Assert.Equal(0f, Clock.timeScale);
        var (cx, cy) = Centre("ContinueButton");
        host.Tap(cx, cy);
        host.Step();
        Assert.Equal(1f, Clock.timeScale);
        Assert.Null(Objects.FindByName("PausePanel"));

        var (fx, fy) = Centre("SpeedButton");
        host.Tap(fx, fy);
        Assert.Equal(3f, Clock.timeScale);
    }
}
