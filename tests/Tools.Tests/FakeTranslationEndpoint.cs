using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gleamfort.Tools.Tests;

/// <summary>A translation endpoint on a free loopback port that answers from a function of the query.</summary>
sealed class FakeTranslationEndpoint : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<HttpListenerRequest, (int Status, string Body)> answer;
    public List<string> Requests { get; } = [];
    public string Host { get; }

    public FakeTranslationEndpoint(Func<HttpListenerRequest, (int, string)> answer)
    {
        this.answer = answer;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Host = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Host + "/");
        listener.Start();
        _ = Serve();
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            lock (Requests) Requests.Add(context.Request.RawUrl ?? "");
            var (status, body) = answer(context.Request);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
