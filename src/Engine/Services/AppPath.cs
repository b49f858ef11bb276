namespace Gleamfort.Engine.Services;

/// <summary>Normalises app-folder paths and refuses any that leave the folder.</summary>
public static class AppPath
{
    /// <summary>Returns the path as "/a/b.json"; throws ArgumentException for "..", empty parts or bad characters.</summary>
    public static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return "/";
        foreach (var part in parts)
        {
            if (part is "." or ".." || part.IndexOfAny(Bad) >= 0 || part.Trim().Length == 0)
                throw new ArgumentException($"Path leaves the app folder or is not valid: {path}", nameof(path));
        }
        return "/" + string.Join('/', parts);
    }

    /// <summary>The folder part of a normalised path ("/" for a file at the top).</summary>
    public static string FolderOf(string normalised)
    {
        var cut = normalised.LastIndexOf('/');
        return cut <= 0 ? "/" : normalised[..cut];
    }

    static readonly char[] Bad = [':', '\0', '*', '?', '"', '<', '>', '|'];
}
