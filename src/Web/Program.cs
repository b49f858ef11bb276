using System.Runtime.InteropServices.JavaScript;
using Gleamfort.Web;
using Gleamfort.Web.Hosting;
using Gleamfort.Web.Interop;
using Microsoft.AspNetCore.Components.WebAssembly.Hosting;

var builder = WebAssemblyHostBuilder.CreateDefault(args);
var page = new Uri(builder.HostEnvironment.BaseAddress);
var section = builder.Configuration.GetSection("Gleamfort");
var settings = new ClientSettings
{
    TimeServiceBase = section["TimeServiceBase"] ?? "",
    ProbeAddress = section["ProbeAddress"] ?? "probe",
    AdvertUnitId = section["AdvertUnitId"] ?? "",
    DebugOverlay = bool.TryParse(section["DebugOverlay"], out var debug) && debug,
};
await JSHost.ImportAsync(BrowserJs.Module, new Uri(page, "js/gleamfort.js").ToString());
var host = builder.Build();
try
{
    BrowserGame.Start(settings, page);
}
catch (Exception e)
{
    Console.Error.WriteLine("Gleamfort could not start: " + e);
    BrowserJs.ShowError(FaultReport.PlayerMessage);
}
await host.RunAsync();
