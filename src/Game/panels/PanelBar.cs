using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>A hero's card bar on its panel: how full it is and how it looks, by the same rules as its card's.</summary>
public static class PanelBar
{
    public static BarLook Look(IPanelHero hero) => Shown(hero).Bar;

    /// <summary>The share of the next need the cards fill; full at the last level or for a need of 0.</summary>
    public static float Share(IPanelHero hero) => Math.Clamp(Shown(hero).Fill, 0, 1);

    static CardDisplay Shown(IPanelHero hero) => CardDisplay.Of(hero.Table, hero.Level, hero.Cards);
}
