/*
 * Starts the server, prints where to open it and runs until shutdown.
 */
using Gleamfort.Server;

WebApplication app;
try
{
    app = await GleamfortServer.Start(args);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine("Gleamfort server: " + e.Message);
    return 2;
}
// Read only after the start, when a port of 0 has become a real one.
foreach (var address in OpenAddresses.Of(GleamfortServer.Addresses(app), OpenAddresses.OfThisMachine()))
    Console.WriteLine($"Gleamfort is served at {address}/ - open it in a browser.");
await app.WaitForShutdownAsync();
return 0;
