/*
 * Tests that AtomicFile replaces a file completely or leaves the old one, and that its temporary
 * files don't stay behind. WriteInterceptor is the hook into a write: a test can wrap the stream
 * to make it fail, or note the name of the temporary file. Directory listings then show whether
 * anything besides the target is left. Each test works in its own TempFolder.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The interceptor is static, so one left set would also act on the writes of later tests.
        AtomicFile.WriteInterceptor = null;
        folder.Dispose();
    }

    [Fact]
    public void A_write_creates_missing_folders_and_leaves_only_the_file()
    {
        var path = folder.File("a/b/record.bin");

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        // The first write has to create a/b, the second has to replace a file that exists.
        AtomicFile.WriteAllText(path, "näh");

        // Comparing bytes also shows that no byte order mark is written: the four UTF-8 bytes of
        // the text are the whole file.
        Assert.Equal("näh"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.File("a/b")));
    }

    [Fact]
    public void A_write_that_breaks_halfway_keeps_the_old_file_and_removes_its_temporary_file()
    {
        var path = folder.File("settings.json");
        AtomicFile.WriteAllText(path, "old");
        // Set after the first write, so that one succeeds. The next gets two bytes out, "ne",
        // before the stream throws.
        AtomicFile.WriteInterceptor = stream => new BreakingStream(stream);

        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new and longer"));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Writers_at_the_same_time_never_share_a_temporary_file()
    {
        var path = folder.File("cloud.data");
        var seen = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Called from several threads at once, hence the concurrent bag. Returning the same stream
        // lets the write go on as usual.
        AtomicFile.WriteInterceptor = stream =>
        {
            seen.Add(((FileStream)stream).Name);
            return stream;
        };
        // Each text repeats one letter, "a" to "p", 4096 times. A file mixed from two writers
        // would therefore equal none of them.
        var texts = Enumerable.Range(0, 16).Select(i => new string((char)('a' + i), 4096)).ToArray();

        Parallel.ForEach(texts, text => AtomicFile.WriteAllText(path, text));

        Assert.Equal(texts.Length, seen.Distinct().Count());
        // The callback disowns every file name, so the names must be recognised by their pattern
        // alone.
        Assert.All(seen, name => Assert.True(AtomicFile.IsTempName(Path.GetFileName(name), _ => false), name));
        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("settings.json.0123456789abcdef.tmp", true)]
    [InlineData("cloud.data.fedcba9876543210.tmp", true)]
    [InlineData("settings.json.tmp", true)] // the fixed name of earlier versions, for one of our files
    [InlineData("notes.txt.tmp", false)] // someone else's file in a shared folder
    [InlineData("settings.json.0123456789ABCDEF.tmp", false)]
    [InlineData("settings.json.0123456789abcde.tmp", false)]
    [InlineData("settings.json", false)]
    [InlineData(".tmp", false)]
    public void Leftovers_of_a_killed_run_are_removed_and_nothing_else(string name, bool removed)
    {
        File.WriteAllText(folder.File(name), "x");
        // In the "settings.json" case this overwrites the file just made, and the file must
        // survive the clean-up.
        File.WriteAllText(folder.File("settings.json"), "{}");

        // The callback decides for the short form, such as settings.json.tmp. The cloud.data name
        // goes although the callback rejects it, because 16 lowercase hex digits mark it as
        // temporary.
        var gone = AtomicFile.RemoveLeftovers(folder.Path, own => own == "settings.json");

        Assert.Equal(removed, !File.Exists(folder.File(name)));
        Assert.Equal(removed ? [name] : [], gone);
        Assert.True(File.Exists(folder.File("settings.json")));
    }

    /// <summary>
    /// Passes at most two bytes of a write to the inner stream and then throws, like a disk that
    /// fails partway. Both Write overloads do this, so it makes no difference which one the writer
    /// calls.
    /// </summary>
    private sealed class BreakingStream(Stream inner) : Stream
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

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            inner.Write(buffer, offset, Math.Min(count, 2));
            throw new IOException("the disk went away");
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer[..Math.Min(buffer.Length, 2)]);
            throw new IOException("the disk went away");
        }
    }
}
