namespace Gleamfort.Tools.Painting;

/// <summary>Text files are read with either line end and written back with the one they had.</summary>
public static class LineEnds
{
    public static string Plain(string text) => text.Replace("\r\n", "\n");

    public static string Like(string original, string text) => original.Contains("\r\n") ? text.Replace("\n", "\r\n") : text;
}
