using System.Numerics;
using System.Runtime.InteropServices;

namespace Gleamfort.Engine;

/// <summary>
/// An orthographic camera: half the view's height in world units, as wide as the screen's shape makes
/// it. Screen points are in the display's frame (<see cref="Display.frame"/>), with (0, 0) at the
/// bottom left and y going up; the view spans the whole frame.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    [Serialized] float fixedAspect;

    /// <summary>Width over height of the view: the display's, unless one is set.</summary>
    public float aspect
    {
        get => fixedAspect > 0 ? fixedAspect : Display.aspect;
        set => fixedAspect = value;
    }

    /// <summary>The camera tagged "MainCamera", else the first enabled one; none when the screen has none.</summary>
    public static Camera? main
    {
        get
        {
            var list = CollectionsMarshal.AsSpan(PerWorld<CameraList>.Get().Items);
            Camera? first = null;
            foreach (var c in list)
            {
                if (c.gameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public float viewHeight => 2f * orthographicSize;
    public float viewWidth => 2f * orthographicSize * aspect;

    /// <summary>The frame of screen points this camera's view spans.</summary>
    public Vector2 frame => Display.FrameFor(aspect);

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = transform.position;
        var f = frame;
        return new Vector3(
            p.X + (screen.X / f.X - 0.5f) * viewWidth,
            p.Y + (screen.Y / f.Y - 0.5f) * viewHeight,
            0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        var f = frame;
        return new Vector2(
            ((world.X - p.X) / viewWidth + 0.5f) * f.X,
            ((world.Y - p.Y) / viewHeight + 0.5f) * f.Y);
    }

    protected override void OnEnabled() => PerWorld<CameraList>.Get().Items.Add(this);
    protected override void OnDisabled() => PerWorld<CameraList>.Get().Items.Remove(this);

    sealed class CameraList
    {
        public readonly List<Camera> Items = [];
    }
}
