using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// Where the menu's popups open, as one part for those that open them: popups, the flying reward icons
/// and hero panels under <see cref="heroInfoParent"/>, full-screen overlays (chests, reveals, received
/// panels) under <see cref="bottomParent"/>; the notices drawn over both; every popup closed at once
/// (each carries <see cref="PanelTag"/>); and the chest popup opened over the pass, which the next
/// press there removes.
/// </summary>
public sealed class PopupLayers
{
    /// <summary>Popups carry this tag; closing them all finds them by it.</summary>
    public const string PanelTag = "Panel";

    public Transform? heroInfoParent;
    public Transform? bottomParent;
    /// <summary>The notices shown over whatever the layers hold, whatever they speak of.</summary>
    public readonly List<AnimationPro> notices = [];
    /// <summary>The chest popup opened last over the pass; none once it is removed.</summary>
    public GameObject? passPopup;

    /// <summary>The notices drawn over the layers: each after them among its siblings (its plate, where it stands on one).</summary>
    public void NoticesToFront()
    {
        foreach (var notice in notices) TextPlate.ToFront(notice);
    }

    /// <summary>
    /// Every popup closed: those open, and the dialogs hidden under the one open (a not-enough dialog
    /// waits hidden under the offer it led to).
    /// </summary>
    public void CloseAll()
    {
        foreach (var panel in Objects.FindAllWithTag(PanelTag)) Objects.Destroy(panel);
        if (heroInfoParent is not { } popups) return;
        foreach (var hidden in popups.gameObject.children)
            if (!hidden.activeSelf && hidden.CompareTag(PanelTag)) Objects.Destroy(hidden);
    }

    /// <summary>A chest popup opened over the pass, removed by the next press there.</summary>
    public void KeepPassPopup(GameObject popup) => passPopup = popup;

    public void RemovePassPopup()
    {
        if (passPopup is null) return;
        Objects.Destroy(passPopup);
        passPopup = null;
    }
}
