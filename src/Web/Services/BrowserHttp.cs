using Gleamfort.Engine.Services;

namespace Gleamfort.Web.Services;

/// <summary>
/// GET from the page with the engine's 10 s time-out. The game asks for the time service by its path
/// ("/Gleamfort/timeCurrent.php") and for the connectivity probe as "probe"; the client's settings say
/// where those are. Any other address is taken as it is, relative ones against the page.
/// </summary>
internal sealed class BrowserHttp(ClientSettings settings, Uri page) : IHttp
{
    public const string ProbeName = "probe";
    const string TimeServicePrefix = "/Gleamfort/";
    readonly HttpClientHttp inner = new(new HttpClient { BaseAddress = page });

    public HttpRequest Get(string url) => inner.Get(Resolve(url));

    public string Resolve(string url) =>
        url.StartsWith(TimeServicePrefix, StringComparison.Ordinal) ? settings.TimeService(page, url)
        : url is ProbeName or "/" + ProbeName ? settings.Probe(page)
        : url;
}
