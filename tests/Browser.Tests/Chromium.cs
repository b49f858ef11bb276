/*
 * Locates the browser executable by checking only that a file exists, without starting it, and
 * holds the switches for a launch; a failed search throws, so a caller never gets null.
 */
namespace Gleamfort.Browser.Tests;

/// <summary>Finds the machine's Chromium: the setting GLEAMFORT_CHROMIUM, else the PATH. Playwright never downloads one.</summary>
static class Chromium
{
    public const string Setting = "GLEAMFORT_CHROMIUM";
    /// <summary>
    /// Tried in this order within one directory, as exact file names with no extension added.
    /// </summary>
    static readonly string[] Names = ["chromium", "chromium-browser", "google-chrome"];

    /// <summary>What a closed network needs: nothing reaches out on its own.</summary>
    public static readonly string[] Flags =
    [
        "--headless", "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking",
        "--disable-component-update", "--disable-sync",
    ];

    public static string Find()
    {
        var set = Environment.GetEnvironmentVariable(Setting);
        // A blank setting counts as unset, but a wrong path throws rather than falling back to
        // PATH and running a different browser unnoticed.
        if (!string.IsNullOrWhiteSpace(set))
            return File.Exists(set) ? set : throw new InvalidOperationException($"{Setting} names {set}, which does not exist.");
        // Directory order outranks name order: google-chrome in the first directory wins over
        // chromium in the second.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            foreach (var name in Names)
            {
                var candidate = Path.Combine(dir, name);
                if (File.Exists(candidate)) return candidate;
            }
        throw new InvalidOperationException(
            $"No Chromium found on PATH. Install Debian's chromium package (./test.sh does when run as root) or set {Setting}.");
    }
}
