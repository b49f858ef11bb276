using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>What an entry draws. Values are stable: the browser client switches on them.</summary>
public enum DrawKind : byte
{
    Sprite = 0,
    Image = 1,
    Text = 2,
    TextOutline = 3,
    Skeleton = 4,
    Particles = 5,
    Custom = 6,
}

/// <summary>World entries are in world units (the client applies the camera); screen entries are in the
/// display's frame (<see cref="Display.frame"/>), (0, 0) at the bottom left.</summary>
public enum DrawSpace : byte { World = 0, Screen = 1 }

[Flags]
public enum DrawFlags : int
{
    None = 0,
    FlipX = 1,
    FlipY = 2,
    Greyscale = 4,
    RichText = 8,
    RaycastTarget = 16,
    Shine = 32,
    Transition = 64,
    Gradient = 128,
    GreyOut = 256,
    Filled = 512,
    FillClockwise = 1024,
    /// <summary>A text that must fit its box: the client shrinks it further where the font runs wider
    /// than the engine's estimate, down to the smallest size in <see cref="DrawEntry.extra"/>.</summary>
    FitBox = 2048,
    /// <summary>A picture that takes the pointer for a click handler of its own object: its size is the control's tap area.</summary>
    Tappable = 4096,
}

/// <summary>
/// One thing to draw this frame, fully resolved: a rectangle centred on <see cref="center"/> of
/// <see cref="size"/>, turned by <see cref="rotation"/> degrees anticlockwise, tinted by
/// <see cref="color"/> whose alpha is the final opacity (own colour x material x canvas groups).
/// </summary>
public struct DrawEntry
{
    public DrawKind kind;
    public DrawSpace space;
    public DrawFlags flags;
    public Vector2 center;
    public Vector2 size;
    public float rotation;
    public Color color;
    /// <summary>Sprite name (sprites, images), skeleton or effect name (skeletons, particles).</summary>
    public string? sprite;
    /// <summary>Text content (texts, outlines), or the animation name of a skeleton.</summary>
    public string? text;
    public string? font;
    /// <summary>Resolved font size in the entry's space.</summary>
    public float fontSize;
    /// <summary>Text alignment, fill method or outline style, by kind.</summary>
    public byte style;
    /// <summary>Fill origin of a filled image.</summary>
    public byte origin;
    /// <summary>Fill amount 0..1 of a filled image.</summary>
    public float fill;
    /// <summary>Shine factor, or the outline distance of an outline.</summary>
    public float effect1;
    /// <summary>Transition factor.</summary>
    public float effect2;
    /// <summary>Grey-out effect factor.</summary>
    public float effect3;
    /// <summary>Grey-out colour factor.</summary>
    public float effect4;
    /// <summary>Free for other kinds (a skeleton's animation time, a particle count, the smallest size of a text that fits its box).</summary>
    public float extra;
    /// <summary>The component that made the entry (hit tests use it).</summary>
    public Component source;

    /// <summary>True when a point of the entry's space lies inside its turned rectangle.</summary>
    public readonly bool Contains(Vector2 point)
    {
        var d = point - center;
        if (rotation != 0f)
        {
            var rad = -rotation * Angles.Deg2Rad;
            var (sin, cos) = MathF.SinCos(rad);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return MathF.Abs(d.X) <= MathF.Abs(size.X) * 0.5f && MathF.Abs(d.Y) <= MathF.Abs(size.Y) * 0.5f;
    }
}

/// <summary>The three layers of the drawing, each drawn over the one before: world sprites and world
/// canvases, screen canvases bound to a camera (the interface), and screen canvases without one.</summary>
public enum DrawLayer : byte { World = 0, Interface = 1, Overlay = 2 }

/// <summary>Where in the drawing a drawable stands: its canvas (none for the world) and layer, the
/// opacity and raycast blocking of the canvas groups above it.</summary>
public readonly struct DrawPlace
{
    public readonly Canvas? canvas;
    public readonly float groupAlpha;
    public readonly bool blocksRaycasts;
    public readonly DrawSpace space;
    public readonly int canvasOrder;
    public readonly DrawLayer layer;

    internal DrawPlace(Canvas? canvas, float groupAlpha, bool blocksRaycasts, DrawSpace space, int canvasOrder, DrawLayer layer)
    {
        this.canvas = canvas;
        this.groupAlpha = groupAlpha;
        this.blocksRaycasts = blocksRaycasts;
        this.space = space;
        this.canvasOrder = canvasOrder;
        this.layer = layer;
    }

    public static DrawPlace World => new(null, 1f, true, DrawSpace.World, 0, DrawLayer.World);

    internal DrawPlace WithGroup(CanvasGroup g) =>
        new(canvas, groupAlpha * g.alpha, blocksRaycasts && g.blocksRaycasts, space, canvasOrder, layer);

    internal DrawPlace WithCanvas(Canvas c, DrawSpace s, int order, DrawLayer l) =>
        new(c, groupAlpha, blocksRaycasts, s, order, l);
}

/// <summary>Anything that draws: the draw list calls it for each active, enabled component in drawing order.</summary>
public interface IDrawable
{
    void AddDrawing(DrawList list, in DrawPlace place);
}
