using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>The smallest text a player can read on the phones played on, for the interface and for the board.</summary>
public static class LegibleSize
{
    /// <summary>The smallest size a text is drawn at, in the reference space: 8 CSS pixels on the narrowest phone
    /// played on (320 points wide), 10 on a 390 one.</summary>
    public const float Smallest = 29f;

    /// <summary>The smallest size, in world units, at which a text of the world reads through the camera now.</summary>
    public static float InWorld(Camera camera) => Smallest * camera.viewWidth / camera.frame.X;
}
