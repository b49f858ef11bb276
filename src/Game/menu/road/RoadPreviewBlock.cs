using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// On a hero's preview opened from the road: while it is open the menu's buttons take no tap as a card
/// selection, and a moment after it opens their button scrolls pass no drag on. When the last preview
/// goes, the button scrolls take the pointer again and the taps come back as far as the road allows.
/// </summary>
public sealed class RoadPreviewBlock : Component
{
    public MenuManager? menuManager;

    /// <summary>The block on a preview just opened over a hub's menu.</summary>
    public static RoadPreviewBlock On(GameObject preview, MenuManager hub)
    {
        var block = preview.AddComponent<RoadPreviewBlock>();
        block.menuManager = hub;
        hub.FromLocation(true);
        return block;
    }

    protected override void OnCreated() => BtnScroll.BlockBtnScroll(this);

    protected override void OnDestroyed()
    {
        foreach (var other in Objects.FindAll<RoadPreviewBlock>())
            if (other != this && Objects.Alive(other)) return;
        BtnScroll.EnableBtnScroll();
        menuManager?.FromLocation(menuManager.locationsSlider is { Shown: true });
    }
}
