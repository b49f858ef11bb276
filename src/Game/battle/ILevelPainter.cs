namespace Gleamfort.Battle;

/// <summary>The looks a level painter paints a board with (the painter itself is one of the authoring tools).</summary>
public interface ILevelPainter
{
    /// <summary>The two alternating looks of an unpainted cell.</summary>
    string? Tile1 { get; }
    string? Tile2 { get; }
    /// <summary>The road's corner and straight pieces.</summary>
    string[] LeftTop { get; }
    string[] LeftBottom { get; }
    string[] RightTop { get; }
    string[] RightBottom { get; }
    string[] Vertical { get; }
    string[] Horizontal { get; }
}
