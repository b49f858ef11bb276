using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// While a card is dragged over a tile, the frame round that tile: green where letting go places the
/// card's unit, red where it would be refused (too little mana, the tile taken, the next card on its way).
/// </summary>
public sealed class DropMarker : Component
{
    public GameManager? gameManager;
    public Color placed = new(0.45f, 1f, 0.45f, 1f), refused = new(1f, 0.35f, 0.3f, 1f);
    public float worldSize = 0.9f;
    Image? frame;

    protected override void OnFrame()
    {
        frame ??= gameObject.GetComponent<Image>();
        if (frame is null || transform is not RectTransform rect) return;
        var tile = gameManager?.HoveredTile;
        frame.enabled = tile is not null;
        if (tile is null) return;
        WorldSized.Cover(rect, tile.transform.position, worldSize);
        frame.color = gameManager!.PlacesWhereShown ? placed : refused;
    }
}
