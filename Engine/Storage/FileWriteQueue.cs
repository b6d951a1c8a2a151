using System.Diagnostics;

namespace Engine;

/// <summary>
/// Takes whole-file writes off the caller's thread. The caller hands over the finished bytes (so what
/// is kept is exactly the state at that moment), and each file then has one writer of its own in the
/// background that writes atomically, one write after the other. A write handed over while an older
/// one waits replaces it: only the newest bytes of a file are worth the disk's time, and an older
/// state never lands after a newer one. Until its write is done a file reads back through
/// <see cref="TryGetPending"/>. Off by default (<see cref="Background"/>), so code and tests without a
/// host write at once, as before.
/// </summary>
public sealed class FileWriteQueue
{
    private static readonly StringComparer PathComparer = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? StringComparer.OrdinalIgnoreCase
        : StringComparer.Ordinal;

    private readonly Action<string, byte[]> write;

    // Guards the slots; writers and Drain wait on it with Monitor, which System.Threading.Lock does not offer.
    private readonly object gate = new();
    private readonly Dictionary<string, Slot> slots = new(PathComparer);

    /// <summary>A queue that writes through <see cref="AtomicFile.WriteAllBytes"/>.</summary>
    public FileWriteQueue()
        : this(AtomicFile.WriteAllBytes)
    {
    }

    /// <summary>A queue that writes through <paramref name="write"/>; tests hold a write there to see what waits behind it.</summary>
    internal FileWriteQueue(Action<string, byte[]> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        this.write = write;
    }

    /// <summary>The queue every file the game keeps goes through.</summary>
    public static FileWriteQueue Shared { get; } = new();

    /// <summary>
    /// Whether writes go to the background; while false <see cref="Write"/> writes at once on the
    /// caller's thread and throws what the write throws. The program switches it on at start.
    /// </summary>
    public bool Background { get; set; }

    /// <summary>True while any write is waiting or running.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate)
            {
                return slots.Count > 0;
            }
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>, in the background when
    /// <see cref="Background"/> is on: then a failure is logged as one warning, and the array must not
    /// change afterwards.
    /// </summary>
    /// <param name="path">The file to replace or create.</param>
    /// <param name="bytes">The new contents, owned by the queue from now on.</param>
    /// <exception cref="IOException">Only while not in the background: the file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">Only while not in the background: the file may not be written.</exception>
    public void Write(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        var fullPath = Path.GetFullPath(path);
        if (!Background)
        {
            // A write left from background mode must not land after this one.
            WaitFor(fullPath);
            write(fullPath, bytes);
            return;
        }

        lock (gate)
        {
            if (slots.TryGetValue(fullPath, out var slot))
            {
                // Its writer is busy with an older state and takes this one next; a waiting one is superseded.
                slot.Next = bytes;
                return;
            }

            slots.Add(fullPath, new Slot { Next = bytes });
        }

        ThreadPool.UnsafeQueueUserWorkItem(static state => state.Queue.Run(state.Path), (Queue: this, Path: fullPath), preferLocal: false);
    }

    /// <summary>
    /// The newest bytes handed over for <paramref name="path"/> that may not be on the disk yet; a
    /// reader must take them over the file's.
    /// </summary>
    /// <param name="path">The file.</param>
    /// <param name="bytes">The pending contents (not to be changed), or null when none are.</param>
    /// <returns>True when a write of the file is waiting or running.</returns>
    public bool TryGetPending(string path, out byte[]? bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (gate)
        {
            // Between a write's end and its slot's removal neither is set: the file is then current.
            if (slots.TryGetValue(Path.GetFullPath(path), out var slot) && (slot.Next ?? slot.Writing) is { } newest)
            {
                bytes = newest;
                return true;
            }
        }

        bytes = null;
        return false;
    }

    /// <summary>
    /// Waits at most <paramref name="limit"/> for every write handed over so far to be done, as the
    /// program does on its way out.
    /// </summary>
    /// <param name="limit">How long to wait at most.</param>
    /// <returns>The files whose writes were not done in time, empty when all were.</returns>
    public IReadOnlyList<string> Drain(TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        lock (gate)
        {
            while (slots.Count > 0)
            {
                var left = limit - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero)
                {
                    return [.. slots.Keys.Order(PathComparer)];
                }

                Monitor.Wait(gate, left + TimeSpan.FromMilliseconds(1));
            }
        }

        return [];
    }

    private void WaitFor(string fullPath)
    {
        lock (gate)
        {
            while (slots.ContainsKey(fullPath))
            {
                Monitor.Wait(gate);
            }
        }
    }

    // One file's writer: writes the newest bytes until none are waiting, then goes.
    private void Run(string fullPath)
    {
        while (true)
        {
            byte[] bytes;
            lock (gate)
            {
                var slot = slots[fullPath];
                if (slot.Next is null)
                {
                    slots.Remove(fullPath);
                    Monitor.PulseAll(gate);
                    return;
                }

                bytes = slot.Next;
                slot.Writing = bytes;
                slot.Next = null;
            }

            try
            {
                write(fullPath, bytes);
            }
            catch (Exception ex)
            {
                // Nobody waits for this write to throw to; the old file is still whole, and the next save tries again.
                Log.Warning("Can't save the file: " + ex.Message);
            }

            lock (gate)
            {
                slots[fullPath].Writing = null;
            }
        }
    }

    private sealed class Slot
    {
        public byte[]? Next { get; set; }

        public byte[]? Writing { get; set; }
    }
}
