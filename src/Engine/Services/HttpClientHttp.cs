namespace Gleamfort.Engine.Services;

/// <summary>
/// GET through the platform's HttpClient with a time-out of 10 s and the usual certificate checks.
/// The reply is handed to the loop of the world that asked (the synchronisation context of the
/// thread that made the request), or given at once where there is none.
/// </summary>
public sealed class HttpClientHttp : IHttp
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    readonly HttpClient client;

    public HttpClientHttp(HttpClient? client = null)
    {
        this.client = client ?? new HttpClient();
        this.client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
    }

    public HttpRequest Get(string url)
    {
        var request = new HttpRequest(url);
        _ = Run(request, SynchronizationContext.Current);
        return request;
    }

    async Task Run(HttpRequest request, SynchronizationContext? asker)
    {
        using var cancel = new CancellationTokenSource(Timeout);
        HttpReply reply;
        try
        {
            using var response = await client.GetAsync(request.Url, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            reply = response.IsSuccessStatusCode
                ? HttpReply.Ok(body)
                : HttpReply.Fail($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            reply = HttpReply.Fail("Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            reply = HttpReply.Fail("Cannot connect to destination host: " + e.Message);
        }
        if (asker is null) request.Complete(reply);
        else asker.Post(static s => { var (r, a) = ((HttpRequest, HttpReply))s!; r.Complete(a); }, (request, reply));
    }
}
