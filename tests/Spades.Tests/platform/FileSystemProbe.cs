using Spades.Platform;

namespace Spades.Tests.Platform;

/// <summary>
/// The real file system with every step of a write written down ("create x.tmp", "write x.tmp",
/// "sync x.tmp", "move x.tmp > x"), file names only, and a step that can be made to fail.
/// </summary>
internal sealed class FileSystemProbe : IFileSystem
{
    private readonly IFileSystem _real = RealFileSystem.Instance;

    public List<string> Steps { get; } = new();

    /// <summary>Hears every step as it is written down, before it runs.</summary>
    public Action<string> OnStep { get; set; }

    /// <summary>The step (as written down) that throws instead of running, with the exception to throw.</summary>
    public (string Step, Exception Error)? FailAt { get; set; }

    public bool Exists(string path) => _real.Exists(path);
    public byte[] ReadAllBytes(string path) => _real.ReadAllBytes(path);
    public void CreateDirectory(string path) => _real.CreateDirectory(path);

    public Stream Create(string path)
    {
        Record("create " + Name(path));
        return new WatchedStream(_real.Create(path), this, Name(path));
    }

    public void Sync(Stream stream)
    {
        var watched = (WatchedStream)stream;
        Record("sync " + watched.FileName);
        _real.Sync(watched.Inner);
    }

    public void Move(string from, string to)
    {
        Record($"move {Name(from)} > {Name(to)}");
        _real.Move(from, to);
    }

    /// <summary>Steps whose text starts with the given words, in order.</summary>
    public List<string> StepsOf(string prefix) => Steps.Where(s => s.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    private void Record(string step)
    {
        Steps.Add(step);
        OnStep?.Invoke(step);
        if (FailAt is { } fail && fail.Step == step) throw fail.Error;
    }

    private static string Name(string path) => Path.GetFileName(path);

    private sealed class WatchedStream : Stream
    {
        private readonly FileSystemProbe _probe;

        public WatchedStream(Stream inner, FileSystemProbe probe, string fileName)
        {
            Inner = inner;
            _probe = probe;
            FileName = fileName;
        }

        public Stream Inner { get; }
        public string FileName { get; }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            _probe.Record("write " + FileName);
            Inner.Write(buffer);
        }

        public override void Flush() => Inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Inner.Length;
        public override long Position { get => Inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) Inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
