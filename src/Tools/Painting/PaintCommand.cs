/*
 * Turns command-line words into edits of one level layout. Run splits the words and has
 * PaintStep.Parse check them; Paint then loads the file, picks the variant and has Open stand it
 * in a headless world under a Draw painter. Apply runs the steps in order on that one painter,
 * whose wave list, last decoration piece and save flag carry over between steps. Only after the
 * last step is the board captured and written. Refusals travel as PaintError to Run, so a check
 * must throw before the write for the "unchanged" message to hold.
 */
using System.Text;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Tools.Painting;

/// <summary>
/// paint FILE [--variant NAME | --new-variant NAME] OPERATION...: loads one layout of a level file (or a
/// new one, copied from the first) on a board with the painter, applies the operations in order, and writes the file back whole and atomically with the
/// road found, with the line ends it had, together with the arena's wave file when waves were edited. Bad input, a
/// layout the painter refuses or a file that cannot be written leaves every file as it was.
/// </summary>
public static class PaintCommand
{
    /// <summary>The longest level or wave file read: the game's are a few kilobytes.</summary>
    internal const int MostBytes = 1 << 20;

    /// <summary>
    /// The operation lines come from PaintStep.Ops, padded to 22 characters: "tile CELL..." is 12
    /// long and gets 10 blanks. An operation added there shows up here by itself but also needs a
    /// case in Apply, whose switch passes over words it doesn't know.
    /// </summary>
    public static string Usage =>
        "  paint FILE [--variant NAME] OPERATION...   edit a level layout file and save it with its road\n" +
        "    --new-variant NAME adds a variant, a copy of the first, and edits it\n" +
        "    cells are numbers 1 to 70 (rows of 7 from the top left), column,row (1,1 to 7,10) or buttons a1 to a70\n" +
        string.Concat(PaintStep.Ops.Select(o => $"    {(o.Op + " " + o.Args).TrimEnd(),-22} {o.Help}\n"));

    /// <summary>
    /// Gives 0 when the steps were saved, cancelled or only shown, and 2 for a PaintError. Other
    /// exception types pass through to the caller.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        try
        {
            var (file, variantName, create, words) = Arguments(args);
            var steps = PaintStep.Parse(words);
            return Paint(file, variantName, create, steps, output);
        }
        catch (PaintError e)
        {
            output.WriteLine("paint: " + e.Message + "; the file is unchanged.");
            return 2;
        }
    }

    /// <summary>
    /// The first word that is not an option or its name is the file and the rest are operation
    /// words, so an option may stand before, between or after them. Create is true only together
    /// with a name, which Paint relies on.
    /// </summary>
    static (string File, string? Variant, bool Create, List<string> Words) Arguments(IReadOnlyList<string> args)
    {
        string? file = null, variant = null;
        var create = false;
        var words = new List<string>();
        for (var k = 0; k < args.Count; k++)
        {
            if (args[k] is "--variant" or "--new-variant")
            {
                if (variant is not null) throw new PaintError("give one --variant or --new-variant");
                // The test for a missing name comes first, since the two after it index the next
                // word.
                if (k + 1 == args.Count || args[k + 1].Length == 0 || args[k + 1].Any(char.IsWhiteSpace))
                    throw new PaintError($"{args[k]} needs a name without blanks");
                // Has to be read before the next line moves k on to the name.
                create = args[k] == "--new-variant";
                variant = args[++k];
            }
            else if (file is null) file = args[k];
            else words.Add(args[k]);
        }
        if (file is null) throw new PaintError("give the level file to paint");
        return (file, variant, create, words);
    }

    static int Paint(string path, string? variantName, bool create, List<PaintStep> steps, TextWriter output)
    {
        if (!File.Exists(path)) throw new PaintError($"no level file {path}");
        var original = TextFiles.ReadWhole(path, MostBytes);
        // The parser gets plain line ends, while the original text is kept to tell at the end
        // which line ends to write.
        var text = LineEnds.Plain(original);
        LevelLayoutFile file;
        try { file = LevelLayoutFile.Parse(Path.GetFileName(path), text); }
        catch (FormatException e) { throw new PaintError(e.Message); }
        if (create)
        {
            if (file.Variants.Any(v => v.Name == variantName)) throw new PaintError($"{path} already has a variant {variantName}");
            // The copy goes to the end under its new name, so the lookup by name below finds it:
            // with variants A and B, a new C gets index 2. Without a name, index 0 is edited.
            file = file with { Variants = [.. file.Variants, file.Variants[0] with { Name = variantName! }] };
        }
        var index = variantName is null ? 0 : file.Variants.ToList().FindIndex(v => v.Name == variantName);
        if (index < 0)
            throw new PaintError($"{path} has no variant {variantName} (it has {string.Join(", ", file.Variants.Select(v => v.Name))})");
        // Runs before the world is built, so an unknown piece stops the command before any step is
        // applied.
        CheckPieces(path, file, steps);

        var log = new CollectingLog();
        new HeadlessHost(services: Platform.InMemory(log: log));
        var painter = Open(file, file.Variants[index]);
        painter.panel = output;
        painter.ArmSave();
        // Opening the painter logs "refresh"; clearing here leaves only what the operations log. A
        // clear-all step refreshes again, and that line is printed.
        log.Lines.Clear();
        // Stays null unless a wave operation is present, so the wave file is neither read nor
        // rewritten for pure layout edits. Apply uses it only in the wave cases, where it is set.
        var waves = steps.Any(s => s.Op.StartsWith("wave-", StringComparison.Ordinal)) ? WaveFile.Beside(path, file.Arena, file.Level) : null;
        if (waves is not null)
        {
            painter.waveCount = waves.Read();
            // Add labels the record at index Waves, so the count must match the list: with 3 waves
            // loaded, the new one lands at index 3 and is labelled "Wave : 4".
            painter.Waves = painter.waveCount.Count;
        }
        foreach (var step in steps) Apply(painter, step, waves, output);
        // Painting several border cells as tiles logs the same message for each; it is printed
        // once, after the output of the show steps.
        foreach (var line in log.Lines.Distinct()) output.WriteLine("  " + line);

        // One cancel anywhere in the list holds for the whole command, because no step arms the
        // save again. It also comes before the capture, so a cancelled layout is not checked for
        // refusals.
        if (!painter.SaveArmed)
        {
            output.WriteLine("paint: the save was cancelled; no file was changed.");
            return 0;
        }
        if (steps.All(s => s.Op == "show")) return 0;
        var painted = PaintedLayout.Capture(painter, file.Variants[index].Name);
        foreach (var warning in painted.Warnings) output.WriteLine("paint: warning: " + warning);
        if (painted.Variant is not { } variant)
            throw new PaintError("refused to save " + path + ": " + string.Join("; ", painted.Refusals));
        var variants = file.Variants.ToList();
        variants[index] = variant;
        var layoutText = LevelLayoutText.Write(file with { Variants = variants }, Header(text));
        var written = new List<(string Path, string Text)>();
        if (waves is not null)
        {
            // Looked for only now, so a wave added without words may still be filled by a later
            // wave-set. The index counts from 0, the message from 1.
            var empty = painter.waveCount.FindIndex(w => WaveFile.Line(w).Length == 0);
            if (empty >= 0)
                throw new PaintError($"refused to save: wave {empty + 1} has no enemies; give it some with wave-set {empty + 1} \"mobs imp count 5 life 220\"");
            if (painter.waveCount.Count == 0) throw new PaintError("refused to save: a level needs at least one wave");
            written.Add((waves.Path, waves.Rewrite(painter.waveCount)));
        }
        written.Add((path, LineEnds.Like(original, layoutText)));
        // Both texts are complete and checked by now and go out in a single call, the wave file
        // first in the list.
        TextFiles.WriteWhole(written);
        if (waves is not null) output.WriteLine($"paint: saved {painter.waveCount.Count} waves of level {file.Level} in {waves.Path}");
        output.WriteLine($"paint: saved {path} variant {variant.Name}; road {string.Join(' ', variant.Road!)}");
        return 0;
    }

    /// <summary>Decoration pieces must be ones the arena's layouts in the same folder already use.</summary>
    static void CheckPieces(string path, LevelLayoutFile file, List<PaintStep> steps)
    {
        var wanted = steps.Where(s => s.Op == "decor").Select(s => s.Text!).ToList();
        if (wanted.Count == 0) return;
        var known = new SortedSet<string>(StringComparer.Ordinal);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // The known pieces are gathered from the .txt files directly in the folder. Those that
        // don't parse as layouts are skipped, and those of another arena don't count.
        foreach (var other in Directory.EnumerateFiles(folder, "*.txt"))
        {
            try
            {
                var layouts = LevelLayoutFile.Parse(other, TextFiles.ReadWhole(other, MostBytes));
                if (layouts.Arena != file.Arena) continue;
                foreach (var v in layouts.Variants) known.UnionWith(v.Decor.OfType<string>());
            }
            catch (FormatException) { }
        }
        foreach (var piece in wanted)
            if (!known.Contains(piece))
                throw new PaintError($"unknown decoration piece \"{piece}\" for {file.Arena}; its pieces are {string.Join(", ", known)}");
    }

    /// <summary>The layout in an editing world, with the painter reset on it and the arena's looks.</summary>
    static Draw Open(LevelLayoutFile file, LayoutVariant v)
    {
        var skins = ArenaSkins.Load();
        var layout = Objects.CopyInPlace(LevelLayouts.Build($"Level {file.Arena} {file.Level} {v.Name}", v, skins[file.Arena]));
        var painter = new GameObject("Painter").AddComponent<Draw>();
        painter.arenaTiles = [.. skins.Values];
        painter.currentArena = file.Arena;
        // Refresh finds the background that UseSkin paints, so it comes first; the skins and the
        // arena must be set before UseSkin, which picks by them.
        painter.Refresh();
        painter.UseSkin();
        painter.position = painter.Board!.transform.position.Y;
        // Undecorate, ClearAllDecorSure and the preview look only at the painter's own list, so
        // pieces loaded with the layout have to join it to be removed or shown.
        foreach (var piece in painter.Board.decorParent!.gameObject.children) painter.Adopt(piece);
        return painter;
    }

    static void Apply(Draw painter, PaintStep step, WaveFile? waves, TextWriter output)
    {
        var board = painter.Board!;
        void Press(Draw.Choose kind)
        {
            // Cell paints by drawType, so it is set before the first press. For "start 1,3" the
            // only cell is 7 * (3 - 1) + 1 = 15.
            painter.drawType = kind;
            foreach (var k in step.Cells) painter.Cell(k);
        }
        switch (step.Op)
        {
            case "tile": Press(Draw.Choose.Tile); break;
            case "road": Press(Draw.Choose.EnemyWay); break;
            case "empty": Press(Draw.Choose.Empty); break;
            case "start": Press(Draw.Choose.StartPos); break;
            case "find-road":
                // Starts from the board's start cell, unlike the painter's FindWay, which starts
                // from the last cell pressed. The component is reused when find-road is repeated,
                // and without a start cell nothing is searched.
                var fix = board.gameObject.GetComponent<MapFix>() ?? board.gameObject.AddComponent<MapFix>();
                fix.startPosIndex = board.startPos;
                if (board.startPos > 0) fix.FindWay();
                break;
            case "decor":
                painter.decorSprite = step.Text;
                foreach (var k in step.Cells)
                {
                    // Taking the old piece off first makes decor a replacement, so pieces don't
                    // pile up on a cell.
                    painter.Undecorate(k);
                    painter.Decorate(k, step.Text!);
                }
                break;
            case "undecor":
                foreach (var k in step.Cells) painter.Undecorate(k);
                break;
            case "clear-decor":
                // Arms the flag without which ClearAllDecorSure returns at once; clear-all below
                // works in the same two steps.
                painter.ClearAllDecor();
                painter.ClearAllDecorSure();
                break;
            case "clear-all":
                painter.ClearAll();
                painter.ClearAllClear();
                break;
            case "wave-add":
                painter.Add();
                if (step.Text is { } added) Fill(painter, painter.waveCount.Count - 1, waves!.Parse(added));
                break;
            case "wave-set":
                // Cells holds the wave number here, already at least 1. The upper bound is checked
                // now because earlier steps change the count: with 3 waves, wave-set 4 works only
                // after a wave-add.
                var n = step.Cells[0];
                if (n > painter.waveCount.Count) throw new PaintError($"there is no wave {n}: the level has {painter.waveCount.Count}");
                Fill(painter, n - 1, waves!.Parse(step.Text!));
                break;
            case "wave-remove": painter.Remove(); break;
            case "show":
                output.Write(Picture(painter));
                painter.DrawPreviewSprite();
                break;
            case "cancel": painter.Cancel(); break;
        }
    }

    /// <summary>A wave from its words, labelled as the painter labels it.</summary>
    static void Fill(Draw painter, int at, Mobs wave)
    {
        // The parsed wave replaces the whole record, including the label Add gave it, so the label
        // is set again.
        wave.yant = "Wave : " + (at + 1);
        painter.waveCount[at] = wave;
    }

    /// <summary>The board as the file shows it, and the road.</summary>
    static string Picture(Draw painter)
    {
        var board = painter.Board!;
        var text = new StringBuilder();
        for (var row = 0; row < MapSorter.Rows; row++)
        {
            var marks = new string[MapSorter.Columns];
            for (var column = 0; column < MapSorter.Columns; column++)
            {
                // Cells count from 1 along the rows, so row 2, column 3 (both from 0) is 7 * 2 + 3
                // + 1 = 18, held at index 17.
                var n = MapSorter.Columns * row + column + 1;
                var cell = board.objects[n - 1];
                // S appears only where the start cell is also road; a start on another kind of
                // cell shows as that kind.
                marks[column] = MapSorter.IsKind(cell, LevelTags.Tile) ? "T"
                    : MapSorter.IsKind(cell, LevelTags.EnemyWay) ? n == board.startPos ? "S" : "#" : ".";
            }
            text.Append("  ").AppendJoin(' ', marks).Append('\n');
        }
        text.Append("  road ").AppendJoin(' ', board.RoadCells()).Append('\n');
        return text.ToString();
    }

    /// <summary>The comment lines at the top of the file, kept when it is rewritten.</summary>
    static IEnumerable<string> Header(string text) =>
        text.Split('\n').TakeWhile(l => l.TrimStart().StartsWith("//", StringComparison.Ordinal));
}
