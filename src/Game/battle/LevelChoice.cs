using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The layouts of one arena, one entry per arena level, level 1 first.</summary>
[Serializable]
public sealed class LoadLevels
{
    public Tiles.Arena currentArena;
    public LevelVariants[] levelVariants = [new(), new(), new(), new(), new(), new(), new()];
}

/// <summary>The interchangeable layouts of one arena level.</summary>
[Serializable]
public sealed class LevelVariants
{
    public List<GameObject> map = [];
    /// <summary>A label for authors; nothing reads it.</summary>
    public int index;
}
