using Gleamfort.Tools.Bot;
using Gleamfort.Tools.Labels;
using Gleamfort.Tools.Levels;
using Gleamfort.Tools.Painting;

namespace Gleamfort.Tools;

/// <summary>The authoring commands of the game: the first argument names one, then its words and --name value options.</summary>
public static class ToolCommands
{
    static readonly (string Name, string Usage, Func<string[], TextWriter, Task<int>> Run)[] Commands =
    [
        ("translate", TranslateCommand.Usage, (args, output) => TranslateCommand.Run(CommandLine.Options(args, TranslateCommand.Options), output)),
        ("paint", PaintCommand.Usage, (args, output) => Task.FromResult(PaintCommand.Run(args, output))),
        ("bot", BotCommand.Usage, (args, output) => Task.FromResult(BotCommand.Run(args, output))),
        ("generate-levels", GenerateLevelsCommand.Usage, (args, output) => Task.FromResult(GenerateLevelsCommand.Run(args, output))),
    ];

    static string Usage => "usage: Gleamfort.Tools <command> [--option value ...]\n" + string.Concat(Commands.Select(c => c.Usage));

    public static async Task<int> Run(string[] args, TextWriter output)
    {
        var command = Array.Find(Commands, c => args.Length > 0 && c.Name == args[0]);
        if (command.Name is null)
        {
            output.WriteLine((args.Length == 0 ? "" : $"unknown command \"{args[0]}\"\n") + Usage);
            return 2;
        }
        try
        {
            return await command.Run(args[1..], output);
        }
        catch (UsageError e)
        {
            output.WriteLine($"{command.Name}: {e.Message}\nusage:\n{command.Usage}");
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read or written: every file the command writes is written as one, or not at all.
            output.WriteLine($"{command.Name}: {e.Message.ReplaceLineEndings(" ").TrimEnd('.')}; no file was changed.");
            return 1;
        }
    }
}
