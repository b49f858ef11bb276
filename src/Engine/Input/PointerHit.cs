using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>What lies under a screen point: UI first (topmost drawn that catches the pointer), then colliders.</summary>
public static class PointerHit
{
    /// <summary>The topmost UI element under the point that is a raycast target, or none.</summary>
    public static GameObject? Ui(Vector2 screen) => Ui(screen, DrawList.Build());

    /// <summary>The same on a draw list already built this frame.</summary>
    public static GameObject? Ui(Vector2 screen, DrawList list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            ref readonly var e = ref list[i];
            if ((e.flags & DrawFlags.RaycastTarget) == 0) continue;
            var point = e.space == DrawSpace.Screen ? screen : Flat(WorldPoint(e.source, screen));
            if (e.Contains(point)) return e.source.gameObject;
        }
        return null;
    }

    /// <summary>The collider under the point with the highest sorting order (the later one on a tie).</summary>
    public static Collider2D? Collider(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return null;
        var world = Flat(cam.ScreenToWorldPoint(screen));
        Collider2D? best = null;
        var bestOrder = int.MinValue;
        foreach (var c in ContactSystem.Of(World.Current).Colliders)
        {
            if (c.contactId == 0 || !c.OverlapPoint(world)) continue;
            var order = c.PointerOrder;
            if (order < bestOrder) continue;
            best = c;
            bestOrder = order;
        }
        return best;
    }

    /// <summary>UI first, then world colliders.</summary>
    public static GameObject? Any(Vector2 screen) => Ui(screen) ?? Collider(screen)?.gameObject;

    static Vector3 WorldPoint(Component source, Vector2 screen)
    {
        var canvas = source.gameObject.GetComponentInParent<Canvas>();
        if (canvas is not null) return canvas.ScreenToWorld(screen);
        return Camera.main?.ScreenToWorldPoint(screen) ?? new Vector3(screen, 0f);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
