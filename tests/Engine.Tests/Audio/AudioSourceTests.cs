/*
 * Checks AudioSource through the two places where its effects show: the voices held by a recording
 * output, and the Played log of the world's AudioSystem. Source wires a host, a Speaker and one
 * source together. The tests then call the source or switch its object, and step frames of 0.1 s
 * to let clips run out.
 */
namespace Gleamfort.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// Stands as the audio output and holds just the voices sounding now, keyed by voice number.
    /// Stop removes the entry, so the count of voices tells how many sounds overlap.
    /// </summary>
    sealed class Speaker : IAudioOutput
    {
        public readonly Dictionary<int, (string Clip, float Volume, bool Loop)> voices = [];
        public void Play(int voice, string clip, float volume, bool loop) => voices[voice] = (clip, volume, loop);
        public void Stop(int voice) => voices.Remove(voice);
        /// <summary>
        /// Reads the existing entry first, so a volume change for a voice that was not started or
        /// has stopped throws and fails the test.
        /// </summary>
        public void SetVolume(int voice, float volume) => voices[voice] = voices[voice] with { Volume = volume };
    }

    static (HeadlessHost, Speaker, AudioSource) Source(bool withClip = true, bool playOnEnable = false, bool active = true)
    {
        var host = new HeadlessHost { FrameDelta = 0.1 };
        var speaker = new Speaker();
        AudioSystem.Of(host.World).Output = speaker;
        var go = new GameObject("hit");
        go.SetActive(active);
        // Clip and playOnEnable are set before the component joins the object, so they are already
        // in place if joining an active object enables it.
        var source = new AudioSource { clip = withClip ? new AudioClip("Hit", 0.5f) : null, playOnEnable = playOnEnable };
        go.AddComponent(source);
        return (host, speaker, source);
    }

    /// <summary>
    /// A second Play takes over the one voice, while each one-shot adds its own. The 0.5 s clip
    /// lasts five frames of 0.1 s, and pause or stop silences the source before any frame runs.
    /// </summary>
    [Theory]
    // calls, voices sounding at once, frames until silent (clip 0.5 s, frames of 0.1 s)
    [InlineData("play", 1, 5)]
    [InlineData("play play", 1, 5)]
    [InlineData("oneshot oneshot", 2, 5)]
    [InlineData("play oneshot", 2, 5)]
    [InlineData("play pause", 0, 0)]
    [InlineData("oneshot stop", 0, 0)]
    public void Play_restarts_one_voice_and_one_shots_overlap(string calls, int voices, int framesUntilSilent)
    {
        var (host, speaker, source) = Source();
        foreach (var call in calls.Split(' '))
        {
            if (call == "play") source.Play();
            else if (call == "oneshot") source.PlayOneShot();
            else if (call == "pause") source.Pause();
            else source.Stop();
        }
        Assert.Equal(voices, speaker.voices.Count);
        var frames = 0;
        // The limit of 100 frames turns a source that never falls silent into a failed assertion
        // instead of an endless loop.
        while (source.isPlaying && frames < 100) { host.Step(); frames++; }
        Assert.Equal(framesUntilSilent, frames);
        // The log gets one entry for each call, pause and stop included. A restart by "play play"
        // therefore logs two entries and no extra stop.
        Assert.Equal(calls.Split(' ').Length, AudioSystem.Of(host.World).Played.Count);
    }

    [Fact]
    public void A_source_that_plays_on_enable_starts_each_time_its_object_is_switched_on()
    {
        // The object starts inactive, so adding the component must not start the clip yet.
        var (host, speaker, source) = Source(playOnEnable: true, active: false);
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Empty(speaker.voices);
        source.gameObject.SetActive(true);
        var played = AudioSystem.Of(host.World).Played;
        // Switching the object off is logged as a Stop between the two Plays.
        Assert.Equal([AudioAction.Play, AudioAction.Stop, AudioAction.Play], played.Select(e => e.Action));
        Assert.All(played, e => Assert.Equal("Hit", e.Clip));
    }

    [Fact]
    public void Without_a_clip_or_an_output_nothing_sounds_and_nothing_fails()
    {
        var (host, speaker, source) = Source(withClip: false);
        source.Play();
        source.PlayOneShot();
        Assert.False(source.isPlaying);
        // Calls made without a clip leave no entry in the log either.
        Assert.Empty(AudioSystem.Of(host.World).Played);

        AudioSystem.Of(host.World).Output = null;
        source.clip = new AudioClip("Music", 2f);
        source.loop = true;
        source.Play();
        source.volume = 0.3f;
        // Five seconds outlast the 2 s clip, so the source is still playing only because it loops,
        // even with no output attached.
        host.RunSeconds(5);
        Assert.True(source.isPlaying);
        Assert.Empty(speaker.voices);
    }

    [Fact]
    public void A_volume_tween_reaches_the_voice_that_plays()
    {
        var (host, speaker, source) = Source();
        source.clip = new AudioClip("Music", 10f);
        source.Play();
        source.DoVolume(0.2f, 1f);
        // The clip lasts 10 s, so its voice is still sounding when the 1 s tween reaches 0.2.
        host.RunSeconds(1);
        Assert.Equal(0.2f, source.volume, 4);
        Assert.Equal(0.2f, speaker.voices.Values.Single().Volume, 4);
    }
}
