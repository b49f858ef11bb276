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

    /// <summary>A computed damage as an integer: an exact half goes to the even neighbour.</summary>
    public static int RoundHalfEven(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>Every other conversion to an integer drops the fraction.</summary>
    public static int Truncate(double value) => (int)value;
}
