namespace Gleamfort.Core;

/// <summary>
/// The device screen in pixels, as the host reports it; the reference portrait screen until it does.
/// </summary>
public static class DisplaySize
{
    public static float width { get; set; } = 1125f;
    public static float height { get; set; } = 2000f;
}
