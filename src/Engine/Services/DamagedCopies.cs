namespace Gleamfort.Engine.Services;

/// <summary>
/// Where a text that cannot be read is kept: beside it as name.damaged, then name.damaged2 and on,
/// so that no copy kept earlier is overwritten.
/// </summary>
public static class DamagedCopies
{
    public const string Suffix = ".damaged";

    public static string FreeName(string name, Func<string, bool> taken)
    {
        var aside = name + Suffix;
        for (var n = 2; taken(aside); n++) aside = name + Suffix + n;
        return aside;
    }
}
