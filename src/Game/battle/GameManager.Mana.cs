using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

public sealed partial class GameManager
{
    const float ShimmerStep = 0.12f;

    Image FullImage(int pip) => progress[pip].transform.GetChild(0).gameObject.GetComponent<Image>()!;
    Image FillImage(int pip) => progress[pip].transform.GetChild(1).gameObject.GetComponent<Image>()!;

    void ShowMana()
    {
        if (manaText is not null) manaText.text = startMana.ToString();
    }

    /// <summary>Below the cap one pip fills at a time; at the cap the shimmer walks across the pips.</summary>
    void ManaStep()
    {
        if (!enable || progress.Length == 0) return;
        enable = false;
        if (startMana < progress.Length)
        {
            manaFull = false;
            var pip = startMana;
            var fill = FillImage(pip);
            transparent[pip] = Tweens.Sequence()
                .Append(Tweens.To(gameObject, () => fill.fillAmount, v => fill.fillAmount = v, 1f, manaTime).SetEase(Ease.Linear))
                .OnComplete(() => TransparentComplete(startMana));
            return;
        }
        if (!manaFull)
        {
            if (!winBool && !loseBool) manaFullEvent?.Invoke();
            manaFull = true;
        }
        var shimmer = FillImage(maxMana);
        shimmer.fillAmount = 0;
        shimmer.color = shimmer.color.WithAlpha(0.35f);
        // A pip's shimmer, once over, plays again rather than being made anew.
        if (transparentMax[maxMana] is { IsAlive: false } step) step.Restart();
        else transparentMax[maxMana] = Tweens.Sequence()
            .Append(Tweens.To(gameObject, () => shimmer.fillAmount, v => shimmer.fillAmount = v, 1f, ShimmerStep).SetEase(Ease.Linear))
            .OnComplete(() => TransparentCompleteMaxMana(maxMana));
    }

    /// <summary>Pip i is full: one more mana.</summary>
    public void TransparentComplete(int i)
    {
        enable = true;
        startMana += 1;
        ShowMana();
        if (manaNotEnought is not null && manaNotEnought.gameObject.activeInHierarchy
            && card?.gameObject.GetComponent<Card>() is { } selected)
        {
            if (selected.price >= startMana && manaNotEnoughtTr is not null)
            {
                Play(manaNotEnoughtTr.gameObject, "play");
                if (manaNotEnoughtTr.transform.childCount > 0) Play(manaNotEnoughtTr.transform.GetChild(0).gameObject, "play");
            }
            if (selected.price == startMana) DelayedCalls.Invoke(this, nameof(ManaNotEnought), 0.35f);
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
        enable = true;
        maxMana = (maxMana + 1) % progress.Length;
        var fill = FillImage(i);
        if (progresMax[i] is { IsAlive: false } fade) fade.Restart();
        else progresMax[i] = Tweens.Sequence()
            .Append(Tweens.Fade(gameObject, () => fill.color, c => fill.color = c, 0f, 0.9f));
    }

    /// <summary>The not-enough-mana warning takes its own colour as outline again.</summary>
    public void ManaNotEnought()
    {
        if (manaNotEnought is null) return;
        if (manaNotEnought.gameObject.GetComponent<TextOutline>() is { } outline) outline.color = manaNotEnought.color;
        Play(manaNotEnought.gameObject, "end");
    }

    /// <summary>Starts a named step animation of a screen element, when it has a player.</summary>
    internal static void Play(GameObject element, string animation) =>
        element.GetComponent<AnimationPro>()?.CallByName(animation);
}
