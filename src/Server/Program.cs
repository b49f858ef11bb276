using Gleamfort.Server;

WebApplication app;
try
{
    app = GleamfortServer.Build(args);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine("Gleamfort server: " + e.Message);
    return 2;
}
await app.StartAsync();
foreach (var address in GleamfortServer.Addresses(app))
    Console.WriteLine($"Gleamfort is served at {address}/ - open it in a browser.");
await app.WaitForShutdownAsync();
return 0;
