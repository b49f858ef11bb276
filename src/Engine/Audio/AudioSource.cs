namespace Gleamfort.Engine;

/// <summary>
/// Plays clips on its object: one main voice (play restarts it, pause and stop silence it) and any
/// number of overlapping one-shots. Switching the object off silences it; a source set to play on
/// enable starts each time it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public bool playOnEnable;
    [Serialized] float level = 1f;

    /// <summary>Slack for the float sums of frame deltas.</summary>
    const float Slack = 1e-4f;

    struct Voice
    {
        public int Id;
        public float Left;
        public bool Loops;
    }

    Voice? main;
    readonly List<Voice> oneShots = [];
    bool paused;

    /// <summary>0 to 1; a change reaches the voices already playing.</summary>
    public float volume
    {
        get => level;
        set
        {
            level = Math.Clamp(value, 0f, 1f);
            if (!isPlaying || AudioSystem.Of(gameObject.World).Output is not { } output) return;
            if (main is { } m) output.SetVolume(m.Id, level);
            foreach (var v in oneShots) output.SetVolume(v.Id, level);
        }
    }

    /// <summary>True while the main voice or a one-shot sounds.</summary>
    public bool isPlaying => main is not null || oneShots.Count > 0;
    public bool isPaused => paused;

    /// <summary>Starts the clip from the beginning; without a clip nothing plays.</summary>
    public void Play()
    {
        if (!CanSound() || clip is null) return;
        var system = AudioSystem.Of(gameObject.World);
        StopMain(system.Output);
        paused = false;
        var id = system.NewVoice();
        main = new Voice { Id = id, Left = clip.length, Loops = loop };
        system.Record(this, clip, AudioAction.Play);
        system.Output?.Play(id, clip.name, level, loop);
        system.Sounding(this);
    }

    /// <summary>Plays a clip once over whatever already sounds (the source's own clip by default).</summary>
    public void PlayOneShot(AudioClip? oneShot = null)
    {
        var c = oneShot ?? clip;
        if (!CanSound() || c is null) return;
        var system = AudioSystem.Of(gameObject.World);
        var id = system.NewVoice();
        oneShots.Add(new Voice { Id = id, Left = c.length });
        system.Record(this, c, AudioAction.OneShot);
        system.Output?.Play(id, c.name, level, false);
        system.Sounding(this);
    }

    /// <summary>Silences the source; a later play starts the clip again.</summary>
    public void Pause()
    {
        if (!isPlaying) return;
        Silence(AudioAction.Pause);
        paused = true;
    }

    public void Stop()
    {
        paused = false;
        if (isPlaying) Silence(AudioAction.Stop);
    }

    protected override void OnEnabled()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    bool CanSound()
    {
        if (!State.Destroyed && enabled && gameObject.activeInHierarchy) return true;
        Game.Log($"Can not play a disabled audio source: {gameObject.name}");
        return false;
    }

    void Silence(AudioAction action)
    {
        var system = AudioSystem.Of(gameObject.World);
        if (clip is not null) system.Record(this, clip, action);
        StopMain(system.Output);
        foreach (var v in oneShots) system.Output?.Stop(v.Id);
        oneShots.Clear();
    }

    void StopMain(IAudioOutput? output)
    {
        if (main is { } m) output?.Stop(m.Id);
        main = null;
    }

    /// <summary>Runs the voices on; false once nothing sounds.</summary>
    internal bool Advance(float delta)
    {
        if (main is { } m && !m.Loops)
        {
            m.Left -= delta;
            main = m.Left > Slack ? m : null;
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            v.Left -= delta;
            if (v.Left > Slack) oneShots[i] = v;
            else oneShots.RemoveAt(i);
        }
        return isPlaying;
    }
}
