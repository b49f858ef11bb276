using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// The compressed files (brotli ".br", gzip ".gz") that do not decompress to their source byte for byte: an
/// empty or partial file left by a compression that was stopped, or one made from another source.
/// </summary>
public sealed class FindWrongCompressedFiles : Task
{
    /// <summary>The build's tasks are compiled against the standard library, which has no brotli: the runtime's.</summary>
    static readonly Type Brotli = Type.GetType("System.IO.Compression.BrotliStream, System.IO.Compression.Brotli", throwOnError: true)!;

    /// <summary>Each compressed file, its source in the metadata "Source".</summary>
    [Required] public ITaskItem[] Files { get; set; } = [];

    [Output] public ITaskItem[] Wrong { get; private set; } = [];

    public override bool Execute()
    {
        Wrong = Files.AsParallel().AsOrdered().Where(f => !DecompressesTo(f.ItemSpec, f.GetMetadata("Source"))).ToArray();
        return true;
    }

    static bool DecompressesTo(string compressed, string source)
    {
        try
        {
            using var input = File.OpenRead(compressed);
            using var decoded = compressed.EndsWith(".br", StringComparison.Ordinal)
                ? (Stream)Activator.CreateInstance(Brotli, input, CompressionMode.Decompress)!
                : new GZipStream(input, CompressionMode.Decompress);
            using var expected = File.OpenRead(source);
            return SameBytes(decoded, expected);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or InvalidOperationException)
        {
            return false;
        }
    }

    static bool SameBytes(Stream a, Stream b)
    {
        var left = new byte[1 << 16];
        var right = new byte[left.Length];
        while (true)
        {
            var n = Fill(a, left);
            if (n != Fill(b, right)) return false;
            for (var i = 0; i < n; i++)
                if (left[i] != right[i]) return false;
            if (n < left.Length) return true;
        }
    }

    /// <summary>Reads until the buffer is full or the stream ends.</summary>
    static int Fill(Stream stream, byte[] buffer)
    {
        var total = 0;
        for (int n; total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += n;
        return total;
    }
}
