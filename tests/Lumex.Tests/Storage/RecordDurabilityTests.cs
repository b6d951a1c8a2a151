/*
 * Checks that a stored record survives failed writes, leftover temporary files, damaged contents
 * and files that cannot be opened. The tests set up a state on disk, sometimes by writing the
 * record file directly, then go through Store and Read and look at the files and the captured
 * error log. The common rule is that old bytes stay available: either the previous record is still
 * readable, or the unreadable file is moved aside under a name with the damaged suffix.
 */
using System.Text;
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Storage;

public sealed class RecordDurabilityTests : IDisposable
{
    private const string Key = "Profile.Data";

    private readonly TestEnvironment env = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// These are contents before encryption. The test encrypts them itself, so decryption works and
    /// the failure comes afterwards, when the result is decoded. The last row is valid JSON, but an
    /// array where a record is expected.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents => new()
    {
        { "not JSON", Encoding.UTF8.GetBytes("{\"name\": \"Ana\", \"lev") },
        { "not UTF-8", [0x7B, 0xC3, 0x28, 0xFF, 0xFE, 0x7D] },
        { "JSON of another shape", Encoding.UTF8.GetBytes("[1, 2, 3]") },
    };

    [Fact]
    public void A_write_that_fails_midway_leaves_the_previous_record_readable()
    {
        Store(new SampleRecord { name = "old", level = 4 });
        // The interceptor is set only after the old record has been stored, so just the second
        // write is cut off after 5 bytes.
        AtomicFile.WriteInterceptor = stream => new BreakingStream(stream, bytesBeforeFailure: 5);

        // The failed save does not throw to the caller; it shows up as the logged error checked
        // below.
        Store(new SampleRecord { name = "new", level = 5 });
        // The interceptor is static and would break later writes too, so it is cleared as soon as
        // the failing one is done.
        AtomicFile.WriteInterceptor = null;
        env.Restart();

        Assert.Equal(("old", 4), Read() is { } back ? (back.name, back.level) : default);
        Assert.Contains(log.Texts(LogLevel.Error), text => text.StartsWith("Can't save the file: the disk went away", StringComparison.Ordinal));
        // The pattern also matches temporary names that continue after the extension, so a single
        // hit means the aborted write left nothing behind.
        Assert.Single(Directory.GetFiles(env.DataPath, "*.lumex*"));
    }

    [Theory]
    [InlineData(".0123456789abcdef.tmp")]
    [InlineData(".tmp")] // the fixed name earlier versions used
    public void A_half_written_temporary_file_from_a_kill_is_ignored_and_removed_at_the_next_start(string tempEnding)
    {
        Store(new SampleRecord { name = "old", level = 4 });
        var path = env.RecordPath(Key);
        // The first six bytes of a real record imitate a write that was stopped partway.
        File.WriteAllBytes(path + tempEnding, File.ReadAllBytes(path)[..6]);
        env.Restart();

        // This read comes before the lock is taken, so it shows that the leftover is ignored even
        // while it still exists.
        Assert.Equal("old", Read()?.name);
        // Acquiring the folder lock performs the cleanup. The file is checked while the lock is
        // still held, so the removal does not wait for its release.
        using (DataFolderLock.Acquire(env.DataPath, name => name.EndsWith(PlayerPrefsEx.FileExtension, StringComparison.Ordinal)))
        {
            Assert.False(File.Exists(path + tempEnding));
        }

        Store(new SampleRecord { name = "new", level = 5 });
        Assert.Equal("new", Read()?.name);
        Assert.Single(Directory.GetFiles(env.DataPath, "*.lumex*"));
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_record_that_does_not_decode_gives_the_default_is_logged_and_kept_aside(string damage, byte[] plainContents)
    {
        var path = env.RecordPath(Key);
        var stored = Core.Encrypt(plainContents);
        File.WriteAllBytes(path, stored);
        var fallback = new SampleRecord { name = "default" };

        // The caller's own default object comes back, not a copy of it.
        Assert.Same(fallback, PlayerPrefsEx.GetObject(Key, typeof(SampleRecord), fallback));

        // The trailing wildcard allows for further characters after the suffix, which keep
        // repeated copies apart.
        var aside = Assert.Single(Directory.GetFiles(env.DataPath, Path.GetFileName(path) + PlayerPrefsEx.DamagedSuffix + "*"));
        // The copy holds the encrypted bytes exactly as they were, so nothing is lost for a later
        // recovery.
        Assert.Equal(stored, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path), damage);
        Assert.Contains(log.Texts(LogLevel.Error), text => text.Contains("Can't decode the record " + Key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_record_is_not_overwritten_by_the_next_write()
    {
        var frozen = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
        // With the clock fixed, both damaged files are set aside at the same instant. A name built
        // from the time alone would be the same twice, and the second copy would replace the
        // first.
        LocalClock.Use(() => frozen);
        var path = env.RecordPath(Key);
        File.WriteAllBytes(path, Core.Encrypt(Encoding.UTF8.GetBytes("{oops")));
        Assert.Null(Read());
        // Writing and then damaging the record again puts a second bad file at the same path.
        Store(new SampleRecord { name = "fresh" });
        File.WriteAllBytes(path, Core.Encrypt(Encoding.UTF8.GetBytes("{oops again")));

        Assert.Null(Read());

        Assert.Equal(2, Directory.GetFiles(env.DataPath, "*" + PlayerPrefsEx.DamagedSuffix + "*").Length);
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_kept_aside_before_a_fresh_one_is_written()
    {
        Store(new SampleRecord { name = "precious", level = 9 });
        var path = env.RecordPath(Key);
        var before = File.ReadAllBytes(path);
        string aside;
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Held open without sharing, the file exists but reading it fails.
            Assert.Null(Read());
            // The file has to be aside while it is still held open, before any new write could
            // replace it.
            aside = Assert.Single(Directory.GetFiles(env.DataPath, Path.GetFileName(path) + PlayerPrefsEx.DamagedSuffix + "*"));
        }

        Store(new SampleRecord { name = "fresh" });

        // The contents can be compared only now that the exclusive handle is closed.
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Equal("fresh", Read()?.name);
    }

    [Fact]
    public void An_empty_record_file_gives_the_default_quietly()
    {
        // A file with no bytes counts as no record and not as damage, so no error is logged.
        File.WriteAllBytes(env.RecordPath(Key), []);

        Assert.Null(Read());
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    private static void Store(SampleRecord record) => PlayerPrefsEx.SetObject(Key, typeof(SampleRecord), record);

    /// <summary>
    /// Passing null as the default makes a missing or undecodable record show up as null in the
    /// assertions.
    /// </summary>
    private static SampleRecord? Read() => (SampleRecord?)PlayerPrefsEx.GetObject(Key, typeof(SampleRecord), null);
}
