using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Panels;

/// <summary>A hero's card bar on its panel: how full it is and how it looks, unaffordable, affordable or complete, in the hub's sprites of the cards.</summary>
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

    /// <summary>The bar's and its arrow's sprites of a look, from the hub; a look as opened leaves them.</summary>
    public static void Paint(MenuManager? hub, Image? bar, Image? arrow, BarLook look)
    {
        switch (look)
        {
            case BarLook.Max:
                hub?.CardsMax(bar, arrow);
                break;
            case BarLook.Full:
                hub?.CardsFull(bar, arrow);
                break;
            case BarLook.Default:
                hub?.CardsDefault(bar, arrow);
                break;
        }
    }
}
