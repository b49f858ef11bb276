namespace Gleamfort.Core;

/// <summary>
/// The device screen in pixels, as the host reports it; the reference portrait screen until it does.
/// </summary>
public static class DisplaySize
{
    public static float width { get; set; } = 1125f;
    public static float height { get; set; } = 2000f;

    /// <summary>The host's report; a size that is not positive (a hidden or collapsed canvas) keeps the last one.</summary>
    public static void Set(double w, double h)
    {
        if (!(w > 0 && h > 0) || double.IsInfinity(w) || double.IsInfinity(h)) return;
        width = (float)w;
        height = (float)h;
    }
}
