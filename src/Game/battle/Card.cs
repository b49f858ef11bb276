using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>A hand slot, or a hero's battle card template: picture, unit, name, level and mana price.</summary>
public sealed class Card : Component, IFindsStepCues
{
    public Image? preview;
    public string? sprite;
    /// <summary>The unit template the card places.</summary>
    public GameObject? character;
    public Image? Fill360;
    public Text? priceText;
    public string name = "";
    public string level = "";
    public int price = 2;
    /// <summary>The next wobble step may start.</summary>
    public bool enable;
    public Sequence? seq;
    public Sequence? anim;
    public Sequence? tap;
    public bool isDragging;

    GameManager? controller;
    RectTransform? rect;
    Action? wobbleDone;
    /// <summary>The card's own last wobble and the way it turned first: once over, it plays again.</summary>
    Sequence? wobble;
    float wobbleFirst;

    StepCue shows;

    protected override void OnCreated() => FindCues();

    public void FindCues() => shows = StepCue.Of(gameObject, "play");

    GameManager? Controller => controller ??= Objects.Find<GameManager>();
    RectTransform? Rect => rect ??= transform as RectTransform;

    protected override void OnFrame()
    {
        if (!enable) return;
        enable = false;
        var first = transform.GetSiblingIndex() % 2 == 1 ? 0.5f : -0.5f;
        if (wobble is { IsAlive: false } && wobbleFirst == first) wobble.Restart();
        else
        {
            wobble = Tweens.Sequence()
                .Append(transform.DoRotate(new Vector3(0, 0, first), 0.1f))
                .Append(transform.DoRotate(new Vector3(0, 0, -first), 0.1f))
                .OnComplete(wobbleDone ??= () => enable = true);
            wobbleFirst = first;
        }
        seq = wobble;
    }

    /// <summary>Takes a deck card's identity: pictures, unit, name, level, price and the slot's name.</summary>
    public void CopyIdentity(Card from)
    {
        if (preview is not null) preview.sprite = from.preview?.sprite;
        sprite = from.sprite;
        character = from.character;
        name = from.name;
        level = from.level;
        price = from.price;
        if (priceText is not null) priceText.text = from.price.ToString();
        gameObject.name = from.gameObject.name;
    }

    /// <summary>Greys the card and runs its overlay down to when this mana, at this pace, pays for it.</summary>
    public void Fill(int mana, float secondsPerPip)
    {
        anim?.Kill();
        SetGrey(true);
        if (Fill360 is null) return;
        var overlay = Fill360;
        overlay.gameObject.SetActive(true);
        overlay.fillAmount = 1f - (float)mana / price;
        anim = Tweens.Sequence()
            .Append(Tweens.To(gameObject, () => overlay.fillAmount, v => overlay.fillAmount = v, 0f, (price - mana) * secondsPerPip).SetEase(Ease.Linear))
            .OnComplete(Complete);
    }

    public void Complete()
    {
        SetGrey(false);
        Fill360?.gameObject.SetActive(false);
        if (!isDragging && transform.childCount > 0 && transform.GetChild(0).gameObject.GetComponent<Image>() is { raycastTarget: true })
            shows.Play();
    }

    void SetGrey(bool on)
    {
        if (preview?.gameObject.GetComponent<GreyOutEffect>() is { } grey) grey.enabled = on;
    }

    /// <summary>The selected card's bounce.</summary>
    public void TapAnim()
    {
        tap?.Kill();
        if (Rect is not { } r || Controller is not { } gm) return;
        var up = gm.Yupping;
        r.anchoredPosition = new Vector2(r.anchoredPosition.X, up);
        tap = Tweens.Sequence()
            .Append(MoveY(r, up + 10))
            .Append(MoveY(r, up - 10))
            .Append(MoveY(r, up));
    }

    public void KillTapAnim() => tap?.Kill();

    ValueTween<float> MoveY(RectTransform r, float y) =>
        Tweens.To(gameObject, () => r.anchoredPosition.Y, v => r.anchoredPosition = new Vector2(r.anchoredPosition.X, v), y, 0.1f);
}
