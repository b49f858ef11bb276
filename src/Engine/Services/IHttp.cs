namespace Gleamfort.Engine.Services;

/// <summary>The outcome of a plain GET: a body on success, else an error text.</summary>
public sealed record HttpReply(bool Success, string Body, string Error)
{
    public static HttpReply Ok(string body) => new(true, body, "");
    public static HttpReply Fail(string error) => new(false, "", error);
}

/// <summary>Plain GET requests. Every request gives up after <see cref="Timeout"/>.</summary>
public interface IHttp
{
    /// <summary>Starts a GET; the request completes on the main loop. Never throws for network faults.</summary>
    HttpRequest Get(string url);
}

/// <summary>A pending request that a routine can wait for.</summary>
public sealed class HttpRequest : IWait
{
    public HttpReply? Reply { get; private set; }
    public bool IsDone => Reply is not null;
    public bool Success => Reply?.Success ?? false;
    public string Body => Reply?.Body ?? "";
    public string Error => Reply?.Error ?? "";
    public string Url { get; }

    public HttpRequest(string url) => Url = url;

    public void Complete(HttpReply reply) => Reply ??= reply;

    bool IWait.KeepWaiting(FrameClock clock) => !IsDone;
}
