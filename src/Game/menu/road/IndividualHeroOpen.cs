using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// The reveal of a hero's cards granted outside a chest: the frame of its rarity plays, then at the reveal
/// moment the card shows with its name, rarity word and number of cards; a tap skips the reveal, a
/// further tap closes it. A common card bobs while it stays.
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
    /// <summary>The card shown in the overlay: its picture is its first child, its unlocked label its second.</summary>
    public RectTransform? currentHero;
    public GameObject? unlockedText;
    public RoadHeroCard? hero;
    public int cardsCount;
    public bool unlocked;

    Sequence? seq;
    Tween? bob;
    bool revealed;

    public bool Revealed => revealed;

    GameObject? Frame => hero?.rarity switch { 1 => cardRare, 2 => cardEpic, 3 => cardLegendary, _ => cardCommon };

    (GameObject? Glow, GameObject? Dust) Effects => hero?.rarity switch
    {
        1 => (rareGlow, rareDust),
        2 => (epicGlow, epicDust),
        3 => (legendaryGlow, legendaryDust),
        _ => (null, null),
    };

    /// <summary>Right after the overlay is made: the frame of the hero's rarity and its words; the card waits hidden.</summary>
    public void Active()
    {
        if (hero is not { } h) return;
        foreach (var frame in new[] { cardCommon, cardRare, cardEpic, cardLegendary }) frame?.SetActive(frame == Frame);
        if (nameText is not null) nameText.text = h.name;
        if (rarityText is not null)
        {
            rarityText.text = h.rarityWord;
            if (h.rarity == 1) rarityText.color = rareTextColor;
            else if (h.rarity == 2) rarityText.color = epicTextColor;
            else if (h.rarity == 3 && rarityText.gameObject.GetComponent<GradientEffect>() is { } gradient) gradient.enabled = true;
        }
        if (howMuchText is not null) howMuchText.text = "×" + NumberText.Integer(cardsCount);
        Game.Log("Hero cards revealed: " + RarityWord(h.rarity));
        if (currentHero is not null)
        {
            if (currentHero.childCount > 0 && currentHero.gameObject.GetChild(0).GetComponent<Image>() is { } picture) picture.sprite = h.sprite;
            currentHero.anchoredPosition = heroPos;
            currentHero.localScale = new Vector3(CardScale, CardScale, 1f);
            currentHero.gameObject.SetActive(false);
        }
        unlockedText?.SetActive(false);
        heroText?.SetActive(false);
        clickSkip?.SetActive(true);
        clickNext?.SetActive(false);
        DelayedCalls.Invoke(this, nameof(Instant), RevealSeconds);
    }

    static string RarityWord(int rarity) => rarity switch { 1 => "rare", 2 => "epic", 3 => "legendary", _ => "common" };

    /// <summary>The reveal moment: the card and its words show, the glow of its rarity, and the card nudges aside and back.</summary>
    public void Instant()
    {
        if (revealed || currentHero is not { } card) return;
        revealed = true;
        SoundHeroUpgrade();
        card.gameObject.SetActive(true);
        heroText?.SetActive(true);
        if (unlocked) unlockedText?.SetActive(true);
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
        if (hero?.rarity == 0) Anim();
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
        DelayedCalls.Cancel(this, nameof(Instant));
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
        if (unlocked && unlockedText is not null)
        {
            if (unlockedText.GetComponent<AnimationPro>() is { } steps) steps.enabled = false;
            unlockedText.transform.localScale = Vector3.One;
            unlockedText.SetActive(true);
        }
        if (heroText is not null)
        {
            heroText.SetActive(true);
            heroText.GetComponent<AnimationPro>()?.Kill();
            if (heroText.transform is RectTransform words) words.anchoredPosition = skipHeroTextPos;
            heroText.transform.localScale = Vector3.One;
        }
        if (hero?.rarity == 0) Anim();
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
