using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The cards page's list fades out what it scrolls past its top, so nothing shows through the top bar:
/// an element whose upper edge passes the view's is faded by how far it has gone. It looks again only
/// when the list has moved or its grids have changed.
/// </summary>
public sealed class MenuCardsFade : Component
{
    /// <summary>The elements of the list that stand alone: the deck tabs, the headings, the deck's slot places.</summary>
    public List<RectTransform> items = [];
    /// <summary>The parents whose children are hero cards: the decks and the two grids.</summary>
    public List<Transform> grids = [];
    public RectTransform? content;
    /// <summary>The share of its height an element may pass the top before it is gone.</summary>
    const float FadeShare = 0.35f;

    readonly Dictionary<GameObject, CanvasGroup> groups = [];
    System.Numerics.Vector3 lastPosition = new(float.NaN);
    int lastCards = -1;

    protected override void OnFrame()
    {
        if (content is null || transform is not RectTransform view) return;
        var cards = 0;
        foreach (var grid in grids) cards += grid.childCount;
        if (content.localPosition == lastPosition && cards == lastCards) return;
        lastPosition = content.localPosition;
        lastCards = cards;
        var top = view.size.Y * (1f - view.pivot.Y);
        foreach (var item in items) Fade(view, item, top);
        foreach (var grid in grids)
            for (var i = 0; i < grid.childCount; i++)
                if (grid.GetChild(i) is RectTransform card) Fade(view, card, top);
    }

    void Fade(RectTransform view, RectTransform item, float top)
    {
        var height = item.size.Y;
        var upper = view.WorldToLocal(item.position).Y + (1f - item.pivot.Y) * height;
        var alpha = upper <= top ? 1f : MathF.Max(0f, 1f - (upper - top) / (FadeShare * height));
        var group = GroupOf(item.gameObject);
        if (group.alpha != alpha) group.alpha = alpha;
        group.blocksRaycasts = alpha > 0f;
    }

    CanvasGroup GroupOf(GameObject item)
    {
        if (groups.TryGetValue(item, out var group) && Objects.Alive(group)) return group;
        group = item.GetComponent<CanvasGroup>() ?? item.AddComponent<CanvasGroup>();
        groups[item] = group;
        return group;
    }
}
