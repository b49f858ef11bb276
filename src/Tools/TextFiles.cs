namespace Gleamfort.Tools;

/// <summary>Files the tools write: whole, through a temporary file beside them that no other file can be named.</summary>
public static class TextFiles
{
    public static void WriteWhole(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var temp = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            File.WriteAllText(temp, text);
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }
}
