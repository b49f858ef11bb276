using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Sizes a panel to its text plus a margin, within limits, in width and optionally in height.</summary>
public sealed class PanelWidthByText : Component
{
    public RectTransform? text;
    public bool width = true;
    public float minSize = 150f;
    public float maxSize = 400f;
    public float indent = 90f;
    public bool height;
    public float minSizeH = 150f;
    public float maxSizeH = 400f;
    public float indentH = 90f;
    RectTransform? rect;

    protected override void OnFirstFrame()
    {
        rect = transform as RectTransform;
        if (rect is null || text is null) return;
        if (width) rect.width = Settle(rect.width, text.width + indent, minSize, maxSize);
        if (height) rect.height = Settle(rect.height, text.height + indentH, minSizeH, maxSizeH);
    }

    /// <summary>The first fit: the panel's own size into the limits, then the text's size at the limits.</summary>
    static float Settle(float size, float wanted, float min, float max)
    {
        if (size > max) size = max;
        if (size < min) size = min;
        if (wanted <= min) size = min;
        if (wanted >= max) size = max;
        return size;
    }

    protected override void OnFrame()
    {
        if (rect is null || text is null) return;
        if (width) rect.width = Follow(rect.width, text.width + indent, minSize, maxSize);
        if (height) rect.height = Follow(rect.height, text.height + indentH, minSizeH, maxSizeH);
    }

    /// <summary>Each frame: the text's size when within the limits, else the limit it passed.</summary>
    static float Follow(float size, float wanted, float min, float max)
    {
        if (wanted >= min && wanted <= max) return wanted;
        if (wanted < min) return min;
        if (wanted > max) return max;
        return size;
    }
}
