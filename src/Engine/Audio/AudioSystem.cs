namespace Gleamfort.Engine;

/// <summary>
/// The world's sound: the output that makes it (none headless), the record of what was played, and
/// the sources that sound, whose voices it runs on real time (sound is not slowed by the time scale).
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public const int StepOrder = 200;
    readonly List<AudioSource> sounding = [];
    readonly List<AudioEvent> played = [];
    int nextVoice = 1;

    public int Order => StepOrder;

    /// <summary>Where the sound goes; null plays nothing (headless).</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>Everything the sources did, in order.</summary>
    public IReadOnlyList<AudioEvent> Played => played;

    public static AudioSystem Of(World world)
    {
        var system = world.System<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem();
            world.AddSystem(system);
        }
        return system;
    }

    internal int NewVoice() => nextVoice++;

    internal void Record(AudioSource source, AudioClip clip, AudioAction action) =>
        played.Add(new AudioEvent(source.gameObject.name, clip.name, action, source.volume));

    internal void Sounding(AudioSource source)
    {
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    public void Step(World world)
    {
        var delta = world.Clock.UnscaledDeltaTime;
        var kept = 0;
        for (var i = 0; i < sounding.Count; i++)
        {
            var s = sounding[i];
            if (s.Advance(delta)) sounding[kept++] = s;
        }
        sounding.RemoveRange(kept, sounding.Count - kept);
    }
}
