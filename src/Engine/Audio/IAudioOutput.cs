namespace Gleamfort.Engine;

/// <summary>Makes the sound: the browser client implements it. Each playing copy of a clip is a
/// voice with its own number; a voice that is not looping ends by itself after its clip.</summary>
public interface IAudioOutput
{
    void Play(int voice, string clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
}

public enum AudioAction { Play, OneShot, Pause, Stop }

/// <summary>One entry of what the sources did, in order: the record tests read.</summary>
public readonly record struct AudioEvent(string Source, string Clip, AudioAction Action, float Volume);
