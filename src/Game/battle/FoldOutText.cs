using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// A floating damage number: grows from nothing, rises and fades, then takes its canvas with it.
/// A critical number is bigger and bouncier. A reused number plays its tweens again, rising from where it starts now;
/// so does a number a further hit adds to (<see cref="Replay"/>).
/// </summary>
[Reusable]
public sealed class FoldOutText : Component
{
    public bool isCritical;

    Sequence? played;
    bool playedCritical;
    /// <summary>Where the label starts its rise, and its text's and outline's opacity as made.</summary>
    float y0, textAlpha = 1, outlineAlpha = 1;
    /// <summary>The rise tweens of the sequence with their rise over the start.</summary>
    readonly List<(ValueTween<float> tween, float rise)> rises = [];

    /// <summary>The rise of each step over the start, in canvas units, with the step's time and scale.</summary>
    static readonly (float rise, float seconds, float scale)[] Normal =
        [(30f / 0.7f, 0.15f, 1f), (80f / 0.7f, 0.4f, 0.8f)];
    static readonly (float rise, float seconds, float scale)[] Critical =
        [(26f / 0.7f, 0.15f, 1.15f), (52f / 0.7f, 0.15f, 0.85f), (72f / 0.7f, 0.2f, 1f)];

    /// <summary>The smallest scale the number stands at once grown: where its legible size is measured.</summary>
    public float SmallestScale => isCritical ? CriticalSmallest : NormalSmallest;

    static readonly float NormalSmallest = Normal.Min(s => s.scale), CriticalSmallest = Critical.Min(s => s.scale);

    /// <summary>True while the number grows, rises and fades, from its first frame to its end.</summary>
    public bool Playing => played is { IsAlive: true };

    protected override void OnFirstFrame()
    {
        var rect = this.rectTransform;
        y0 = rect.anchoredPosition.Y;
        textAlpha = gameObject.GetComponent<Text>()?.color.a ?? 1;
        outlineAlpha = gameObject.GetComponent<TextOutline>()?.color.a ?? 1;
        rect.localScale = Vector3.Zero;
        if (played is not null && playedCritical == isCritical)
        {
            played.Kill();
            foreach (var (tween, rise) in rises) tween.SetEnd(y0 + rise);
            played.Restart();
            return;
        }
        played = Play(rect);
    }

    /// <summary>The number's tweens, made the first time it plays (a reused number plays them again).</summary>
    Sequence Play(RectTransform rect)
    {
        rises.Clear();
        playedCritical = isCritical;
        var label = gameObject.GetComponent<Text>();
        var outline = gameObject.GetComponent<TextOutline>();
        var seq = Tweens.Sequence();
        foreach (var (rise, seconds, scale) in isCritical ? Critical : Normal)
        {
            seq.Append(rect.DoScale(scale, seconds).SetEase(Ease.Linear));
            seq.Join(RiseTo(rect, y0, rise, seconds).SetEase(Ease.Linear));
        }
        var (lastRise, lastSeconds, textFade, outlineFade) = isCritical
            ? (80f / 0.7f, 0.2f, 0.3f, 0.2f)
            : (86f / 0.7f, 0.35f, 0.35f, 0.22f);
        var last = RiseTo(rect, y0, lastRise, lastSeconds);
        if (isCritical) last.SetEase(Ease.Linear);
        seq.Append(last);
        if (label is not null) seq.Join(Tweens.Fade(gameObject, () => label.color, c => label.color = c, 0f, textFade));
        if (outline is not null) seq.Join(Tweens.Fade(gameObject, () => outline.color, c => outline.color = c, 0f, outlineFade));
        var canvas = gameObject.parent ?? gameObject;
        return seq.OnComplete(() => Objects.Destroy(canvas));
    }

    /// <summary>Plays the number again from its start, opaque and from nothing: a hit added to it.</summary>
    public void Replay()
    {
        if (played is null) return;
        played.Kill();
        var rect = this.rectTransform;
        rect.anchoredPosition = rect.anchoredPosition with { Y = y0 };
        rect.localScale = Vector3.Zero;
        if (gameObject.GetComponent<Text>() is { } label) label.color = label.color.WithAlpha(textAlpha);
        if (gameObject.GetComponent<TextOutline>() is { } outline) outline.color = outline.color.WithAlpha(outlineAlpha);
        played.Restart();
    }

    ValueTween<float> RiseTo(RectTransform rect, float y0, float rise, float seconds)
    {
        var tween = Tweens.To(rect.gameObject, () => rect.anchoredPosition.Y, v => rect.anchoredPosition = rect.anchoredPosition with { Y = v }, y0 + rise, seconds);
        rises.Add((tween, rise));
        return tween;
    }
}
