using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Gleamfort.Server;

/// <summary>The web server: the client's files, the probe page and the time service.</summary>
public static class GleamfortServer
{
    public const string ProbePath = "/probe";
    static readonly string[] ReadMethods = [HttpMethods.Get, HttpMethods.Head];

    /// <summary>Builds the server from settings files and the command line; throws
    /// <see cref="InvalidOperationException"/> for settings that cannot be used.</summary>
    public static WebApplication Build(string[] args, TimeProvider? clock = null)
    {
        var client = ServedClient.Beside(AppContext.BaseDirectory);
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
            WebRootPath = client.WebRoot,
            ApplicationName = typeof(GleamfortServer).Assembly.GetName().Name,
        });
        builder.Configuration.AddCommandLine(args, ServerSettings.SwitchMappings);
        var settings = builder.Configuration.GetSection("Gleamfort").Get<ServerSettings>() ?? new ServerSettings();
        if (settings.Problem() is { } problem) throw new InvalidOperationException(problem);
        client.CheckBuilt();

        // A start that fails is told in one line by the caller, not logged with its stack.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(settings.ListenAddress()!, settings.Port));
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        builder.Services.AddSingleton<TimeService>();

        var app = builder.Build();
        app.Use(SecurityHeaders.For(client.Addresses()).Add);
        MapTimeService(app);
        app.MapMethods(ProbePath, ReadMethods, () => Bare("ok"));
        app.MapStaticAssets(client.Manifest);
        app.MapFallbackToFile("index.html");
        return app;
    }

    /// <summary>Builds and starts the server; throws <see cref="InvalidOperationException"/> with a
    /// one-line message when the settings cannot be used or the address cannot be listened on.</summary>
    public static async Task<WebApplication> Start(string[] args, TimeProvider? clock = null)
    {
        var app = Build(args, clock);
        try
        {
            await app.StartAsync();
            return app;
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            var settings = app.Services.GetRequiredService<ServerSettings>();
            await app.DisposeAsync();
            // Kestrel's own message names the address; a bare socket fault does not.
            throw new InvalidOperationException(
                e is SocketException ? $"Cannot listen on {settings.Address} port {settings.Port}: {e.Message}." : e.Message, e);
        }
    }

    static void MapTimeService(WebApplication app)
    {
        app.MapMethods("/Gleamfort/timeCurrent.php", ReadMethods, (TimeService t) => Bare(t.CurrentText()));
        app.MapMethods("/Gleamfort/timeDaily.php", ReadMethods, (TimeService t) => Bare(t.DailyText()));
        app.MapMethods("/Gleamfort/timeSeason.php", ReadMethods, (TimeService t) => Bare(t.SeasonText()));
    }

    /// <summary>A plain-text body and nothing else, never cached; a HEAD request gets the same headers.</summary>
    static IResult Bare(string text) => new BareText(text);

    sealed class BareText(string text) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            var body = System.Text.Encoding.UTF8.GetBytes(text);
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength = body.Length;
            context.Response.Headers.CacheControl = "no-store";
            return HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask : context.Response.Body.WriteAsync(body).AsTask();
        }
    }

    /// <summary>The addresses the server listens on, once started.</summary>
    public static IReadOnlyList<string> Addresses(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];
}
