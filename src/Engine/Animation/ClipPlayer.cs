namespace Gleamfort.Engine;

/// <summary>Plays a named clip of its object's own (the browser client knows how it looks), on game
/// time, from its start each time it is played.</summary>
public sealed class ClipPlayer : Component
{
    public string defaultClip = "";
    public float clipLength = 1f;
    public bool loop;

    bool playing;
    float time;

    public bool isPlaying => playing;
    public string ClipName => defaultClip;
    public float ClipTime => loop && clipLength > 0 ? time % clipLength : Math.Min(time, clipLength);

    public void Play()
    {
        if (defaultClip.Length == 0) return;
        playing = true;
        time = 0;
    }

    public void Stop() => playing = false;

    protected override void OnFrame()
    {
        if (!playing) return;
        time += Clock.deltaTime;
        if (!loop && time >= clipLength - 1e-4f) playing = false;
    }
}
