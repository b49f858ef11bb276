namespace Gleamfort.Engine;

public static class AudioTweens
{
    /// <summary>Carries the source's volume to a level; it reaches the voices already playing.</summary>
    public static ValueTween<float> DoVolume(this AudioSource source, float end, float duration) =>
        Tweens.To(source.gameObject, () => source.volume, v => source.volume = v, end, duration);
}
