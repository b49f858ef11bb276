using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// The mana as the player sees it: the rule is the mana pool's; the pips, the label, the cards and the
// warning show what it reports.
public sealed partial class GameManager
{
    const float ShimmerStep = 0.12f;

    readonly ManaPool mana = new();
    /// <summary>The shimmer at full mana may take its next step.</summary>
    bool shimmerReady = true;

    /// <summary>The current mana; its value at creation is the mana at the start.</summary>
    public int startMana { get => mana.mana; set => mana.mana = value; }
    /// <summary>Game seconds to fill one mana pip, taken when a pip starts to fill.</summary>
    public float manaTime { get => mana.secondsPerMana; set => mana.secondsPerMana = value; }
    /// <summary>The next mana step may start.</summary>
    public bool enable { get => mana.ready; set => mana.ready = value; }
    /// <summary>The full-mana event has been raised for the current full period.</summary>
    public bool manaFull { get => mana.full; set => mana.full = value; }

    Image FullImage(int pip) => progress[pip].transform.GetChild(0).gameObject.GetComponent<Image>()!;
    Image FillImage(int pip) => progress[pip].transform.GetChild(1).gameObject.GetComponent<Image>()!;

    void ShowMana()
    {
        if (manaText is not null) manaText.text = startMana.ToString();
    }

    /// <summary>A frame of mana: a pip starts to fill, fills, or the cap is reached; at the cap the shimmer walks across the pips.</summary>
    void ManaStep()
    {
        switch (mana.Step(Clock.deltaTime))
        {
            case ManaPool.Change.FillStarts:
                FillPip(startMana, mana.FillSeconds);
                break;
            case ManaPool.Change.ManaIn:
                TransparentComplete(startMana - 1);
                break;
            case ManaPool.Change.CapReached:
                if (!winBool && !loseBool) manaFullEvent?.Invoke();
                break;
        }
        if (mana.full && shimmerReady) Shimmer();
    }

    /// <summary>The pip's fill image grows to full over the seconds the pool fills it in.</summary>
    void FillPip(int pip, float seconds)
    {
        var fill = FillImage(pip);
        transparent[pip] = Tweens.Sequence()
            .Append(Tweens.To(gameObject, () => fill.fillAmount, v => fill.fillAmount = v, 1f, seconds).SetEase(Ease.Linear));
    }

    void Shimmer()
    {
        shimmerReady = false;
        var shimmer = FillImage(maxMana);
        shimmer.fillAmount = 0;
        shimmer.color = shimmer.color.WithAlpha(0.35f);
        // A pip's shimmer, once over, plays again rather than being made anew.
        if (transparentMax[maxMana] is { IsAlive: false } step) step.Restart();
        else transparentMax[maxMana] = ShimmerOf(shimmer);
    }

    Sequence ShimmerOf(Image shimmer) => Tweens.Sequence()
        .Append(Tweens.To(gameObject, () => shimmer.fillAmount, v => shimmer.fillAmount = v, 1f, ShimmerStep).SetEase(Ease.Linear))
        .OnComplete(() => TransparentCompleteMaxMana(maxMana));

    /// <summary>Pip i is full and the pool counted its mana: the label, the warning, the cards and the pip show it.</summary>
    public void TransparentComplete(int i)
    {
        ShowMana();
        if (manaNotEnought is not null && manaNotEnought.gameObject.activeInHierarchy
            && card?.gameObject.GetComponent<Card>() is { } selected)
        {
            if (selected.price >= startMana && manaNotEnoughtTr is not null)
            {
                warningShows.Play();
                warningGlowShows.Play();
            }
            if (selected.price == startMana) DelayedCalls.Invoke(this, ManaNotEnought, 0.35f);
        }
        if (startMana == progress.Length)
            foreach (var slot in cards)
                if (slot.gameObject.GetComponent<Card>() is { } c) c.enable = true;
        if (manaText is not null)
        {
            var label = manaText.transform;
            Tweens.Sequence()
                .Append(label.DoScale(new Vector3(1.08f, 0.85f, 1), 0.08f))
                .Append(label.DoScale(new Vector3(0.9f, 1.1f, 1), 0.08f))
                .Append(label.DoScale(new Vector3(1.08f, 0.85f, 1), 0.08f))
                .Append(label.DoScale(Vector3.One, 0.08f));
        }
        var full = FullImage(i);
        var fill = FillImage(i);
        full.transform.localScale = new Vector3(1.25f, 1, 1);
        progres[i] = Tweens.Sequence()
            .Append(Tweens.To(gameObject, () => full.fillAmount, v => full.fillAmount = v, 1f, 0.1f))
            .Append(full.transform.DoScale(Vector3.One, 0.1f))
            .Append(Tweens.Fade(gameObject, () => fill.color, c => fill.color = c, 0f, 0.6f));
    }

    /// <summary>A shimmer step is over: the next pip shimmers.</summary>
    public void TransparentCompleteMaxMana(int i)
    {
        shimmerReady = true;
        maxMana = (maxMana + 1) % progress.Length;
        if (progresMax[i] is { IsAlive: false } fade) fade.Restart();
        else progresMax[i] = FadeOf(FillImage(i));
    }

    Sequence FadeOf(Image fill) => Tweens.Sequence().Append(Tweens.Fade(gameObject, () => fill.color, c => fill.color = c, 0f, 0.9f));

    /// <summary>The not-enough-mana warning takes its own colour as outline again.</summary>
    public void ManaNotEnought()
    {
        if (manaNotEnought is null) return;
        if (manaNotEnought.gameObject.GetComponent<TextOutline>() is { } outline) outline.color = manaNotEnought.color;
        warningEnds.Play();
    }
}
