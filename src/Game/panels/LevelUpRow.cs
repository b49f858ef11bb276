namespace Gleamfort.Panels;

/// <summary>A stat row on the level-up screen: which row of the panel, how far below the row template it stands, and its value text.</summary>
public sealed class LevelUpRow(int index, float offsetY, string value)
{
    public int Index { get; } = index;
    /// <summary>Added to the row template's anchored y (up is positive).</summary>
    public float OffsetY { get; } = offsetY;
    public string Value { get; internal set; } = value;
    public PanelStat Stat(PanelKind kind) => kind.Rows[Index];

    /// <summary>Rows the animation makes stand 160 apart from the template's place down.</summary>
    public const float Pitch = 160;

    /// <summary>Where the skip places row i of a panel of rows rows.</summary>
    public static float SkipOffset(int rows, int i) => rows switch
    {
        1 => 0,
        4 => i == 0 ? 50 : -110 - 160 * (i - 1),
        _ => i == 0 ? 50 : -110 - 150 * (i - 1),
    };
}
