using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// Draws the mesh of its object, the pose of its world skeleton, at the object's place over lower
/// sorting orders; the skeleton's material overrides and colour apply. It draws the last pose while
/// the skeleton is switched off.
/// </summary>
public sealed class MeshRenderer : Drawable
{
    public int sortingOrder;
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 size = Vector2.One;
    /// <summary>Drawn upright however its object is turned (a figure that faces the player while it aims).</summary>
    public bool upright;
    WorldSkeleton? skeleton;
    bool searched;

    public override void AddDrawing(DrawList list, in DrawPlace place)
    {
        if (!searched || skeleton is not null && !Objects.Alive(skeleton))
        {
            searched = true;
            skeleton = gameObject.GetComponent<WorldSkeleton>();
        }
        if (skeleton is null) return;
        ref var e = ref list.AddWorld(this, place, sortingOrder, size, new Vector2(0.5f, 0.5f));
        if (upright) e.rotation = 0f;
        skeleton.Pose(ref e);
        var m = skeleton.MaterialFor(sharedMaterial);
        e.color = e.color * color * skeleton.color * m.color;
        if (m.greyscale) e.flags |= DrawFlags.Greyscale;
    }
}
