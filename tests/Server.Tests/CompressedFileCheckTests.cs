/*
 * Tries the build's MSBuild check on a folder of good and damaged compressed files. The test
 * writes every case to a temporary folder, RunCheck generates a small project there that imports
 * the real targets file and runs it with dotnet, and the names the project writes to wrong.txt are
 * compared with the cases marked wrong. The source of a compressed file is found by dropping its
 * last extension, both here and in the generated project.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Gleamfort.Server.Tests;

/// <summary>
/// The build's check of the published client's compressed files (src/Server/Build), run by MSBuild as the
/// server's build runs it: a file cut short or made from another source is wrong, a whole one is not.
/// </summary>
public class CompressedFileCheckTests
{
    /// <summary>
    /// 33 bytes repeated 3000 times, 99,000 in all. Static fields are set in the order they are
    /// written, so both pages must stay above Cases, which compresses them.
    /// </summary>
    static readonly byte[] Page = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("<p>Gleamfort, the road's end</p>\n", 3000)));
    static readonly byte[] OtherPage = Encoding.UTF8.GetBytes("<p>not the page</p>");

    /// <summary>Each compressed file beside its source (none: no source), and whether the check finds it wrong.</summary>
    static readonly (string Name, byte[]? Source, byte[] Compressed, bool Wrong)[] Cases =
    [
        ("whole.wasm.br", Page, Brotli(Page), false),
        ("whole.wasm.gz", Page, Gzip(Page), false),
        ("empty-source.json.gz", [], Gzip([]), false), // nothing at all, as the client's build compresses it
        ("empty-source.json.br", [], Brotli([]), false),
        ("cut-to-nothing.wasm.br", Page, [], true),
        ("cut-in-half.wasm.br", Page, Brotli(Page)[..(Brotli(Page).Length / 2)], true),
        ("cut-in-half.js.gz", Page, Gzip(Page)[..(Gzip(Page).Length / 2)], true),
        ("other-source.html.gz", Page, Gzip(OtherPage), true),
        ("longer-than-source.dat.br", Page[..100], Brotli(Page), true),
        ("not-compressed.css.gz", Page, Page, true),
        ("not-compressed.txt.br", Page, Page, true),
        ("no-source.svg.br", null, Brotli(Page), true),
    ];

    [Fact]
    public async Task Only_compressed_files_that_do_not_decompress_to_their_source_byte_for_byte_are_wrong()
    {
        var folder = Directory.CreateTempSubdirectory("gleamfort-compressed-").FullName;
        try
        {
            foreach (var (name, source, compressed, _) in Cases)
            {
                await File.WriteAllBytesAsync(Path.Combine(folder, name), compressed);
                // Drops the last extension only, so "whole.wasm.br" gets the source "whole.wasm".
                // Cases that differ only in .br or .gz share one source file and must give it the
                // same bytes.
                if (source is not null) await File.WriteAllBytesAsync(Path.Combine(folder, Path.GetFileNameWithoutExtension(name)), source);
            }

            var wrong = await RunCheck(folder);

            // Both sides are sorted because the order of the report does not matter. Equality
            // catches a damaged file that was missed as well as a whole one that was reported.
            Assert.Equal(Cases.Where(c => c.Wrong).Select(c => c.Name).Order(), wrong.Order());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>The names the check finds wrong among the folder's ".br" and ".gz" files.</summary>
    static async Task<string[]> RunCheck(string folder)
    {
        var task = Path.Combine(RepositoryRoot(), "src", "Server", "Build", "FindWrongCompressedFiles.targets");
        var project = Path.Combine(folder, "check.proj");
        // The C# string fills in only the task's path; the @(...) and %(...) parts are left for
        // MSBuild. The wildcards are resolved against the project's own folder, which is why the
        // project is written beside the cases. Source joins root, directory and file name without
        // the last extension, giving the full path of the uncompressed file.
        await File.WriteAllTextAsync(project, $"""
            <Project>
              <Import Project="{task}" />
              <Target Name="Check">
                <ItemGroup>
                  <Found Include="*.br;*.gz" />
                  <Compressed Include="@(Found)" Source="%(RootDir)%(Directory)%(Filename)" />
                </ItemGroup>
                <FindWrongCompressedFiles Files="@(Compressed)">
                  <Output TaskParameter="Wrong" ItemName="Wrong" />
                </FindWrongCompressedFiles>
                <WriteLinesToFile File="wrong.txt" Lines="@(Wrong->'%(Filename)%(Extension)')" Overwrite="true" />
              </Target>
            </Project>
            """);
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        // Without node reuse no MSBuild process lingers after the run, where it could keep hold of
        // the folder the test is about to delete.
        foreach (var a in (string[])["msbuild", project, "-t:Check", "-nologo", "-v:q", "-nodeReuse:false"]) info.ArgumentList.Add(a);
        using var msbuild = Process.Start(info)!;
        // Both streams are read while the process runs. If they were read only after the wait, a
        // full pipe would block MSBuild and the wait would not end.
        var output = msbuild.StandardOutput.ReadToEndAsync();
        var errors = msbuild.StandardError.ReadToEndAsync();
        await msbuild.WaitForExitAsync();
        // A failed build shows its own output as the message, instead of a missing wrong.txt
        // later.
        Assert.True(msbuild.ExitCode == 0, await output + await errors);
        return await File.ReadAllLinesAsync(Path.Combine(folder, "wrong.txt"));
    }

    static byte[] Brotli(byte[] bytes) => Compress(bytes, s => new BrotliStream(s, CompressionLevel.SmallestSize));

    static byte[] Gzip(byte[] bytes) => Compress(bytes, s => new GZipStream(s, CompressionLevel.Optimal));

    /// <summary>
    /// The encoder writes its last block when it is disposed, so its using block must end before
    /// the bytes are taken. MemoryStream.ToArray still works after the encoder has closed the
    /// stream.
    /// </summary>
    static byte[] Compress(byte[] bytes, Func<Stream, Stream> encoder)
    {
        using var output = new MemoryStream();
        using (var stream = encoder(output)) stream.Write(bytes);
        return output.ToArray();
    }

    /// <summary>
    /// Walks up from the test's output folder to the first folder that holds the solution file, so
    /// it does not depend on the working directory or the depth of the output path.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gleamfort.sln"))) return dir.FullName;
        throw new InvalidOperationException("Gleamfort.sln not found above " + AppContext.BaseDirectory);
    }
}
