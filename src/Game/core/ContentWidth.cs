using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Makes a scroll content as high as its children while the menu's card grid is laid out.</summary>
public sealed class ContentWidth : Component
{
    public float indent;
    public List<RectTransform> childsWidth = [];
    IMenuHub? menu;
    GridLayoutGroup? grid;

    protected override void OnCreated()
    {
        menu = Objects.Find<IMenuHub>();
        grid = menu?.cardCollection?.GetComponent<GridLayoutGroup>();
        Fit();
    }

    protected override void OnFrame() => Fit();

    void Fit()
    {
        if (grid is null || !grid.enabled || transform is not RectTransform rect) return;
        var sum = 0f;
        foreach (var child in childsWidth)
            if (child is not null) sum += child.height;
        rect.height = sum + indent;
    }
}
