using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The reveal of a hero's cards granted outside a chest: the frame of its rarity plays, then at the reveal
/// moment a copy of the hero's card shows (with the cards just granted) with its name, rarity word and
/// number of cards; a tap skips the reveal, a further tap closes it. A common card bobs while it stays.
/// </summary>
public sealed class IndividualHeroOpen : Component
{
    public const float RevealSeconds = 0.8f, HoldSeconds = 0.3f, NudgeSeconds = 0.2f, BackSeconds = 0.1f, BobPause = 0.2f, BobSeconds = 0.7f;
    public const float Nudge = 50f, Bob = 5f, CardScale = 1.3f;

    public GameObject? cardCommon, cardRare, cardEpic, cardLegendary;
    public GameObject? heroText;
    public Text? nameText, rarityText, howMuchText;
    public GameObject? clickNext, clickSkip;
    public Color rareTextColor = Color.ParseHex("#5FB4FF"), epicTextColor = Color.ParseHex("#C77DFF");
    public Vector2 heroPos, skipHeroPos, skipHeroTextPos;
    public GameObject? rareGlow, rareDust, epicGlow, epicDust, legendaryGlow, legendaryDust;
    /// <summary>The hero's card template, the number of cards granted, and whether the grant finds the hero.</summary>
    public HeroDeck? hero;
    public int cardsCount;
    public bool unlocked;

    Sequence? seq;
    /// <summary>The copy of the hero's card shown in the overlay.</summary>
    RectTransform? currentHero;
    Tween? bob;
    bool revealed;

    public bool Revealed => revealed;

    /// <summary>The card shown, once the overlay is active.</summary>
    public HeroDeck? CurrentHero => currentHero?.gameObject.GetComponent<HeroDeck>();

    int Rarity => hero is null ? 0 : (int)hero.rarity;

    GameObject? Frame => Rarity switch { 1 => cardRare, 2 => cardEpic, 3 => cardLegendary, _ => cardCommon };

    (GameObject? Glow, GameObject? Dust) Effects => Rarity switch
    {
        1 => (rareGlow, rareDust),
        2 => (epicGlow, epicDust),
        3 => (legendaryGlow, legendaryDust),
        _ => (null, null),
    };

    GameObject? UnlockedText => CurrentHero?.unlockedText;

    /// <summary>
    /// Right after the overlay is made: the frame of the hero's rarity and its words, and the copy of its card,
    /// hidden until the reveal moment; it sets itself up when it first shows, after the cards were granted.
    /// </summary>
    public void Active()
    {
        if (hero is not { } h) return;
        foreach (var frame in new[] { cardCommon, cardRare, cardEpic, cardLegendary }) frame?.SetActive(frame == Frame);
        if (nameText is not null) nameText.text = h.nameTxt?.text ?? "";
        if (rarityText is not null)
        {
            rarityText.text = h.rarityTxt?.text ?? "";
            if (Rarity == 1) rarityText.color = rareTextColor;
            else if (Rarity == 2) rarityText.color = epicTextColor;
            else if (Rarity == 3 && rarityText.gameObject.GetComponent<GradientEffect>() is { } gradient) gradient.enabled = true;
        }
        if (howMuchText is not null) howMuchText.text = "x" + NumberText.Integer(cardsCount);
        Game.Log("Hero cards revealed: " + RarityWord(Rarity));
        currentHero = CopyOf(h);
        heroText?.SetActive(false);
        clickSkip?.SetActive(true);
        clickNext?.SetActive(false);
        DelayedCalls.Invoke(this, Instant, RevealSeconds);
    }

    static string RarityWord(int rarity) => rarity switch { 1 => "rare", 2 => "epic", 3 => "legendary", _ => "common" };

    /// <summary>A hidden copy of the card template, over the words, larger, without its mana badge.</summary>
    RectTransform CopyOf(HeroDeck template)
    {
        var shown = template.gameObject.activeSelf;
        template.gameObject.SetActive(false);
        var copy = (RectTransform)Objects.Copy(template.gameObject, transform).transform;
        template.gameObject.SetActive(shown);
        copy.anchoredPosition = heroPos;
        if (heroText is not null) copy.SetSiblingIndex(heroText.transform.GetSiblingIndex() + 1);
        copy.localScale = new Vector3(CardScale, CardScale, 1f);
        copy.gameObject.GetComponent<HeroDeck>()?.mana?.SetActive(false);
        return copy;
    }

    /// <summary>The reveal moment: the card and its words show, the glow of its rarity, and the card nudges aside and back.</summary>
    public void Instant()
    {
        if (revealed || currentHero is not { } card) return;
        revealed = true;
        SoundHeroUpgrade();
        card.gameObject.SetActive(true);
        heroText?.SetActive(true);
        if (unlocked) UnlockedText?.SetActive(true);
        ParticleActive();
        seq = Tweens.Sequence()
            .AppendInterval(HoldSeconds)
            .Append(card.DoAnchorPosX(heroPos.X - Nudge, NudgeSeconds))
            .Append(card.DoAnchorPosX(heroPos.X, BackSeconds))
            .OnComplete(OneEnd);
    }

    void ParticleActive()
    {
        var (glow, dust) = Effects;
        glow?.SetActive(true);
        dust?.SetActive(true);
    }

    /// <summary>The reveal ended: the skip area gives way to the one that closes; a common card starts bobbing.</summary>
    public void OneEnd()
    {
        clickSkip?.SetActive(false);
        clickNext?.SetActive(true);
        if (Rarity == 0) Anim();
    }

    /// <summary>The idle bob, again and again while the overlay stays.</summary>
    public void Anim()
    {
        if (currentHero is not { } card) return;
        bob?.Kill();
        bob = Tweens.Sequence()
            .AppendInterval(BobPause)
            .Append(card.DoAnchorPosY(heroPos.Y - Bob, BobSeconds).SetEase(Ease.Linear))
            .Append(card.DoAnchorPosY(heroPos.Y, BobSeconds).SetEase(Ease.Linear))
            .OnComplete(Anim);
    }

    /// <summary>A tap during the reveal: everything stands as at its end at once, the frames go, and the tap area that closes shows.</summary>
    public void Skip()
    {
        DelayedCalls.Cancel(this, Instant);
        foreach (var frame in new[] { cardCommon, cardRare, cardEpic, cardLegendary }) frame?.GetComponent<AnimationPro>()?.Kill();
        seq?.Kill();
        var wasRevealed = revealed;
        revealed = true;
        if (!wasRevealed) SoundHeroUpgrade();
        ParticleActive();
        if (currentHero is not null)
        {
            currentHero.gameObject.SetActive(true);
            currentHero.anchoredPosition = skipHeroPos;
        }
        if (unlocked && UnlockedText is { } label)
        {
            if (label.GetComponent<AnimationPro>() is { } steps) steps.enabled = false;
            label.transform.localScale = Vector3.One;
            label.SetActive(true);
        }
        if (heroText is not null)
        {
            heroText.SetActive(true);
            heroText.GetComponent<AnimationPro>()?.Kill();
            if (heroText.transform is RectTransform words) words.anchoredPosition = skipHeroTextPos;
            heroText.transform.localScale = Vector3.One;
        }
        if (Rarity == 0) Anim();
        var (glow, dust) = Effects;
        Opaque(glow);
        Opaque(dust);
        foreach (var frame in new[] { cardCommon, cardRare, cardEpic, cardLegendary }) frame?.SetActive(false);
        clickSkip?.SetActive(false);
        clickNext?.SetActive(true);
    }

    static void Opaque(GameObject? effect)
    {
        if (effect?.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f;
    }

    /// <summary>The close: the overlay goes; the cards were granted when it opened.</summary>
    public void End()
    {
        bob?.Kill();
        seq?.Kill();
        Objects.Destroy(gameObject);
    }

    public void SoundHeroUpgrade() => Objects.Find<SoundManager>()?.heroUpgrade?.PlayOneShot();
}
