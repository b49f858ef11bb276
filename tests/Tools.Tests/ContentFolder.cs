namespace Gleamfort.Tools.Tests;

/// <summary>The game's content folder in the repository the tests run from.</summary>
static class ContentFolder
{
    public static string Path { get; } = Find();

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (Directory.Exists(System.IO.Path.Combine(d.FullName, "src/Game/content/levels"))) return System.IO.Path.Combine(d.FullName, "src/Game/content");
        throw new DirectoryNotFoundException("src/Game/content");
    }
}
