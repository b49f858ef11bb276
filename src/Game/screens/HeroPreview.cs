using System.Numerics;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Panels;

namespace Gleamfort.Screens;

/// <summary>
/// A hero's info panel opened from a hero card of the star road, read-only: the same panel with the same
/// texts as from the collection, without the upgrade, the critical bonus and the deck buttons, its frame
/// ending under its feature rows.
/// </summary>
public static class HeroPreview
{
    /// <summary>More feature rows than this take the taller frame.</summary>
    public const int RowThreshold = 4;
    /// <summary>The frames' heights: each ends under its rows, the hidden foot left out.</summary>
    public const float ShortFrame = 1370, TallFrame = 1520;

    public static float FrameHeight(int featureRows) => featureRows > RowThreshold ? TallFrame : ShortFrame;

    /// <summary>Opens the preview under the menu's panels parent; each opening makes another copy.</summary>
    public static PanelData Open(GameObject template, Transform parent, IPanelHero hero, HeroDeck? card)
    {
        var panel = HeroInfoPanels.Open(template, parent, hero, new HeroCardLink(card, true));
        if (panel.gameObject.GetComponent<InfoPanelNewHeroHelper>() is { } helper)
        {
            foreach (var shown in new[] { helper.criticalParent, helper.upgradeBtn, helper.chooseBtn, helper.removeBtn }) shown?.SetActive(false);
            helper.FromLocation();
            if (panel.gameObject.childCount > 1 && helper.featuresParent is { } rows) Shorten(panel.gameObject.GetChild(1).rectTransform, FrameHeight(rows.childCount));
        }
        panel.gameObject.AddComponent<RoadPreviewBlock>();
        return panel;
    }

    /// <summary>The frame takes its height from its top down; what it holds stays where it stood.</summary>
    static void Shorten(RectTransform frame, float height)
    {
        var lift = (frame.height - height) / 2;
        frame.sizeDelta = frame.sizeDelta with { Y = frame.sizeDelta.Y - 2 * lift };
        frame.anchoredPosition += new Vector2(0, lift);
        foreach (var child in frame.gameObject.children)
            if (child.transform is RectTransform rect) rect.anchoredPosition -= new Vector2(0, lift);
    }
}
