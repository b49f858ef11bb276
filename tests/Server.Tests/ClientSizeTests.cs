/*
 * Measures what the published client costs to download from a real server and checks that the
 * compressed answers are faithful. The tests find files in the web root on disk, turn their paths
 * into request paths and fetch them through Download, which names the accepted encodings.
 * RunningServer's client does not decompress, so body lengths are the bytes sent. The size limit
 * depends on how the client was compiled, which is read from a text file beside the tests.
 */
using System.IO.Compression;
using System.Net.Http.Headers;
using Xunit.Abstractions;

namespace Gleamfort.Server.Tests;

/// <summary>What a phone downloads: the published client, each file in its precompressed form.</summary>
public class ClientSizeTests(ITestOutputHelper output)
{
    /// <summary>The compiled client carries the game's code in its runtime; the interpreted one does not.</summary>
    static readonly long MostBytesOnTheWire = ClientCompilation() == "ahead-of-time" ? 8_000_000 : 3_000_000;
    static readonly string WebRoot = ServedClient.Beside(AppContext.BaseDirectory).WebRoot;

    /// <summary>
    /// The middle part of these file names varies from build to build, so the name is looked up by
    /// pattern. Exactly one file must match; the compressed copies end in .br or .gz and so fall
    /// outside the pattern.
    /// </summary>
    [Theory]
    [InlineData("br", "System.Private.CoreLib.*.wasm")]
    [InlineData("gzip", "System.Private.CoreLib.*.wasm")]
    [InlineData("br", "dotnet.native.*.wasm")]
    [InlineData("gzip", "Gleamfort.Game.*.wasm")]
    public async Task A_large_file_comes_compressed_to_well_under_its_size(string encoding, string pattern)
    {
        await using var server = await RunningServer.Start(DateTime.UtcNow);
        var path = "/_framework/" + Path.GetFileName(Assert.Single(Directory.GetFiles(Path.Combine(WebRoot, "_framework"), pattern)));
        // Asked for without an Accept-Encoding header, so this is the uncompressed file to compare
        // with.
        var plain = await server.Client.GetByteArrayAsync(path);

        var (sent, compressed) = await Download(server, path, encoding);

        Assert.Equal(encoding, sent);
        Assert.True(compressed.Length < plain.Length / 2, $"{path}: {compressed.Length} bytes of {encoding} for {plain.Length}");
        // Being small is not enough: the body must also unpack to the very bytes of the plain
        // file.
        Assert.Equal(plain, Decompress(encoding, compressed));
    }

    [Fact]
    public async Task The_whole_client_is_within_its_size_on_the_wire()
    {
        await using var server = await RunningServer.Start(DateTime.UtcNow);
        long total = 0;
        var sizes = new List<string>();
        foreach (var file in FilesAPageLoads())
        {
            var path = "/" + Path.GetRelativePath(WebRoot, file).Replace('\\', '/');
            // Offers both encodings, as a browser may, and leaves the choice to the server.
            var (_, body) = await Download(server, path, "br, gzip");
            total += body.Length;
            sizes.Add($"{path} {body.Length}");
        }
        output.WriteLine($"The {ClientCompilation()} client: {total} bytes on the wire");
        Assert.True(total < MostBytesOnTheWire, $"{total} bytes:\n{string.Join('\n', sizes)}");
    }

    /// <summary>
    /// Trimmed because the text is compared whole: a trailing line break would make an
    /// ahead-of-time build count against the 3,000,000 byte limit instead of 8,000,000.
    /// </summary>
    static string ClientCompilation() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "client", "compilation.txt")).Trim();

    /// <summary>Every file of the client but the precompressed copies; of the culture data shards the
    /// runtime picks one by language, so the largest counts.</summary>
    static IEnumerable<string> FilesAPageLoads()
    {
        var files = Directory.GetFiles(WebRoot, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".br", StringComparison.Ordinal) && !f.EndsWith(".gz", StringComparison.Ordinal))
            .ToList();
        var shards = files.Where(f => Path.GetFileName(f).StartsWith("icudt", StringComparison.Ordinal)).ToList();
        // Ranked by the size of the Brotli copy, since that is nearer to the download than the raw
        // size. Each shard needs a .br file beside it, or reading the length throws. Without
        // shards this is null and the filter below keeps every file.
        var largest = shards.MaxBy(f => new FileInfo(f + ".br").Length);
        return files.Where(f => !shards.Contains(f) || f == largest);
    }

    static async Task<(string Encoding, byte[] Body)> Download(RunningServer server, string path, string acceptEncoding)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        // Each encoding is added as its own header value, so "br, gzip" becomes two entries.
        foreach (var e in acceptEncoding.Split(", ")) request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue(e));
        using var response = await server.Client.SendAsync(request);
        response.EnsureSuccessStatusCode();
        // The encoding is an empty string when the server sent the file uncompressed.
        return (string.Join(",", response.Content.Headers.ContentEncoding), await response.Content.ReadAsByteArrayAsync());
    }

    static byte[] Decompress(string encoding, byte[] body)
    {
        using var input = new MemoryStream(body);
        using Stream decoder = encoding == "br"
            ? new BrotliStream(input, CompressionMode.Decompress)
            : new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        decoder.CopyTo(output);
        return output.ToArray();
    }
}
