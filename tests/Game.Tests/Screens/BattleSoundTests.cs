/*
 * Runs battles on a headless host and reads the audio system's list of played clips to check which
 * sounds they asked for. Open stores the sound and music switches, the training step and a
 * one-hero deck, then lets the screen run for half a second. The tests then drag cards, press
 * buttons or call the wave methods. Count and After work as a pair: take the count before an
 * action, then read the clips added since. One test looks instead at the clips held by the
 * SoundManager, through reflection.
 */
using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Screens;

/// <summary>The battle's actions ask the engine's audio for their own sounds, only while the sound is on.</summary>
public class BattleSoundTests
{
    static List<string> After(BattleScreen b, int from) =>
        [.. AudioSystem.Of(b.Host.World).Played.Skip(from).Select(e => e.Clip)];

    static int Count(BattleScreen b) => AudioSystem.Of(b.Host.World).Played.Count;

    /// <summary>The battle with the two switches as the settings left them, and a deck of one hero.</summary>
    static BattleScreen Open(int sound, int music, string screen = GameScreen.Name)
    {
        var b = new BattleScreen(seed: 7, () =>
        {
            Game.Prefs.SetInt("Sound", sound);
            Game.Prefs.SetInt("Music", music);
            Game.Prefs.SetInt("TrainingStep", screen == GameScreen.Name ? 2 : 1);
            Game.Files.WriteAllText("/CurrentDeck.json", """{"CurrentDeck":1}""");
            // Only Slot1 is filled, and with the Frozen hero, so the cards dragged later can merge
            // and the hit clip to expect is known.
            Game.Files.WriteAllText("/Deck1.json", $$"""{"Slot1":{{HeroKinds.ByName("Frozen")!.Index}}}""");
        }, screen);
        b.Host.RunSeconds(0.5);
        return b;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Taps_drags_placements_merges_hits_and_kills_sound_while_the_sound_is_on_over_the_music(int sound, int music)
    {
        var b = Open(sound, music);
        var (a, c) = (b.Tile(10), b.Tile(12));
        b.Drag(b.Slot(0), BattleScreen.Screen(a.transform.position));
        b.Host.RunSeconds(1);
        b.Drag(b.Slot(1), BattleScreen.Screen(c.transform.position));
        b.Host.RunSeconds(1);
        // Dropping the first unit on the second merges them, which leaves the one unit that the
        // next check wants.
        b.Drag(BattleScreen.Screen(a.transform.position), BattleScreen.Screen(c.transform.position));
        b.Host.RunSeconds(1);
        Assert.Single(b.Units);
        b.Press("StartButton");
        Assert.True(b.Host.RunUntil(() => b.Waves.totalDamage > 0, 60 * 60), "the unit never hit an enemy");
        // The killing blow, as a projectile deals it.
        var enemy = Objects.FindAll<Mob>().First(m => m.life > 0);
        enemy.BulletTouch(enemy.life);
        // A count of exactly one shows that the unit had killed nothing before, so the burst comes
        // from this blow.
        Assert.Equal(1, b.Waves.destroyedMobsCount);
        b.Host.Step();

        var played = After(b, 0);
        Assert.Equal(music == 1, played.Contains(BattleSounds.Music));
        var effects = played.Where(c => c != BattleSounds.Music).Distinct().ToList();
        string[] heard = [ScreenSounds.CardTap, BattleSounds.CardDrag, BattleSounds.Place, BattleSounds.Merge, ScreenSounds.Click, "hit_frozen", BattleSounds.Burst];
        // The first argument is the superset: each expected clip must have been heard, and further
        // effects are allowed. With the sound off, not one effect may be in the list.
        if (sound == 1) Assert.Subset(effects.ToHashSet(), heard.ToHashSet());
        else Assert.Empty(effects);
    }

    [Theory]
    [InlineData(GameScreen.Name)]
    [InlineData(TrainingScreen.Name)]
    public void Both_battle_screens_hold_the_battle_effects_by_name_and_play_the_battle_music(string screen)
    {
        var b = Open(1, 1, screen);
        var holder = Objects.Find<SoundManager>()!;
        // Maps each public field that holds a Sound to its clip's name. The whole dictionary is
        // compared, so a newly filled Sound field fails the test until it is listed here.
        var set = typeof(SoundManager).GetFields()
            .Where(f => f.GetValue(holder) is Sound)
            .ToDictionary(f => f.Name, f => ((Sound)f.GetValue(holder)!).gameObject.GetComponent<AudioSource>()!.clip!.name);
        Assert.Equal(new Dictionary<string, string>
        {
            [nameof(SoundManager.cardDrag)] = BattleSounds.CardDrag,
            [nameof(SoundManager.cardTap)] = ScreenSounds.CardTap,
            [nameof(SoundManager.instant)] = BattleSounds.Place,
            [nameof(SoundManager.upgrade)] = BattleSounds.Merge,
            [nameof(SoundManager.explosion)] = BattleSounds.Burst,
            [nameof(SoundManager.click)] = ScreenSounds.Click,
        }, set);
        Assert.Contains(AudioSystem.Of(b.Host.World).Played, e => e.Clip == BattleSounds.Music && e.Action == AudioAction.Play);
    }

    public enum End { GiveUp, Win, Loss }

    [Theory]
    [InlineData(End.GiveUp, new[] { ScreenSounds.Click, ScreenSounds.Click, BattleSounds.Lost })]
    [InlineData(End.Win, new[] { BattleSounds.Won })]
    [InlineData(End.Loss, new[] { BattleSounds.Lost })]
    public void The_buttons_click_and_the_result_screens_play_their_tunes(End end, string[] clips)
    {
        var b = Open(1, 0);
        // Whatever opening the battle played is left out by starting from this count.
        var from = Count(b);
        var tally = new BattleTally(10, 10, 17f, false, 48, 1, 1_500_000, 0);
        switch (end)
        {
            case End.GiveUp:
                b.Press("PauseButton");
                b.Press("GiveUpButton");
                break;
            case End.Win:
                b.Waves.Win(tally);
                break;
            default:
                b.Waves.Lose(tally);
                break;
        }
        b.Host.Step();
        // Order and number matter here: giving up must give two clicks, then the losing tune, and
        // nothing else.
        Assert.Equal(clips, After(b, from));
        b.Press("MenuButton");
        // Skips the clips already checked. If the button plays nothing, FirstOrDefault gives null
        // and the comparison fails.
        Assert.Equal(ScreenSounds.Click, After(b, from + clips.Length).FirstOrDefault());
    }
}
