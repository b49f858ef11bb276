using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// The device screen in pixels, as the host reports it (the reference portrait screen until it does),
/// and the frame screen points are given in: the 1125 x 2000 reference space widened or heightened to
/// the screen's shape, so that it always holds the whole reference space. A taller phone gets a taller
/// frame, a wider screen a wider one; (0, 0) is the bottom left. It is the screen of the thread that
/// runs the game (a test's own phone when tests run side by side), whichever of its worlds is running.
/// </summary>
public static class Display
{
    public const float ReferenceWidth = 1125f;
    public const float ReferenceHeight = 2000f;

    [ThreadStatic] static DisplaySize? screen;
    static DisplaySize Running => screen ??= new();

    public static float width
    {
        get => Running.width;
        set => Running.width = value;
    }

    public static float height
    {
        get => Running.height;
        set => Running.height = value;
    }

    /// <summary>Width over height.</summary>
    public static float aspect => Running.aspect;

    /// <summary>The frame of screen points for this screen.</summary>
    public static Vector2 frame => Running.frame;

    /// <summary>The smallest frame of a shape that holds the whole reference space.</summary>
    public static Vector2 FrameFor(float aspect) =>
        aspect < ReferenceWidth / ReferenceHeight
            ? new Vector2(ReferenceWidth, ReferenceWidth / aspect)
            : new Vector2(ReferenceHeight * aspect, ReferenceHeight);

    /// <summary>The host's report; a size that is not positive (a hidden or collapsed canvas) keeps the last one.</summary>
    public static void Set(double w, double h) => Running.Set(w, h);
}

/// <summary>A screen in pixels.</summary>
internal sealed class DisplaySize
{
    public float width { get; set; } = Display.ReferenceWidth;
    public float height { get; set; } = Display.ReferenceHeight;

    public float aspect => width / height;

    public Vector2 frame => Display.FrameFor(aspect);

    /// <summary>A size that is not positive (a hidden or collapsed canvas) keeps the last one.</summary>
    public void Set(double w, double h)
    {
        if (!(w > 0 && h > 0) || double.IsInfinity(w) || double.IsInfinity(h)) return;
        width = (float)w;
        height = (float)h;
    }
}
