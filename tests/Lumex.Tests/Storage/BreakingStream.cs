/*
 * Wraps a stream so that a write stores only its beginning and then throws, which lets tests see
 * what a save leaves behind when it is interrupted.
 */
namespace Lumex.Tests.Storage;

/// <summary>Passes the first bytes of a write through, then fails as a pulled disk would.</summary>
internal sealed class BreakingStream(Stream inner, int bytesBeforeFailure) : Stream
{
    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Sends array writes through the span overload, so both fail in the same way.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With a limit of 5, a write of 8 bytes passes 5 on; a write of 3 passes whole, yet still
        // ends in the exception.
        inner.Write(buffer[..Math.Min(bytesBeforeFailure, buffer.Length)]);
        // Flushing before the throw pushes the partial bytes out of the inner stream's buffer, so
        // the cut-off content really exists.
        inner.Flush();
        throw new IOException("the disk went away");
    }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
