/*
 * Stands in for a translation service, so that tests need no network. The constructor takes a free
 * port, starts listening and launches the Serve loop without waiting for it; the loop answers one
 * request at a time until Dispose closes the listener. Tests point the tool at Host and look in
 * Requests for what it asked.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gleamfort.Tools.Tests;

/// <summary>A translation endpoint on a free loopback port that answers from a function of the query.</summary>
sealed class FakeTranslationEndpoint : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<HttpListenerRequest, (int Status, string Body)> answer;
    readonly string contentType;
    public List<string> Requests { get; } = [];
    public string Host { get; }

    public FakeTranslationEndpoint(Func<HttpListenerRequest, (int, string)> answer, string contentType = "application/json; charset=utf-8")
    {
        this.answer = answer;
        this.contentType = contentType;
        Host = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(Host + "/");
        listener.Start();
        _ = Serve();
    }

    /// <summary>A loopback port nothing listens on.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is stopped before the number is
        // returned, so the caller can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            try
            {
                var context = await listener.GetContextAsync();
                // The request is recorded before the answer function runs, so it is listed even
                // when sending the answer fails.
                lock (Requests) Requests.Add(context.Request.RawUrl ?? "");
                var (status, body) = answer(context.Request);
                var bytes = Encoding.UTF8.GetBytes(body);
                context.Response.StatusCode = status;
                context.Response.ContentType = contentType;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            // Closed, or the tool gave up waiting for an answer.
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
        }
    }

    public void Dispose() => listener.Close();
}
