using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>The skip: the current stage's animations cut to their end pose; and the cards put back at rest.</summary>
public sealed partial class ChestOpen
{
    /// <summary>
    /// The stage cut short: its end pose at once, then its end, as the animations it stopped would have
    /// ended it (the skip area gives way to the one that goes on).
    /// </summary>
    public void Skip()
    {
        EndPose();
        OneEnd();
    }

    void EndPose()
    {
        Stop(cardCommon);
        Stop(cardRare);
        Stop(cardEpic);
        Stop(cardLegendary);
        cardsCount?.SetActive(true);
        CardAnimEndCommon();
        CardAnimEndRare();
        CardAnimEndEpic();
        CardAnimEndLegendary();
        seq?.Kill();
        ParticleActive();
        var c = count;
        if (Stages.GoldAt(c))
        {
            Pose(coinCard, skipCardPos, scale: false);
            Pose(coinText?.gameObject, skipCoinTextPos, scale: true);
            chest?.SetActive(false);
            Pose(chestOpen, skipChestPos, scale: true);
            return;
        }
        if (HeroStage(c, skip: true) is not { } rarity) return;
        var hero = HeroOf(rarity)!;
        hero.SetActive(true);
        if (hero.transform is RectTransform rect) rect.anchoredPosition = skipHeroPos;
        if (UnlockedOf(rarity) && hero.GetComponent<HeroDeck>()?.unlockedText is { } unlocked)
        {
            if (unlocked.GetComponent<AnimationPro>() is { } player) player.enabled = false;
            unlocked.transform.localScale = Vector3.One;
            unlocked.SetActive(true);
        }
        Pose(heroText, skipHeroTextPos, scale: true);
        var chestShown = chestOpen?.activeSelf ?? false;
        Pose(chestOpen, skipChestPos, scale: true);
        chestOpen?.SetActive(chestShown);
        if (rarity != ChestRules.Common)
        {
            var (glow, dust) = GlowOf(rarity);
            Opaque(glow);
            Opaque(dust);
        }
        if (Kind == ChestKind.Legendary)
        {
            chest?.SetActive(false);
            chestOpen?.SetActive(true);
        }
    }

    /// <summary>Shown, its animation stopped, at an anchored position (and at scale 1).</summary>
    static void Pose(GameObject? element, Vector2 at, bool scale)
    {
        if (element is null) return;
        element.SetActive(true);
        Stop(element);
        if (element.transform is RectTransform rect) rect.anchoredPosition = at;
        if (scale) element.transform.localScale = Vector3.One;
    }

    static void Stop(GameObject? element)
    {
        if (element?.GetComponent<AnimationPro>() is { someAnimation.Count: > 0 } player) player.Kill();
    }

    static void Opaque(GameObject? element)
    {
        if (element?.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f;
    }

    public void CardAnimEndCommon() => AtRest(cardCommon);
    public void CardAnimEndRare() => AtRest(cardRare);
    public void CardAnimEndEpic() => AtRest(cardEpic);
    public void CardAnimEndLegendary() => AtRest(cardLegendary);

    /// <summary>A card back at rest: its scale and place, hidden, its picture fully opaque (alpha 1 on the 0 to 1 scale).</summary>
    void AtRest(GameObject? card)
    {
        if (card is null) return;
        card.transform.localScale = new Vector3(defaultCardScale.X, defaultCardScale.Y, 0f);
        if (card.transform is RectTransform rect) rect.anchoredPosition = defaultCardPos;
        card.SetActive(false);
        if (card.GetComponent<Image>() is { } picture) picture.color = picture.color.WithAlpha(1f);
    }
}
