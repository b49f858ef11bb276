namespace Gleamfort.Engine;

/// <summary>An orthographic camera: half the view's height in world units, portrait 9:16.</summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public float aspect = 9f / 16f;
}
