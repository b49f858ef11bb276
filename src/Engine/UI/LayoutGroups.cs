using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Places the active children of its element in child order each frame while enabled.</summary>
public abstract class LayoutGroup : Component
{
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;

    protected override void OnFirstFrame() => Arrange();
    protected override void OnFrame() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var index = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf) continue;
            Place(child, index++);
        }
    }

    protected abstract void Place(RectTransform child, int index);

    /// <summary>Puts a child's pivot where its box's upper left corner lands at (x, -y) from the parent's upper left.</summary>
    protected static void PutTopLeft(RectTransform child, float x, float y, Vector2 size)
    {
        var top = new Vector2(0f, 1f);
        if (child.anchorMin != top) child.anchorMin = top;
        if (child.anchorMax != top) child.anchorMax = top;
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + p.X * size.X, -(y + (1f - p.Y) * size.Y));
    }
}

/// <summary>Cells of one size in rows from the upper left, a fixed number of columns (0: as many as fit).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public int columns;

    protected override void Place(RectTransform child, int index)
    {
        var cols = columns;
        if (cols <= 0)
        {
            var w = ((RectTransform)transform).width - paddingLeft - paddingRight;
            cols = Math.Max(1, (int)MathF.Floor((w + spacing.X) / (cellSize.X + spacing.X)));
        }
        var col = index % cols;
        var row = index / cols;
        if (child.sizeDelta != cellSize) child.sizeDelta = cellSize;
        PutTopLeft(child, paddingLeft + col * (cellSize.X + spacing.X), paddingTop + row * (cellSize.Y + spacing.Y), cellSize);
    }
}

/// <summary>Children stacked downwards from the top, centred across, each keeping its own size.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    float nextTop;

    protected override void Place(RectTransform child, int index)
    {
        if (index == 0) nextTop = paddingTop;
        var size = child.size;
        var inner = ((RectTransform)transform).width - paddingLeft - paddingRight;
        PutTopLeft(child, paddingLeft + (inner - size.X) / 2f, nextTop, size);
        nextTop += size.Y + spacing;
    }
}

/// <summary>Children in a row from the left, centred down, each keeping its own size.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float spacing;
    float nextLeft;

    protected override void Place(RectTransform child, int index)
    {
        if (index == 0) nextLeft = paddingLeft;
        var size = child.size;
        var inner = ((RectTransform)transform).height - paddingTop - paddingBottom;
        PutTopLeft(child, nextLeft, paddingTop + (inner - size.Y) / 2f, size);
        nextLeft += size.X + spacing;
    }
}
