using System.Globalization;

namespace Gleamfort.Engine;

/// <summary>Numbers as the game shows them, in the current culture.</summary>
public static class NumberText
{
    /// <summary>A float with 7 significant digits: 0.68f shows "0.68", never "0.67999995".</summary>
    public static string Float(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>A fixed format, "f0" to "f3".</summary>
    public static string Fixed(float value, int decimals) =>
        value.ToString("F" + Math.Clamp(decimals, 0, 3), CultureInfo.CurrentCulture);

    /// <summary>Texts of the small counts made so far: a count is shown without allocating the second time.</summary>
    static readonly string?[] smallCounts = new string?[10_000];
    /// <summary>Counts made together: a hundred in a row, so that the rarer sums of a battle's damage find theirs
    /// made with the common ones beside them, and the numbers of a long battle allocate nothing after its first seconds.</summary>
    const int CountsMadeTogether = 100;

    /// <summary>An integer in the current culture; the text of a count below 10,000 is made once, with those of its hundred.</summary>
    public static string Integer(int value)
    {
        // Digits alone, whatever the culture: only a minus sign would read it.
        if ((uint)value >= (uint)smallCounts.Length) return value.ToString(CultureInfo.CurrentCulture);
        if (smallCounts[value] is { } made) return made;
        var first = value - value % CountsMadeTogether;
        for (var n = first; n < first + CountsMadeTogether; n++) smallCounts[n] ??= n.ToString(CultureInfo.CurrentCulture);
        return smallCounts[value]!;
    }

    /// <summary>A computed damage as an integer: an exact half goes to the even neighbour.</summary>
    public static int RoundHalfEven(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>Every other conversion to an integer drops the fraction.</summary>
    public static int Truncate(double value) => (int)value;
}
