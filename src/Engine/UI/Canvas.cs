using System.Numerics;

namespace Gleamfort.Engine;

public enum CanvasMode { ScreenSpace, WorldSpace }

/// <summary>
/// The root of a UI tree. A screen canvas spans the 1125 x 2000 reference space: bound to a camera it
/// stands in front of it in world units (200 canvas units per world unit at size 5) and sorts with the
/// world; without one it draws over everything, its world space being the screen's. A world canvas is
/// placed like any object and sorts with the world.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1125f;
    public const float ReferenceHeight = 2000f;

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

    /// <summary>Puts a root screen canvas over the screen (or in front of its camera).</summary>
    public void Place()
    {
        if (renderMode != CanvasMode.ScreenSpace || gameObject.parent is not null) return;
        if (transform is not RectTransform rt) return;
        var size = new Vector2(ReferenceWidth, ReferenceHeight);
        if (rt.sizeDelta != size || rt.pivot != new Vector2(0.5f, 0.5f) || rt.anchorMin != rt.anchorMax)
        {
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
        }
        Vector3 pos;
        float scale;
        if (Objects.Alive(worldCamera))
        {
            var cp = worldCamera!.transform.position;
            pos = new Vector3(cp.X, cp.Y, 0f);
            scale = worldCamera.viewHeight / ReferenceHeight;
        }
        else
        {
            pos = new Vector3(ReferenceWidth / 2f, ReferenceHeight / 2f, 0f);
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
            return overrideSorting ? outer.WithCanvas(this, outer.space, sortingOrder, outer.overlay) : outer;
        Place();
        var overlay = isOverlay;
        return outer.WithCanvas(this, overlay ? DrawSpace.Screen : DrawSpace.World, sortingOrder, overlay);
    }
}
