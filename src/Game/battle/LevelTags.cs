namespace Gleamfort.Battle;

/// <summary>The tags a level layout carries and the battle looks for.</summary>
public static class LevelTags
{
    /// <summary>The root of a level layout (the placeholder and every chosen layout).</summary>
    public const string LayoutRoot = "LevelRoot";
    /// <summary>The board's object.</summary>
    public const string Gameplay = "Gameplay";
    public const string Tile = "Tile";
    public const string EnemyWay = "EnemyWay";
    public const string Background = "Bg";
}
