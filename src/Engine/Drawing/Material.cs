namespace Gleamfort.Engine;

/// <summary>How a drawable is shaded: a tint and whether it draws in grey scale. Shared unless copied.</summary>
public sealed class Material
{
    public string name;
    public Color color = Color.white;
    public bool greyscale;

    public Material(string name = "Default", bool greyscale = false)
    {
        this.name = name;
        this.greyscale = greyscale;
    }

    public Material(Material other) : this(other.name, other.greyscale) => color = other.color;

    /// <summary>The plain sprite material every drawable shares by default.</summary>
    public static readonly Material Default = new("Default");

    /// <summary>The shared grey-scale variant (for locked heroes and greyed-out units).</summary>
    public static readonly Material Greyscale = new("Greyscale", greyscale: true);
}
