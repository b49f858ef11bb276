/*
 * Checks that TextFiles.WriteWhole treats several files as one write: when a later file cannot
 * take its place, an earlier one gets its old text back, or is gone again if it did not exist.
 * xUnit builds a new instance for each case and disposes it afterwards, so each case has its own
 * temporary folder, and listing that folder shows what the write left behind.
 */
namespace Gleamfort.Tools.Tests;

/// <summary>Files the tools write together: every one of them, or none changed.</summary>
public class TextFilesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gleamfort-text-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_cannot_be_moved_into_place_puts_back_the_ones_written_before_it(bool firstExisted)
    {
        var first = Path.Combine(folder, "first.txt");
        if (firstExisted) File.WriteAllText(first, "as it was");
        // A folder where the second file should go: its temporary copy is written, but cannot take its place.
        var second = Path.Combine(folder, "second.txt");
        Directory.CreateDirectory(Path.Combine(second, "inside"));

        var error = Assert.Throws<FileWriteError>(() => TextFiles.WriteWhole([(first, "new first"), (second, "new second")]));

        Assert.StartsWith(second + " could not be written: ", error.Message);
        Assert.Equal(firstExisted ? "as it was" : null, File.Exists(first) ? File.ReadAllText(first) : null);
        // GetFiles skips folders, so second.txt is not listed, while a temporary copy left beside
        // it would be.
        Assert.Equal(firstExisted ? [first] : [], Directory.GetFiles(folder));
    }

    [Fact]
    public void Files_written_together_are_all_written()
    {
        var first = Path.Combine(folder, "first.txt");
        var second = Path.Combine(folder, "second.txt");
        File.WriteAllText(first, "as it was");

        TextFiles.WriteWhole([(first, "new first"), (second, "new second")]);

        Assert.Equal(["new first", "new second"], new[] { first, second }.Select(File.ReadAllText));
        // Sorted because GetFiles promises no order.
        Assert.Equal([first, second], Directory.GetFiles(folder).Order());
    }
}
