using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// On a hero's preview opened from the road: while it is open the menu's buttons take no tap as a card
/// selection, and a moment after it opens their button scrolls pass no drag on, where the tapped card has a
/// button scroll (a card without one leaves them as they are). When the last preview goes, the button scrolls
/// take the pointer again if a preview blocked them, and the taps come back as far as the road allows.
/// </summary>
public sealed class RoadPreviewBlock : Component
{
    /// <summary>The pages, whose buttons take no tap as a card selection while a preview is open, and the road whose screen may still show.</summary>
    public MenuPager? pages;
    public RoadDoor? road;
    /// <summary>This preview, or one open under it, blocked the button scrolls.</summary>
    bool blocks;

    /// <summary>The block on a preview just opened over the menu's pages from a hero card of the road.</summary>
    public static RoadPreviewBlock On(GameObject preview, MenuPager pages, RoadDoor road, GameObject card)
    {
        var blocks = HasButtonScroll(card);
        foreach (var open in Objects.FindAll<RoadPreviewBlock>())
            blocks |= open.blocks && Objects.Alive(open);
        var block = preview.AddComponent(new RoadPreviewBlock { pages = pages, road = road, blocks = blocks });
        pages.fromLocation = true;
        return (RoadPreviewBlock)block;
    }

    /// <summary>The card, or the button it sits on, has a button scroll.</summary>
    static bool HasButtonScroll(GameObject card) =>
        card.GetComponent<BtnScroll>() is not null || card.GetComponentInParent<Button>()?.gameObject.GetComponent<BtnScroll>() is not null;

    protected override void OnCreated()
    {
        if (blocks) BtnScroll.BlockBtnScroll(this);
    }

    protected override void OnDestroyed()
    {
        foreach (var other in Objects.FindAll<RoadPreviewBlock>())
            if (other != this && Objects.Alive(other)) return;
        if (blocks) BtnScroll.EnableBtnScroll();
        if (pages is not null) pages.fromLocation = road?.locationsSlider is { Shown: true };
    }
}
