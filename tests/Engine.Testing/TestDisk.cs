using Engine.Saving;

namespace Engine.Testing;

/// <summary>
/// The device's disk, which a test can fill: while it is full a new file is still made, but every write to it fails
/// with "No space left on device", as on a full disk.
/// </summary>
public sealed class TestDisk : ISaveDisk
{
    public bool IsFull { get; set; }

    public Stream CreateNew(string path)
    {
        var file = ISaveDisk.Local.CreateNew(path);
        return IsFull ? new FullStream(file) : file;
    }

    private sealed class FullStream(Stream file) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;
        public override long Position { get => file.Position; set => throw new NotSupportedException(); }
        public override void Write(byte[] buffer, int offset, int count) => throw Full();
        public override void Write(ReadOnlySpan<byte> buffer) => throw Full();
        public override void Flush() => file.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw Full();

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }

        private static IOException Full() => new("No space left on device");
    }
}
