using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// One sound object, effect or music, gated by the preferences "Sound" and "Music". An effect's object
/// is active only while it sounds: playing switches it on, the first frame after the end switches it off.
/// </summary>
public sealed class Sound : Component
{
    public bool isMusic;

    AudioSource? source;
    AudioSource? Source => source ??= gameObject.GetComponent<AudioSource>();

    static bool SoundOn => Preferences.Sound.IsOn(Game.Prefs);
    static bool MusicOn => Preferences.Music.IsOn(Game.Prefs);

    /// <summary>Starts the clip from the beginning, only while effects are on.</summary>
    public void Play()
    {
        if (!SoundOn) return;
        gameObject.SetActive(true);
        if (Source is { clip: not null } s) s.Play();
    }

    /// <summary>Plays the clip once over what already sounds, only while effects are on.</summary>
    public void PlayOneShot()
    {
        if (!SoundOn) return;
        gameObject.SetActive(true);
        if (Source is { clip: not null } s) s.PlayOneShot();
    }

    /// <summary>Carries the volume to a level over a second, whatever the preferences.</summary>
    public void SlowDown(float volume)
    {
        if (Source is { clip: not null } s) s.DoVolume(volume, 1f);
    }

    /// <summary>Plays after game seconds; the preference is asked when it plays.</summary>
    public void PlayInvoke(float time) => DelayedCalls.Invoke(this, invokePlay, time);

    public void invokePlay() => Play();

    protected override void OnFirstFrame()
    {
        var s = Source;
        if (s is null) return;
        if (isMusic && MusicOn)
        {
            s.loop = true;
            s.Play();
        }
        if (!SoundOn && s.playOnEnable)
        {
            s.Stop();
            gameObject.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (!isMusic && Source is not { isPlaying: true }) gameObject.SetActive(false);
    }
}
