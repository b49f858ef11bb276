namespace Gleamfort.Tools;

/// <summary>
/// A command's arguments: its words, then "--name value" options, each checked against the ones the
/// command knows (names are case-sensitive). Anything else is a <see cref="UsageError"/>.
/// </summary>
public static class CommandLine
{
    public static Dictionary<string, string> Options(IReadOnlyList<string> args, IReadOnlyCollection<string> known)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var k = 0; k < args.Count; k++)
        {
            var arg = args[k];
            if (!arg.StartsWith("--", StringComparison.Ordinal)) throw new UsageError($"unknown word \"{arg}\"");
            var name = arg[2..];
            if (!known.Contains(name))
                throw new UsageError($"unknown option \"{arg}\"; the options are {string.Join(", ", known.Select(n => "--" + n))}");
            if (options.ContainsKey(name)) throw new UsageError($"{arg} is given twice");
            if (k + 1 == args.Count || args[k + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageError($"{arg} needs a value");
            options[name] = args[++k];
        }
        return options;
    }
}

/// <summary>A command line the command cannot carry out; it is shown with the usage.</summary>
public sealed class UsageError(string message) : Exception(message);
