using Gleamfort.Web.Interop;

namespace Gleamfort.Web.Hosting;

/// <summary>
/// A fault of a frame: logged to the browser's console without flooding it when it repeats, and told
/// to the player once, with what to do.
/// </summary>
internal sealed class FaultReport
{
    public const string PlayerMessage = "Gleamfort ran into a problem. Reload the page to go on.";
    int count;

    public void Report(Exception e)
    {
        count++;
        if (count <= 5 || count % 600 == 0)
            Console.Error.WriteLine($"Gleamfort: fault #{count} in a frame: {e}");
        if (count == 1) BrowserJs.ShowError(PlayerMessage, reload: false);
    }
}
