namespace Gleamfort.Tests;

/// <summary>Files of the repository the tests run from.</summary>
static class Repository
{
    /// <summary>The folder of the solution, found upward from the tests' own folder.</summary>
    public static string Root { get; } = FindRoot();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Gleamfort.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Gleamfort.sln not found");
    }
}
