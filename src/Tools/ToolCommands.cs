using Gleamfort.Tools.Bot;
using Gleamfort.Tools.Labels;
using Gleamfort.Tools.Painting;

namespace Gleamfort.Tools;

/// <summary>The authoring commands of the game: the first argument names one, then --key value pairs.</summary>
public static class ToolCommands
{
    public static async Task<int> Run(string[] args, TextWriter output)
    {
        if (args.Length == 0)
        {
            output.WriteLine(Usage);
            return 2;
        }
        var options = Options(args.Skip(1));
        return args[0] switch
        {
            "translate" => await TranslateCommand.Run(options, output),
            "paint" => PaintCommand.Run(args[1..], output),
            "bot" => BotCommand.Run([.. args.Skip(1).TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal))], options, output),
            _ => Unknown(args[0], output),
        };
    }

    static readonly string Usage = "usage: Gleamfort.Tools <command> [--option value ...]\n" +
                                   "  translate --host URL --file LABELS.json [--label KEY]   fill missing label languages\n" +
                                   PaintCommand.Usage + BotCommand.Usage;

    static int Unknown(string command, TextWriter output)
    {
        output.WriteLine($"unknown command \"{command}\"\n{Usage}");
        return 2;
    }

    /// <summary>Pairs of "--name value"; a name without a value reads "true".</summary>
    public static Dictionary<string, string> Options(IEnumerable<string> args)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        string? name = null;
        foreach (var a in args)
        {
            if (a.StartsWith("--", StringComparison.Ordinal))
            {
                if (name is not null) result[name] = "true";
                name = a[2..];
            }
            else if (name is not null)
            {
                result[name] = a;
                name = null;
            }
        }
        if (name is not null) result[name] = "true";
        return result;
    }
}
