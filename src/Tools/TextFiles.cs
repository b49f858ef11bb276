namespace Gleamfort.Tools;

/// <summary>
/// Files the tools write: whole, through a temporary file beside each that no other file can be named.
/// Several files are written as one: every temporary file first, then each is moved into place, and a move
/// that fails puts the files already moved back, so either every file is written or none is changed.
/// </summary>
public static class TextFiles
{
    public static void WriteWhole(string path, string text) => WriteWhole([(path, text)]);

    /// <summary>Throws <see cref="FileWriteError"/> naming the file that could not be written; every file is as it was.</summary>
    public static void WriteWhole(IReadOnlyList<(string Path, string Text)> files)
    {
        var staged = new List<StagedFile>();
        try
        {
            foreach (var (path, text) in files)
            {
                var file = StagedFile.Beside(Path.GetFullPath(path));
                staged.Add(file);
                Guarded(file.Full, () => File.WriteAllText(file.Temp, text));
            }
            for (var i = 0; i < staged.Count; i++)
            {
                var file = staged[i];
                try { Guarded(file.Full, () => File.Move(file.Temp, file.Full, overwrite: true)); }
                catch (FileWriteError)
                {
                    foreach (var moved in staged[..i]) moved.PutBack();
                    throw;
                }
            }
        }
        finally
        {
            foreach (var file in staged) Remove(file.Temp);
        }
    }

    /// <summary>
    /// Throws <see cref="FileWriteError"/> when no file could be written at the path as <see cref="WriteWhole(string, string)"/>
    /// writes one: a temporary file is written beside it and, where a file is there, that file must be readable and
    /// its name free to take (it is moved aside and back, itself unchanged).
    /// </summary>
    public static void CheckWritable(string path)
    {
        var full = Path.GetFullPath(path);
        var temp = TemporaryBeside(full);
        try { Guarded(full, () => File.WriteAllText(temp, "")); }
        finally { Remove(temp); }
        if (!File.Exists(full)) return;
        Guarded(full, () => File.OpenRead(full).Dispose());
        // Renamed as the write renames its copy over it (the aside name is new to the folder).
        var aside = TemporaryBeside(full);
        Guarded(full, () => File.Move(full, aside, overwrite: true));
        try { File.Move(aside, full, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FileWriteError(full, new IOException($"it could not be moved back from {aside}: {e.Message}", e));
        }
    }

    /// <summary>
    /// A text file read whole, up to a bound: a longer one (or one that never ends) is refused with an
    /// <see cref="IOException"/> naming it, never read into memory.
    /// </summary>
    public static string ReadWhole(string path, int mostBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var kept = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (kept.Length + read > mostBytes) throw new IOException($"{path} is longer than {mostBytes} bytes, more than such a file holds");
            kept.Write(buffer, 0, read);
        }
        kept.Position = 0;
        using var reader = new StreamReader(kept, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A file's temporary copy, and its bytes before (none: it did not exist) for putting it back.</summary>
    sealed record StagedFile(string Full, string Temp, byte[]? Before)
    {
        public static StagedFile Beside(string full) =>
            new(full, TemporaryBeside(full), Guarded(full, () => File.Exists(full) ? File.ReadAllBytes(full) : null));

        public void PutBack()
        {
            if (Before is null)
            {
                Remove(Full);
                return;
            }
            var temp = TemporaryBeside(Full);
            try
            {
                Guarded(Full, () =>
                {
                    File.WriteAllBytes(temp, Before);
                    File.Move(temp, Full, overwrite: true);
                });
            }
            finally { Remove(temp); }
        }
    }

    static string TemporaryBeside(string full) =>
        Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");

    static void Guarded(string path, Action write) => Guarded<object?>(path, () =>
    {
        write();
        return null;
    });

    static T Guarded<T>(string path, Func<T> write)
    {
        try { return write(); }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not FileWriteError)
        {
            throw new FileWriteError(path, e);
        }
    }

    /// <summary>Deletes a file that may not exist, or whose name the system refuses.</summary>
    static void Remove(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>A file the tools could not write, named with the reason in one line.</summary>
public sealed class FileWriteError(string path, Exception reason)
    : IOException($"{path} could not be written: {reason.Message.ReplaceLineEndings(" ").TrimEnd('.')}", reason);
