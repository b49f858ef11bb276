using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// While a card is dragged over a tile, the frame round that tile: green where letting go places the
/// card's unit, red where it would be refused (too little mana, the tile taken, the next card on its way).
/// Over the road, where no unit can stand, the frame is red and carries the refusal's cross.
/// </summary>
public sealed class DropMarker : Component
{
    public GameManager? gameManager;
    public Color placed = new(0.45f, 1f, 0.45f, 1f), refused = new(1f, 0.35f, 0.3f, 1f);
    public float worldSize = 0.9f;
    /// <summary>The cross shown over a road cell.</summary>
    public Image? blocked;
    Image? frame;

    protected override void OnFrame()
    {
        frame ??= gameObject.GetComponent<Image>();
        if (frame is null || transform is not RectTransform rect) return;
        var tile = gameManager?.HoveredTile;
        var road = tile is null ? gameManager?.RoadUnderFinger : null;
        var cell = tile ?? road;
        frame.enabled = cell is not null;
        if (blocked is not null) blocked.enabled = road is not null;
        if (cell is null) return;
        WorldSized.Cover(rect, cell.transform.position, worldSize);
        frame.color = tile is not null && gameManager!.PlacesWhereShown ? placed : refused;
    }
}
