using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// The pointer as a receiver sees it. One instance is reused for every event: read it in the call,
/// keep copies of the values rather than the object.
/// </summary>
public sealed class PointerData
{
    /// <summary>Screen point in the 1125 x 2000 reference space, (0, 0) bottom left.</summary>
    public Vector2 position;
    /// <summary>The point in the world of the main camera.</summary>
    public Vector3 worldPosition;
    public Vector2 pressPosition;
    /// <summary>Screen movement since the previous pointer event.</summary>
    public Vector2 delta;
    /// <summary>The object the pointer went down on (a UI element or a collider's object).</summary>
    public GameObject? pressed;
    /// <summary>The object under the pointer now.</summary>
    public GameObject? hovered;
    public bool dragging;
}

public interface IPointerDown { void OnPointerDown(PointerData data); }
public interface IPointerUp { void OnPointerUp(PointerData data); }
public interface IPointerClick { void OnPointerClick(PointerData data); }
public interface IBeginDrag { void OnBeginDrag(PointerData data); }
public interface IDrag { void OnDrag(PointerData data); }
public interface IEndDrag { void OnEndDrag(PointerData data); }
