namespace Gleamfort.Engine;

/// <summary>A sound asset: a name the browser client makes the sound from, and its length in seconds.
/// Shared by every source that plays it.</summary>
public sealed class AudioClip(string name, float length)
{
    public readonly string name = name;
    public readonly float length = Math.Max(0f, length);

    public override string ToString() => name;
}
