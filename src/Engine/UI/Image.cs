namespace Gleamfort.Engine;

public enum ImageType : byte { Simple, Sliced, Filled }

/// <summary>Fill methods; the values are stable (the browser client reads them).</summary>
public enum FillMethod : byte { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }

/// <summary>A picture on a UI rectangle, optionally filled part way (bars, radial timers).</summary>
public sealed class Image : Graphic
{
    public string? sprite;
    public ImageType type;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>Where the fill starts: 0 left/bottom (or the first corner or side of a radial fill).</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    [Serialized] float fill = 1f;

    /// <summary>How much of a filled image shows, kept between 0 and 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override void AddDrawing(DrawList list, in DrawPlace place)
    {
        ref var e = ref AddEntry(list, place, DrawKind.Image);
        e.sprite = sprite;
        e.fill = fill;
        if (type != ImageType.Filled) return;
        e.flags |= DrawFlags.Filled;
        if (fillClockwise) e.flags |= DrawFlags.FillClockwise;
        e.style = (byte)fillMethod;
        e.origin = (byte)fillOrigin;
    }
}
