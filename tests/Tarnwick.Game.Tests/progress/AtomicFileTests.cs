/*
 * Runs AtomicFile.Write against a real folder on disk. xUnit builds the class anew for each test,
 * so each gets its own temporary folder, which Dispose deletes with its contents.
 */
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_old_file_whole_and_no_temporary_file()
    {
        string path = Path.Combine(folder, "Tarnwick.dat");
        File.WriteAllBytes(path, [1, 2, 3]);

        var failure = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // 5000 bytes go to the stream before the throw, so the failure comes with output
            // already begun, not before the first byte.
            stream.Write(new byte[5000]);
            throw new IOException("No space left on device");
        }));

        Assert.Equal("No space left on device", failure.Message);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_write_replaces_the_whole_file_and_creates_a_missing_folder()
    {
        string path = Path.Combine(folder, "new", "Tarnwick.dat");
        AtomicFile.Write(path, stream => stream.Write(new byte[100]));

        // Two bytes go over a hundred: a write that only overwrote the start of the old file would
        // leave 98 stale bytes behind.
        AtomicFile.Write(path, stream => stream.Write([9, 9]));

        Assert.Equal([9, 9], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
