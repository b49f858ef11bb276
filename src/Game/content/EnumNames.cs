namespace Gleamfort.Content;

/// <summary>
/// A kind named in a content file: exactly one of the kind's names. A number ("2") or a list of names
/// ("IceValley,OldCemetery"), which the base library would read as some value of the kind, names none.
/// </summary>
public static class EnumNames
{
    public static bool TryRead<T>(string? word, out T value, bool ignoreCase = false) where T : struct, Enum
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, word, comparison))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        value = default;
        return false;
    }
}
