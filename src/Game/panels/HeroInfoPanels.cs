using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>Opening a hero's info panel: a fresh copy of its kind's template, filled from the hero.</summary>
public static class HeroInfoPanels
{
    /// <summary>
    /// A new copy under the parent, before the two children that were last there (they stay over it),
    /// filled from the hero and linked to its card. Each opening makes another copy.
    /// </summary>
    public static PanelData Open(GameObject template, Transform parent, IPanelHero hero, HeroCardLink card)
    {
        var copy = Objects.Copy(template, parent);
        copy.transform.SetSiblingIndex(InfoPanelTexts.SiblingIndex(parent.childCount));
        var panel = copy.GetComponent<PanelData>() ?? throw new InvalidOperationException(template.name + " is no hero panel");
        panel.Fill(hero, card);
        return panel;
    }
}
