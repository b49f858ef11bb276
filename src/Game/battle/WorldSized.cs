using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>An interface element laid over a place of the board: set there at a size in world units, however the camera is fitted.</summary>
public static class WorldSized
{
    public static void Cover(RectTransform rect, Vector3 world, float worldSize)
    {
        rect.position = new Vector3(world.X, world.Y, rect.position.Z);
        var scale = MathF.Max(1e-6f, rect.parent?.lossyScale.Y ?? 1f);
        var side = worldSize / scale;
        if (rect.sizeDelta.X != side) rect.sizeDelta = new Vector2(side);
    }
}
