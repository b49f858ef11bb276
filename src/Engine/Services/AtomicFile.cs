namespace Gleamfort.Engine.Services;

/// <summary>A file on a .NET machine written whole: to a temporary name beside it, then renamed over it.</summary>
public static class AtomicFile
{
    public static void Write(string full, string text)
    {
        var temp = Path.Combine(Path.GetDirectoryName(full)!, AppPath.TempNameOf(Path.GetFileName(full)));
        File.WriteAllText(temp, text);
        File.Move(temp, full, overwrite: true);
    }
}
