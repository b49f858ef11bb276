using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>A picture in the world, drawn by name at the object's place, over lower sorting orders.</summary>
public sealed class SpriteRenderer : Drawable
{
    public string? sprite;
    public bool flipX, flipY;
    public int sortingOrder;
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    public override void AddDrawing(DrawList list, in DrawPlace place)
    {
        if (sprite is null) return;
        ref var e = ref list.AddWorld(this, place, sortingOrder, size, new Vector2(0.5f, 0.5f));
        e.kind = DrawKind.Sprite;
        e.sprite = sprite;
        Shade(ref e);
        if (flipX) e.flags ^= DrawFlags.FlipX;
        if (flipY) e.flags ^= DrawFlags.FlipY;
    }
}
