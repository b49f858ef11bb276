using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// A particle effect: emits for its duration (or until stopped when looping); its particles live on
/// for their lifetime after emission ends. It plays on game time. The duration is read when it plays.
/// </summary>
// Reusable: disabling stops it; its time and duration are forgotten.
[Reusable]
public sealed class ParticleEffect : Component, IDrawable
{
    /// <summary>The look the browser client draws.</summary>
    public string effect = "";
    public float duration = 1f;
    public bool loop;
    public float startLifetime = 1f;
    public int sortingOrder;
    public bool playOnEnable;

    bool playing;
    bool emitting;
    float time;
    float playDuration;

    internal override void ClearForReuse() => time = playDuration = 0;

    /// <summary>True from play until the duration and the particles' lifetime are over (or until stopped).</summary>
    public bool isPlaying => playing;
    public bool isEmitting => emitting;
    /// <summary>Seconds since it started playing, for drawing.</summary>
    public float elapsed => time;

    public void Play()
    {
        if (playing) return;
        playing = true;
        emitting = true;
        time = 0;
        playDuration = Math.Max(0f, duration);
    }

    /// <summary>Stops at once: no more particles are drawn.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
    }

    /// <summary>Drawn as: the look, seconds played (extra), the particles' lifetime (effect1), the
    /// emission's length (effect2), and style 1 while it still emits.</summary>
    public void AddDrawing(DrawList list, in DrawPlace place)
    {
        if (!playing) return;
        ref var e = ref list.AddWorld(this, place, sortingOrder, Vector2.One, new Vector2(0.5f, 0.5f));
        e.kind = DrawKind.Particles;
        e.sprite = effect;
        e.extra = time;
        e.effect1 = startLifetime;
        e.effect2 = playDuration;
        e.style = emitting ? (byte)1 : (byte)0;
    }

    protected override void OnEnabled()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnFrame()
    {
        if (!playing) return;
        time += Clock.deltaTime;
        if (loop) return;
        if (time >= playDuration) emitting = false;
        if (time >= playDuration + Math.Max(0f, startLifetime) - 1e-4f) playing = false;
    }
}
