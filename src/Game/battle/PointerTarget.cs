using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The glow on what the hint pointer points at (a tile to play on, a unit to merge with), while it
/// points; a little larger than a tile, however the camera is fitted.
/// </summary>
public sealed class PointerTarget : Component
{
    public PointerFromTo? pointer;
    public float worldSize = 1f;
    Image? glow;

    protected override void OnFrame()
    {
        glow ??= gameObject.GetComponent<Image>();
        if (glow is null || transform is not RectTransform rect) return;
        var to = pointer is { } p && p.gameObject.activeInHierarchy ? p.to : null;
        glow.enabled = Objects.Alive(to);
        if (glow.enabled) WorldSized.Cover(rect, to!.transform.position, worldSize);
    }
}
