namespace Gleamfort.Server;

/// <summary>
/// The headers every answer carries: no type sniffing, no framing by other sites, no referrer, and a
/// content policy that lets the client's own scripts and WebAssembly run and nothing else, talking only to
/// this server and the other hosts its settings name.
/// </summary>
public sealed class SecurityHeaders
{
    public string ContentSecurityPolicy { get; }

    SecurityHeaders(string policy) => ContentSecurityPolicy = policy;

    /// <summary>The policy for a client whose settings name these addresses (relative ones are this server).</summary>
    public static SecurityHeaders For(IEnumerable<string> clientAddresses)
    {
        var origins = clientAddresses
            .Select(a => Uri.TryCreate(a, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                ? uri.GetLeftPart(UriPartial.Authority)
                : null)
            .OfType<string>()
            .Distinct(StringComparer.OrdinalIgnoreCase);
        var connect = string.Join(' ', ["'self'", .. origins]);
        return new SecurityHeaders(
            "default-src 'self'; script-src 'self' 'wasm-unsafe-eval'; " +
            $"connect-src {connect}; object-src 'none'; base-uri 'self'; form-action 'none'; frame-ancestors 'none'");
    }

    public Task Add(HttpContext context, RequestDelegate next)
    {
        var headers = context.Response.Headers;
        headers.XContentTypeOptions = "nosniff";
        headers.XFrameOptions = "DENY";
        headers.ContentSecurityPolicy = ContentSecurityPolicy;
        headers["Referrer-Policy"] = "no-referrer";
        return next(context);
    }
}
