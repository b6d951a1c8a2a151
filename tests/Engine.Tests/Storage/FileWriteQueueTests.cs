/*
 * Tests FileWriteQueue, which writes files in the background, keeps just the newest waiting bytes
 * for each path and answers reads from them. The queue is given HeldWrites.Write as its write
 * function, so a write stops until the test lets it pass or fail. A test queues a write, waits
 * until it has begun, acts while it is held, then releases it and drains the queue. This fixes the
 * order of events between threads without sleeping.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class FileWriteQueueTests : IDisposable
{
    // Long enough never to be reached on a working queue; a broken one fails instead of hanging.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();
    /// <summary>
    /// A concurrent collection, because a background write may log its failure from another thread.
    /// </summary>
    private readonly ConcurrentQueue<LogEntry> logged = new();
    private readonly HeldWrites held = new();
    private readonly FileWriteQueue queue;

    public FileWriteQueueTests()
    {
        Log.Reset();
        Log.Echo = TextWriter.Null;
        Log.MessageLogged += logged.Enqueue;
        queue = new FileWriteQueue(held.Write) { Background = true };
    }

    public void Dispose()
    {
        // Released first, since Drain would otherwise wait its full time for a held write. The
        // folder goes last, when no write should need it any more.
        held.ReleaseAll();
        _ = queue.Drain(Patience);
        Log.Reset();
        folder.Dispose();
    }

    [Fact]
    public void Writes_handed_over_while_one_runs_are_coalesced_so_only_the_newest_follows_it()
    {
        var path = folder.File("record.lumex");
        queue.Write(path, Bytes("first"));
        // Without this wait, "second" could replace "first" before it started, and "first" would
        // be missing from the list below.
        held.WaitUntilWriting("first");

        queue.Write(path, Bytes("second"));
        queue.Write(path, Bytes("third"));
        held.ReleaseAll();

        Assert.Empty(queue.Drain(Patience));
        Assert.Equal(["first", "third"], held.Written(path));
        Assert.Equal("third", File.ReadAllText(path));
        Assert.False(queue.IsBusy);
    }

    [Fact]
    public void A_file_whose_write_is_held_does_not_hold_up_another_file()
    {
        var slow = folder.File("slow.lumex");
        var other = folder.File("other.lumex");
        queue.Write(slow, Bytes("slow"));
        held.WaitUntilWriting("slow");

        // Lets only this text through; "slow" stays held to the end of the test.
        held.Pass("other");
        queue.Write(other, Bytes("other"));
        held.WaitUntilWritten("other");

        Assert.Equal("other", File.ReadAllText(other));
        Assert.False(File.Exists(slow));
    }

    [Fact]
    public void A_read_sees_the_newest_bytes_handed_over_until_they_are_on_the_disk()
    {
        var path = folder.File("record.lumex");
        // Differs from all queued texts, so it is plain whether a read came from the disk or from
        // the queue.
        File.WriteAllText(path, "on disk");
        queue.Write(path, Bytes("running"));
        held.WaitUntilWriting("running");

        Assert.True(queue.TryGetPending(path, out var running));
        // A write already running still counts as pending, because its bytes are not yet in the
        // file.
        Assert.Equal("running", Text(running));

        queue.Write(path, Bytes("waiting"));
        Assert.True(queue.TryGetPending(path, out var waiting));
        Assert.Equal("waiting", Text(waiting));
        Assert.Equal("on disk", File.ReadAllText(path));

        held.ReleaseAll();
        Assert.Empty(queue.Drain(Patience));
        Assert.False(queue.TryGetPending(path, out _));
        Assert.Equal("waiting", File.ReadAllText(path));
    }

    [Fact]
    public void The_drain_at_quit_names_a_write_that_cannot_finish_and_finishes_those_that_can()
    {
        var path = folder.File("record.lumex");
        queue.Write(path, Bytes("stuck"));
        held.WaitUntilWriting("stuck");
        queue.Write(path, Bytes("newest"));

        // A running and a waiting write are both open for this file, yet its full path is listed
        // once.
        Assert.Equal([Path.GetFullPath(path)], queue.Drain(TimeSpan.FromMilliseconds(20)));

        held.ReleaseAll();
        Assert.Empty(queue.Drain(Patience));
        Assert.Equal("newest", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_background_write_is_one_warning_and_the_next_write_still_lands()
    {
        var path = folder.File("record.lumex");
        // Marked before the write is queued, so the write fails as soon as it begins.
        held.Fail("doomed");
        queue.Write(path, Bytes("doomed"));
        // A failed write counts as finished, so the drain does not name it.
        Assert.Empty(queue.Drain(Patience));

        held.Pass("healthy");
        queue.Write(path, Bytes("healthy"));
        Assert.Empty(queue.Drain(Patience));

        // Takes in higher levels as well, so an extra error would fail here; the next line checks
        // that the one entry is a warning.
        var warning = Assert.Single(logged, e => e.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Equal("Can't save the file: the disk went away", warning.Text);
        Assert.Equal("healthy", File.ReadAllText(path));
    }

    [Fact]
    public void Without_the_background_a_write_is_done_on_return_and_its_failure_reaches_the_caller()
    {
        var path = folder.File("record.lumex");
        var direct = new FileWriteQueue(held.Write);
        // Both outcomes are set beforehand, because without Background the write runs on this
        // thread. A held one would block the test with nothing left to release it.
        held.Pass("now");
        held.Fail("doomed");

        direct.Write(path, Bytes("now"));
        Assert.Equal("now", File.ReadAllText(path));
        Assert.Throws<IOException>(() => direct.Write(path, Bytes("doomed")));
        Assert.Equal("now", File.ReadAllText(path));
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static string Text(byte[]? bytes) => Encoding.UTF8.GetString(bytes!);

    /// <summary>
    /// The queue's write, held by the test: each write waits until the test lets it through (or fails
    /// it), and the test can wait until a write has begun or ended.
    /// </summary>
    private sealed class HeldWrites
    {
        private readonly object gate = new();
        /// <summary>
        /// The sets are keyed by the text being written, not by path, so texts within a test should
        /// differ: one that has passed once goes straight through the next time.
        /// </summary>
        private readonly HashSet<string> passing = [];
        private readonly HashSet<string> failing = [];
        private readonly HashSet<string> begun = [];
        private readonly HashSet<string> ended = [];
        private readonly Dictionary<string, List<string>> written = [];
        private bool releaseAll;

        public void Write(string path, byte[] bytes)
        {
            var text = Encoding.UTF8.GetString(bytes);
            lock (gate)
            {
                // Noted before the wait below, so WaitUntilWriting can return while the write is
                // still held.
                begun.Add(text);
                Monitor.PulseAll(gate);
                // Any change wakes all waiters, so each checks again whether the change was meant
                // for it.
                while (!releaseAll && !passing.Contains(text) && !failing.Contains(text))
                {
                    Monitor.Wait(gate);
                }
            }

            try
            {
                // A text marked to fail throws even after ReleaseAll, and reaches neither the disk
                // nor the written list.
                if (failing.Contains(text))
                {
                    throw new IOException("the disk went away");
                }

                AtomicFile.WriteAllBytes(path, bytes);
                lock (gate)
                {
                    written.TryAdd(path, []);
                    written[path].Add(text);
                }
            }
            finally
            {
                lock (gate)
                {
                    // In the finally block, so a failed write also counts as ended and
                    // WaitUntilWritten doesn't wait for it in vain.
                    ended.Add(text);
                    Monitor.PulseAll(gate);
                }
            }
        }

        /// <summary>
        /// May be called before the write begins; the text stays in the set and the write then
        /// doesn't wait.
        /// </summary>
        public void Pass(string text) => Change(() => passing.Add(text));

        public void Fail(string text) => Change(() => failing.Add(text));

        public void ReleaseAll() => Change(() => releaseAll = true);

        public void WaitUntilWriting(string text) => WaitFor(begun, text);

        public void WaitUntilWritten(string text) => WaitFor(ended, text);

        public List<string> Written(string path)
        {
            lock (gate)
            {
                // Looked up by full path and returned as a copy, so the caller's list doesn't
                // change if another write ends.
                return written.TryGetValue(Path.GetFullPath(path), out var texts) ? [.. texts] : [];
            }
        }

        private void Change(Action change)
        {
            lock (gate)
            {
                change();
                Monitor.PulseAll(gate);
            }
        }

        private void WaitFor(HashSet<string> set, string text)
        {
            lock (gate)
            {
                while (!set.Contains(text))
                {
                    // Wait gives false when the time runs out, which fails the test with the text
                    // it waited for. The time starts anew after each wake-up.
                    Assert.True(Monitor.Wait(gate, Patience), $"the write of '{text}' never came");
                }
            }
        }
    }
}
