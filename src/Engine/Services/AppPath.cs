namespace Gleamfort.Engine.Services;

/// <summary>Normalises app-folder paths and refuses any that leave the folder.</summary>
public static class AppPath
{
    /// <summary>
    /// Returns the path as "/a/b.json"; throws ArgumentException for "..", empty parts, bad characters
    /// and names that start with a dot, which the folders keep for their own temporary files.
    /// </summary>
    public static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return "/";
        foreach (var part in parts)
        {
            if (part.StartsWith('.') || part.IndexOfAny(Bad) >= 0 || part.Trim().Length == 0)
                throw new ArgumentException($"Path leaves the app folder or is not valid: {path}", nameof(path));
        }
        return "/" + string.Join('/', parts);
    }

    /// <summary>True when the text is a path in its normal form, as the folders store it.</summary>
    public static bool IsNormal(string path)
    {
        try { return Normalise(path) == path; }
        catch (ArgumentException) { return false; }
    }

    /// <summary>The folder part of a normalised path ("/" for a file at the top).</summary>
    public static string FolderOf(string normalised)
    {
        var cut = normalised.LastIndexOf('/');
        return cut <= 0 ? "/" : normalised[..cut];
    }

    /// <summary>The name a file is written under before it replaces the file: one no save file can have.</summary>
    public static string TempNameOf(string fileName) => "." + fileName + ".tmp";

    static readonly char[] Bad = [':', '\0', '*', '?', '"', '<', '>', '|'];
}
