using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// The real disk behind a switch: while <see cref="Full"/> is set, every new file takes no bytes (as a full disk does,
/// with Linux's "No space left on device"). It notes each operation, in order.
/// </summary>
internal sealed class TestDisk : ISaveFileSystem
{
    public const int NoSpaceError = 28;

    public bool Full { get; set; }

    /// <summary>When set, only files whose names start with it find the disk full.</summary>
    public string? FullFor { get; set; }

    public List<string> Operations { get; } = new();

    public Stream Create(string path)
    {
        Operations.Add("create " + Path.GetFileName(path));
        var file = LocalSaveFileSystem.Instance.Create(path);
        bool full = Full && (FullFor == null || Path.GetFileName(path).StartsWith(FullFor, StringComparison.Ordinal));
        return full ? new NoSpaceStream(file) : file;
    }

    public void Replace(string source, string destination)
    {
        Operations.Add($"replace {Path.GetFileName(source)} -> {Path.GetFileName(destination)}");
        LocalSaveFileSystem.Instance.Replace(source, destination);
    }

    public void FlushFolder(string folder)
    {
        Operations.Add("flush folder " + folder);
        LocalSaveFileSystem.Instance.FlushFolder(folder);
    }

    private sealed class NoSpaceStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => throw Full();
        public override void Write(ReadOnlySpan<byte> buffer) => throw Full();
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }

        private static IOException Full() => new("No space left on device", NoSpaceError);
    }
}
