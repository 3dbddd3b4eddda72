using System.Security.Cryptography;
using System.Text;

namespace Vostra.Engine;

/// <summary>
/// A cache file that is trusted only whole: it starts with its kind and the version of the code that wrote it and
/// ends with a SHA-256 of everything before. A short, damaged or foreign file reads as missing. Files are written to
/// a temporary name and moved into place, so a reader sees the old file or the new one (several processes may write
/// at once: the last move wins). The body is streamed both ways: a large cache is never held twice in memory.
/// </summary>
public static class CheckedFile
{
    /// <summary>What <paramref name="read"/> makes of the body, or null when the file is missing, damaged or of another kind or version.</summary>
    public static T? TryRead<T>(string path, string kind, string version, Func<BinaryReader, T?> read) where T : class
    {
        FileStream file;
        try
        {
            if (!File.Exists(path)) return null;
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        using (file)
        {
            try
            {
                long bodyLength = file.Length - SHA256.HashSizeInBytes;
                if (bodyLength <= 0) return null;
                using var body = new HashingStream(file, bodyLength);
                using var reader = new BinaryReader(body, Encoding.UTF8, leaveOpen: true);
                if (reader.ReadString() != kind || reader.ReadString() != version) return null;
                var value = read(reader);
                if (value == null || body.Position != bodyLength) return null;
                Span<byte> stored = stackalloc byte[SHA256.HashSizeInBytes];
                file.ReadExactly(stored);
                return body.Hash().AsSpan().SequenceEqual(stored) ? value : null;
            }
            catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or OverflowException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    /// <summary>Writes the file whole or not at all; false (with the reason) when it cannot be written.</summary>
    public static bool TryWrite(string path, string kind, string version, Action<BinaryWriter> write, out string? error)
    {
        error = null;
        string? temp = null;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            temp = Path.Combine(dir, $"{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using (var body = new HashingStream(file, long.MaxValue))
                {
                    using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
                    {
                        writer.Write(kind);
                        writer.Write(version);
                        write(writer);
                    }
                    file.Write(body.Hash());
                }
            }
            File.Move(temp, path, overwrite: true);
            temp = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        finally
        {
            if (temp != null) try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Passes bytes through to the file, at most <c>limit</c> of them when reading, and hashes them on the way.</summary>
    sealed class HashingStream(Stream inner, long limit) : Stream
    {
        readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        long _position;

        public byte[] Hash() => _hash.GetHashAndReset();

        public override int Read(Span<byte> buffer)
        {
            if (buffer.Length > limit - _position) buffer = buffer[..(int)(limit - _position)];
            int n = inner.Read(buffer);
            _hash.AppendData(buffer[..n]);
            _position += n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer);
            _hash.AppendData(buffer);
            _position += buffer.Length;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override bool CanRead => inner.CanRead;
        public override bool CanWrite => inner.CanWrite;
        public override bool CanSeek => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => _position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) _hash.Dispose();
            base.Dispose(disposing);
        }
    }
}
