using System.Numerics;

namespace Gleamfort.Engine;

public enum CanvasMode { ScreenSpace, WorldSpace }

/// <summary>
/// The root of a UI tree. A screen canvas spans the frame of its screen (the 1125 x 2000 reference space,
/// matched by width on a taller screen and by height on a wider one, <see cref="Display.FrameFor"/>):
/// bound to a camera it covers that camera's view in world units, without one its world space is the
/// screen's. Screen canvases are the interface: they draw over every world sprite, those without a
/// camera over those with one, each group by sorting order. A world canvas is placed like any object
/// and sorts with the world.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = Display.ReferenceWidth;
    public const float ReferenceHeight = Display.ReferenceHeight;

    public CanvasMode renderMode = CanvasMode.ScreenSpace;
    public Camera? worldCamera;
    public int sortingOrder;
    /// <summary>A canvas inside another takes its own sorting order only when this is set.</summary>
    public bool overrideSorting;

    public bool isRootCanvas => gameObject.parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>True for a screen canvas without a camera: drawn on top, in screen coordinates.</summary>
    public bool isOverlay => renderMode == CanvasMode.ScreenSpace && !Objects.Alive(worldCamera);

    /// <summary>The camera that turns screen points into this canvas's world.</summary>
    public Camera? eventCamera => isOverlay ? null : Objects.Alive(worldCamera) ? worldCamera : Camera.main;

    protected override void OnEnabled() => Place();

    /// <summary>Puts a root screen canvas over the screen (or over its camera's view), at the frame's size.</summary>
    public void Place()
    {
        if (renderMode != CanvasMode.ScreenSpace || gameObject.parent is not null) return;
        if (transform is not RectTransform rt) return;
        var camera = Objects.Alive(worldCamera) ? worldCamera : null;
        var size = camera?.frame ?? Display.frame;
        if (rt.sizeDelta != size || rt.pivot != new Vector2(0.5f, 0.5f) || rt.anchorMin != rt.anchorMax)
        {
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
        }
        Vector3 pos;
        float scale;
        if (camera is not null)
        {
            var cp = camera.transform.position;
            pos = new Vector3(cp.X, cp.Y, 0f);
            scale = camera.viewHeight / size.Y;
        }
        else
        {
            pos = new Vector3(size.X / 2f, size.Y / 2f, 0f);
            scale = 1f;
        }
        if (rt.localPosition != pos) rt.localPosition = pos;
        if (rt.localScale != new Vector3(scale, scale, 1f)) rt.localScale = new Vector3(scale, scale, 1f);
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
    }

    /// <summary>A screen point in this canvas's world.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (isOverlay) return new Vector3(screen, 0f);
        var cam = eventCamera;
        return cam is null ? new Vector3(screen, 0f) : cam.ScreenToWorldPoint(screen);
    }

    internal DrawPlace Enter(DrawPlace outer)
    {
        if (outer.canvas is not null)
            return overrideSorting ? outer.WithCanvas(this, outer.space, sortingOrder, outer.layer) : outer;
        Place();
        var layer = renderMode == CanvasMode.WorldSpace ? DrawLayer.World : isOverlay ? DrawLayer.Overlay : DrawLayer.Interface;
        return outer.WithCanvas(this, layer == DrawLayer.Overlay ? DrawSpace.Screen : DrawSpace.World, sortingOrder, layer);
    }
}
