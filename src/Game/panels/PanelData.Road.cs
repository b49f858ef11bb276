using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>The panel opened from the star road: read-only, its frame ending under its feature rows.</summary>
public abstract partial class PanelData
{
    /// <summary>More feature rows than this take the taller frame.</summary>
    public const int RowThreshold = 4;
    /// <summary>The heights of the road's frames, the panel's second child.</summary>
    public const float ShortFrame = 1122, TallFrame = 1277;

    public static float FrameHeight(int featureRows) => featureRows > RowThreshold ? TallFrame : ShortFrame;

    /// <summary>The upgrade, the critical bonus and the deck buttons hidden and kept hidden, and the frame's height by the rows.</summary>
    void ReadOnly()
    {
        if (gameObject.GetComponent<InfoPanelNewHeroHelper>() is not { } helper)
        {
            fromLocation = true;
            return;
        }
        foreach (var hidden in (ReadOnlySpan<GameObject?>)[helper.criticalParent, helper.upgradeBtn, helper.chooseBtn, helper.removeBtn]) hidden?.SetActive(false);
        helper.FromLocation();
        if (gameObject.childCount > 1 && helper.featuresParent is { } rows)
        {
            var frame = gameObject.GetChild(1).rectTransform;
            frame.sizeDelta = frame.sizeDelta with { Y = FrameHeight(rows.childCount) };
        }
    }
}
