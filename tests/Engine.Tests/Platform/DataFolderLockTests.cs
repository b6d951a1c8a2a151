/*
 * Checks that one holder at a time can own a data folder and that taking it clears unfinished
 * writes. Acquire returns a lock that keeps others out until it is disposed, and lists what it
 * removed in RemovedLeftovers.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_run_on_the_same_folder_is_refused_until_the_first_ends()
    {
        var first = DataFolderLock.Acquire(folder.Path);

        var ex = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Contains("is in use by another running copy", ex.Message, StringComparison.Ordinal);

        first.Dispose();
        // Succeeds because the first lock is gone, and disposes at once so the temporary folder
        // can be deleted.
        DataFolderLock.Acquire(folder.Path).Dispose();
    }

    [Fact]
    public void Taking_the_folder_removes_what_a_killed_run_was_writing_and_keeps_the_rest()
    {
        string[] leftovers = ["settings.json.tmp", "device-id.tmp", "settings.json.00112233445566ff.tmp", "abc.lumex.tmp"];
        string[] kept = ["settings.json", "notes.tmp", "abc.lumex"];
        foreach (var name in leftovers.Concat(kept))
        {
            File.WriteAllText(folder.File(name), "x");
        }

        // The predicate sees the name without its .tmp ending, which is how abc.lumex.tmp matches.
        // The settings and device-id leftovers go without its help; notes.tmp matches neither way
        // and stays.
        using var held = DataFolderLock.Acquire(folder.Path, name => name.EndsWith(".lumex", StringComparison.Ordinal));

        Assert.Equal(leftovers.Order(), held.RemovedLeftovers.Order());
        Assert.All(kept, name => Assert.True(File.Exists(folder.File(name)), name));
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_a_clear_refusal()
    {
        // A directory at the lock file's path cannot be opened as a file, whoever is running.
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));

        var ex = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder.Path));

        Assert.Contains("cannot be locked", ex.Message, StringComparison.Ordinal);
    }
}
