namespace Gleamfort.Panels;

/// <summary>
/// A stat row's count on the level-up screen: from the old value by fifths of the increase (down for
/// an interval), never past old ± increase; 5 steps, or 6 when single precision falls just short.
/// </summary>
public sealed class RowCount(PanelStat stat, float old, float difference)
{
    readonly bool down = stat.Row == RowFormat.Interval;
    readonly float final = stat.Row == RowFormat.Interval ? old - difference : old + difference;
    readonly float plus = difference / 5;
    float value = old;

    /// <summary>The value counted so far.</summary>
    public float Value => value;

    /// <summary>The value stands exactly on its target: the row ends at its next run.</summary>
    public bool Done => value == final;

    /// <summary>One step; its text.</summary>
    public string Step()
    {
        value = down ? Math.Max(value - plus, final) : Math.Min(value + plus, final);
        return RowTexts.Step(stat, value);
    }

    /// <summary>The row's end text, with the increase behind the text on show (or the value written anew).</summary>
    public string End(string shown) => RowTexts.Ending(stat, shown, value, difference);
}
