using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Gleamfort.Server;

/// <summary>The web server: the client's files, the probe page and the time service.</summary>
public static class GleamfortServer
{
    public const string ProbePath = "/probe";

    /// <summary>Builds the server from settings files and the command line; throws
    /// <see cref="InvalidOperationException"/> for settings that cannot be used.</summary>
    public static WebApplication Build(string[] args, TimeProvider? clock = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
            ApplicationName = typeof(GleamfortServer).Assembly.GetName().Name,
        });
        builder.Configuration.AddCommandLine(args, ServerSettings.SwitchMappings);
        var settings = builder.Configuration.GetSection("Gleamfort").Get<ServerSettings>() ?? new ServerSettings();
        if (settings.Problem() is { } problem) throw new InvalidOperationException(problem);

        // Files of the client straight from its build output when not published.
        builder.WebHost.UseStaticWebAssets();
        builder.WebHost.UseUrls(settings.ListenUrl);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        builder.Services.AddSingleton<TimeService>();

        var app = builder.Build();
        MapTimeService(app);
        app.MapGet(ProbePath, () => Bare("ok"));
        app.MapStaticAssets();
        app.MapFallbackToFile("index.html");
        return app;
    }

    static void MapTimeService(WebApplication app)
    {
        app.MapGet("/Gleamfort/timeCurrent.php", (TimeService t) => Bare(t.CurrentText()));
        app.MapGet("/Gleamfort/timeDaily.php", (TimeService t) => Bare(t.DailyText()));
        app.MapGet("/Gleamfort/timeSeason.php", (TimeService t) => Bare(t.SeasonText()));
    }

    /// <summary>A plain-text body and nothing else, never cached.</summary>
    static IResult Bare(string text) => new BareText(text);

    sealed class BareText(string text) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.Headers.CacheControl = "no-store";
            return context.Response.WriteAsync(text);
        }
    }

    /// <summary>The addresses the server listens on, once started.</summary>
    public static IReadOnlyList<string> Addresses(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];
}
