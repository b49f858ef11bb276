using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>A hero's card bar on its panel: how full it is and how it looks, unaffordable, affordable or complete.</summary>
public static class PanelBar
{
    public static BarLook Look(IPanelHero hero) =>
        hero.Level >= hero.Records ? BarLook.Max
        : hero.Cards >= hero.HowMuchCards(hero.Level) ? BarLook.Full
        : BarLook.Default;

    /// <summary>The share of the next need the cards fill; full at the last level or for a need of 0.</summary>
    public static float Share(IPanelHero hero)
    {
        if (hero.Level >= hero.Records) return 1;
        var need = hero.HowMuchCards(hero.Level);
        return need <= 0 ? 1 : Math.Clamp(1f / need * hero.Cards, 0, 1);
    }

    /// <summary>The bar's and its arrow's sprites of a look.</summary>
    public static (string Bar, string Arrow) Sprites(BarLook look) => look switch
    {
        BarLook.Full => ("herobar_full", "heroarrow_full"),
        BarLook.Max => ("herobar_max", "heroarrow_max"),
        _ => ("herobar_default", "heroarrow_default"),
    };

    public static void Paint(Image? bar, Image? arrow, BarLook look, float share)
    {
        var (barSprite, arrowSprite) = Sprites(look);
        if (bar is not null)
        {
            bar.sprite = barSprite;
            bar.fillAmount = share;
        }
        if (arrow is not null) arrow.sprite = arrowSprite;
    }
}
