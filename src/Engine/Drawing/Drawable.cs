namespace Gleamfort.Engine;

/// <summary>
/// Something the engine draws with a colour (its alpha is the opacity tweens fade) and a material:
/// shared by default; asking for <see cref="material"/> gives the object a private copy once.
/// </summary>
[Reusable]
public abstract class Drawable : Component, IDrawable
{
    public Color color = Color.white;
    [Serialized] Material? shared;
    Material? ownMaterial;

    /// <summary>A reused copy draws with the shared material again, as a fresh one does.</summary>
    internal override void ClearForReuse() => ownMaterial = null;

    public Material sharedMaterial
    {
        get => ownMaterial ?? shared ?? Material.Default;
        set { shared = value; ownMaterial = null; }
    }

    /// <summary>This object's own material; changing it touches no other drawable.</summary>
    public Material material
    {
        get => ownMaterial ??= new Material(shared ?? Material.Default);
        set => ownMaterial = value;
    }

    /// <summary>The colour after the material's tint, and the material's flags, applied to an entry.</summary>
    protected void Shade(ref DrawEntry e)
    {
        var m = ownMaterial ?? shared ?? Material.Default;
        e.color = e.color * color * m.color;
        if (m.greyscale) e.flags |= DrawFlags.Greyscale;
    }

    public abstract void AddDrawing(DrawList list, in DrawPlace place);
}
