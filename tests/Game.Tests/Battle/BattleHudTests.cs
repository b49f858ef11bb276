/*
 * Checks the battle's interface against its controllers: the life label, the wave banner and
 * counter, and the start, pause, continue and speed buttons. xUnit makes a new instance for each
 * test case, so each begins with a battle of its own, two frames old. The tests act through Waves,
 * Gm or taps at a named element's centre, then read texts, animations and Clock.
 */
using Gleamfort.Battle;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Battle;

public class BattleHudTests
{
    /// <summary>
    /// Two frames, because the placeholder layout's wave controller only goes at the end of the
    /// first one.
    /// </summary>
    readonly BattleScreen battle = new(seed: 5, frames: 2);

    GameManager Gm => battle.Gm;
    LevelInfo Waves => battle.Waves;

    // Reference-space point of a UI element's centre, for tapping it.
    static (float X, float Y) Centre(string name)
    {
        // The element and a main camera must exist at the call, so ContinueButton's point is taken
        // only after the pause tap and its frame.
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
        battle.Host.Step();
        Assert.Equal("17", Gm.lifeText!.text);
        Assert.True(Gm.mobTouchRed!.isPlaying);
        Assert.True(Gm.lifeIcon!.isPlaying);
    }

    [Theory]
    [InlineData(new[] { 18, 10 }, "0")]
    [InlineData(new[] { 20 }, "0")]
    [InlineData(new[] { 19 }, "1")]
    public void The_life_label_never_counts_below_zero(int[] hits, string label)
    {
        // Life starts at 20, so 18 and 10 overshoot by 8 and still show 0, 20 lands on 0, and 19
        // leaves 1.
        foreach (var hit in hits) Waves.CastleDestroy(hit);
        battle.Host.Step();
        Assert.Equal(label, Gm.lifeText!.text);
    }

    [Fact]
    public void The_wave_banner_names_the_wave_and_plays()
    {
        Waves.WaveAnim();
        battle.Host.Step();
        Assert.Equal("Wave 1", Gm.waveText!.text);
        Assert.True(Gm.wave!.isPlaying);
    }

    [Fact]
    public void The_banner_of_the_next_wave_and_the_counter_name_the_same_wave()
    {
        Gm.StartGame();
        Assert.True(battle.Host.RunUntil(() => Waves.allMobs.Count > 0 && !Waves.can, 60 * 60));
        // The loop walks a copy of the list, so a death that changes allMobs cannot break the
        // enumeration.
        foreach (var m in Waves.allMobs.ToList()) m.GetComponent<Mob>()!.BulletTouch(1_000_000);
        Assert.True(battle.Host.RunUntil(() => Gm.waveText!.text == "Wave 2", 60 * 5));
        Assert.Equal("Wave 2/" + Waves.Waves, Objects.FindWithTag(LevelInfo.WaveUITag)!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Start_pause_continue_and_speed_buttons_drive_the_battle()
    {
        var (sx, sy) = Centre("StartButton");
        battle.Host.Tap(sx, sy);
        battle.Host.Step();
        Assert.True(Waves.startGame);
        Assert.Null(Objects.FindByName("StartButton"));

        var (px, py) = Centre("PauseButton");
        battle.Host.Tap(px, py);
        battle.Host.Step();
        Assert.Equal(0f, Clock.timeScale);
        var (cx, cy) = Centre("ContinueButton");
        battle.Host.Tap(cx, cy);
        battle.Host.Step();
        Assert.Equal(1f, Clock.timeScale);
        Assert.Null(Objects.FindByName("PausePanel"));

        var (fx, fy) = Centre("SpeedButton");
        battle.Host.Tap(fx, fy);
        Assert.Equal(3f, Clock.timeScale);
    }
}
