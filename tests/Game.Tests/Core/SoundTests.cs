/*
 * Tests how Sound lets clips through according to the stored "Sound" preference and switches its
 * object off when it has nothing to play. A helper builds an AudioSource and a Sound on one
 * object, the tests drive it through the play methods, and host time decides when clips end.
 * Results are read from the object's active state, the source, and the actions the host's audio
 * system has recorded.
 */
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Tests.Core;

public class SoundTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so one case's preferences and
    /// audio record do not reach the next through this host.
    /// </summary>
    readonly HeadlessHost host = new();
    static readonly AudioClip Chime = new("chime", 0.5f);

    /// <summary>
    /// Fills in the components while the object is off, so that clip, playOnEnable and isMusic are
    /// set before anything wakes. With active false the object stays off, and a play method has to
    /// switch it on.
    /// </summary>
    Sound Make(bool isMusic = false, bool playOnEnable = false, bool active = true)
    {
        var go = new GameObject(isMusic ? "Music" : "Effect");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Chime;
        source.playOnEnable = playOnEnable;
        var sound = go.AddComponent<Sound>();
        sound.isMusic = isMusic;
        go.SetActive(active);
        return sound;
    }

    IEnumerable<AudioAction> Played() => AudioSystem.Of(host.World).Played.Select(e => e.Action);
    AudioSource Source(Sound s) => s.gameObject.GetComponent<AudioSource>()!;

    [Fact]
    public void With_Sound_absent_an_effect_stays_off_and_silent()
    {
        var effect = Make(active: false);
        effect.Play();
        effect.PlayOneShot();
        Assert.False(effect.gameObject.activeSelf);
        Assert.Empty(Played());
    }

    [Fact]
    public void One_shots_overlap_and_the_effect_switches_off_after_its_sound()
    {
        host.Services.Preferences.SetInt("Sound", 1);
        var effect = Make(active: false);
        effect.PlayOneShot();
        effect.PlayOneShot();
        Assert.True(effect.gameObject.activeSelf);
        Assert.Equal([AudioAction.OneShot, AudioAction.OneShot], Played());

        // The clip lasts 0.5 s: at 0.3 s it is still playing, and at 0.6 s it is over and the
        // object is off.
        host.RunSeconds(0.3);
        Assert.True(Source(effect).isPlaying);
        host.RunSeconds(0.3);
        Assert.False(effect.gameObject.activeSelf);
    }

    [Fact]
    public void Music_loops_whatever_its_screen_setting()
    {
        host.Services.Preferences.SetInt("Music", 1);
        var music = Make(isMusic: true);
        host.Step();
        Assert.True(Source(music).loop);
        host.RunSeconds(2);
        Assert.True(Source(music).isPlaying);
        Assert.True(music.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_play_on_enable_source_is_silenced_before_its_first_frame_while_Sound_is_off(bool isMusic)
    {
        // Only "Music" is stored, so both rows go silent for want of "Sound", the music row
        // included.
        host.Services.Preferences.SetInt("Music", 1);
        var sound = Make(isMusic, playOnEnable: true);
        // Activation has already started the source; the Sound stops it during the first step.
        Assert.True(Source(sound).isPlaying);
        host.Step();
        Assert.False(sound.gameObject.activeSelf);
        Assert.False(Source(sound).isPlaying);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void PlayInvoke_asks_the_preference_when_it_plays(int soundLater, int plays)
    {
        host.Services.Preferences.SetInt("Sound", 1);
        var effect = Make(active: false);
        effect.PlayInvoke(2);
        host.RunSeconds(1);
        // The preference changes at 1 s, halfway through the delay of 2 s. The look at 2.1 s
        // therefore shows the value at play time, not the one at the call.
        host.Services.Preferences.SetInt("Sound", soundLater);
        host.RunSeconds(1.1);
        Assert.Equal(plays, Played().Count(a => a == AudioAction.Play));
    }
}
