namespace Gleamfort.Engine;

/// <summary>Outline styles; the values are stable (the browser client reads them).</summary>
public enum OutlineStyle : byte { Plain = 0, Soft = 1, Fitted = 2 }

/// <summary>An outline drawn behind the label of its object, in a colour that can be read and set.</summary>
// Reusable: the label it outlines is found when it is enabled and let go when it is disabled.
[Reusable]
public abstract class TextOutline : Component
{
    public Color color = Color.black;
    /// <summary>Thickness in canvas units.</summary>
    public float distance = 2f;
    Text? label;

    public abstract OutlineStyle style { get; }

    protected override void OnEnabled()
    {
        label = gameObject.GetComponent<Text>();
        label?.outlines.Add(this);
    }

    protected override void OnDisabled()
    {
        label?.outlines.Remove(this);
        label = null;
    }
}

/// <summary>A plain hard outline.</summary>
public sealed class Outline : TextOutline
{
    public override OutlineStyle style => OutlineStyle.Plain;
}

/// <summary>A blurred outline.</summary>
public sealed class SoftOutline : TextOutline
{
    public override OutlineStyle style => OutlineStyle.Soft;
}

/// <summary>An outline that follows the glyphs' shapes closely.</summary>
public sealed class FittedOutline : TextOutline
{
    public override OutlineStyle style => OutlineStyle.Fitted;
}
