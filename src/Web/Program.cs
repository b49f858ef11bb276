using System.Runtime.InteropServices.JavaScript;
using Gleamfort.Web;
using Gleamfort.Web.Hosting;
using Gleamfort.Web.Interop;
using Microsoft.AspNetCore.Components;
using Microsoft.AspNetCore.Components.WebAssembly.Hosting;
using Microsoft.Extensions.DependencyInjection;

var builder = WebAssemblyHostBuilder.CreateDefault(args);
var page = new Uri(builder.HostEnvironment.BaseAddress);
var section = builder.Configuration.GetSection("Gleamfort");
var settings = new ClientSettings
{
    TimeServiceBase = section["TimeServiceBase"] ?? "",
    ProbeAddress = section["ProbeAddress"] ?? "probe",
    AdvertUnitId = section["AdvertUnitId"] ?? "",
    DebugOverlay = bool.TryParse(section["DebugOverlay"], out var overlay) && overlay,
    DebugLog = bool.TryParse(section["DebugLog"], out var log) && log,
};
await JSHost.ImportAsync(BrowserJs.Module, new Uri(page, "js/gleamfort.js").ToString());
var host = builder.Build();
try
{
    await BrowserJs.OnlyTab(BrowserGame.WaitingMessage());
    BrowserGame.Start(settings, page, RequestedScreen(host.Services.GetRequiredService<NavigationManager>().Uri));
}
catch (Exception e)
{
    Console.Error.WriteLine("Gleamfort could not start: " + e);
    BrowserJs.ShowError(FaultReport.PlayerMessage);
}
// The game runs from the page's animation frames. The host's component renderer, which would draw no component
// here, is not started: started, it took most of the loading screen's first frame.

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
