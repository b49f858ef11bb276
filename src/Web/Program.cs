using System.Runtime.InteropServices.JavaScript;
using Gleamfort.Web;
using Gleamfort.Web.Hosting;
using Gleamfort.Web.Interop;

// The page started the runtime (js/boot.js) and fetched the settings file while it downloaded.
try
{
    var document = JSHost.GlobalThis.GetPropertyAsJSObject("document")!;
    var page = new Uri(document.GetPropertyAsString("baseURI")!);
    // The boot script first: it ran already, and it shows the fault message should the game's page code not arrive.
    await JSHost.ImportAsync(BrowserJs.BootModule, new Uri(page, "js/boot.js").ToString());
    await JSHost.ImportAsync(BrowserJs.Module, new Uri(page, "js/gleamfort.js").ToString());
    var settings = ClientSettings.Read(await BrowserJs.SettingsText());
    await BrowserJs.OnlyTab(BrowserGame.WaitingMessage());
    await BrowserGame.Start(settings, page, RequestedScreen(document.GetPropertyAsString("URL")!)).ConfigureAwait(false);
}
catch (Exception e)
{
    Console.Error.WriteLine("Gleamfort could not start: " + e);
    // A reload fetches again what a dropped network did not bring.
    BrowserJs.ShowError(FaultReport.PlayerMessage, reload: true);
}
// The game runs from the page's animation frames from here on.

// The developer's way to a screen: "?screen=Test" opens the sandbox.
static string? RequestedScreen(string address)
{
    var query = new Uri(address).Query.TrimStart('?');
    foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
    {
        var (key, value) = pair.IndexOf('=') is var cut and >= 0 ? (pair[..cut], pair[(cut + 1)..]) : (pair, "");
        if (key == "screen") return Uri.UnescapeDataString(value);
    }
    return null;
}
