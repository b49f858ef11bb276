using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The preview of the card dealt after the next placement.</summary>
public sealed class Next : Component
{
    public Text? priceText;
    public Image? fill360;
    public int localPrice;

    public void Set(int price)
    {
        if (priceText is not null) priceText.text = price.ToString();
        localPrice = price;
    }

    /// <summary>Shows how long until the card is affordable, from this mana at this pace per pip.</summary>
    public void Fill(int mana, float secondsPerPip)
    {
        if (fill360 is null || localPrice <= 0) return;
        var overlay = fill360;
        overlay.gameObject.SetActive(true);
        overlay.fillAmount = 1f - (float)mana / localPrice;
        Tweens.To(gameObject, () => overlay.fillAmount, v => overlay.fillAmount = v, 0f, (localPrice - mana) * secondsPerPip)
            .SetEase(Ease.Linear);
    }
}
