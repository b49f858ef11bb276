/*
 * Stands in for a network: Get records each URL, then either posts the scripted reply to the main
 * loop or parks the request until Expire fails it on a later frame. An answer added afterwards
 * does not reach a request already parked.
 */
namespace Gleamfort.Engine.Services;

/// <summary>A test double: answers by URL from a table; a URL with no answer hangs until the time-out.</summary>
public sealed class ScriptedHttp : IHttp
{
    readonly Dictionary<string, HttpReply> answers = new(StringComparer.Ordinal);
    readonly List<(HttpRequest Request, double Due)> hanging = [];
    public List<string> Requested { get; } = [];
    public double TimeoutSeconds { get; set; } = 10;

    public void Answer(string url, HttpReply reply) => answers[url] = reply;
    public void Forget(string url) => answers.Remove(url);

    public HttpRequest Get(string url)
    {
        Requested.Add(url);
        var request = new HttpRequest(url);
        if (answers.TryGetValue(url, out var reply)) MainLoop.Post(() => request.Complete(reply));
        else
        {
            // Expire is subscribed only while something hangs, so the first parked request adds it
            // and emptying the list removes it.
            if (hanging.Count == 0) World.Current.BeforeFrame += Expire;
            hanging.Add((request, World.Current.Clock.RealTime + TimeoutSeconds));
        }
        return request;
    }

    void Expire()
    {
        var now = World.Current.Clock.RealTime;
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (var i = hanging.Count - 1; i >= 0; i--)
        {
            if (now < hanging[i].Due) continue;
            hanging[i].Request.Complete(HttpReply.Fail("Request timeout"));
            hanging.RemoveAt(i);
        }
        if (hanging.Count == 0) World.Current.BeforeFrame -= Expire;
    }
}
