using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// An orthographic camera: half the view's height in world units, portrait 9:16. Screen points are in
/// the reference space of the UI, 1125 x 2000, with (0, 0) at the bottom left and y going up.
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1125f;
    public const float ScreenHeight = 2000f;

    public float orthographicSize = 5f;
    public float aspect = 9f / 16f;

    /// <summary>The camera tagged "MainCamera", else the first enabled one; none when the screen has none.</summary>
    public static Camera? main
    {
        get
        {
            var list = PerWorld<CameraList>.Get().Items;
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

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = transform.position;
        return new Vector3(
            p.X + (screen.X / ScreenWidth - 0.5f) * viewWidth,
            p.Y + (screen.Y / ScreenHeight - 0.5f) * viewHeight,
            0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        return new Vector2(
            ((world.X - p.X) / viewWidth + 0.5f) * ScreenWidth,
            ((world.Y - p.Y) / viewHeight + 0.5f) * ScreenHeight);
    }

    protected override void OnEnabled() => PerWorld<CameraList>.Get().Items.Add(this);
    protected override void OnDisabled() => PerWorld<CameraList>.Get().Items.Remove(this);

    sealed class CameraList
    {
        public readonly List<Camera> Items = [];
    }
}
