/*
 * Checks how PlayerPrefsEx stores values as files in the data folder: typed and generic records,
 * raw data, the file names made from keys, and clearing. The tests write through the public
 * methods and then either read back, in some cases after a restart of the test environment, or
 * inspect the files directly. An environment belongs to one test, so keys can be reused between
 * tests.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Storage;

public sealed class PlayerPrefsExTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so files from one test are not visible to the
    /// next.
    /// </summary>
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void Typed_record_is_read_back_equal_after_a_restart()
    {
        // The null result shows that nothing is stored under this key yet, so what is read later
        // comes from the write below.
        Assert.Null(PlayerPrefsEx.GetObject("Profile.Data", typeof(SampleRecord), null));
        PlayerPrefsEx.SetObject("Profile.Data", typeof(SampleRecord), new SampleRecord { name = "Ana", level = 12, gems = 350, items = [1, 2] });

        env.Restart();
        var back = Assert.IsType<SampleRecord>(PlayerPrefsEx.GetObject("Profile.Data", typeof(SampleRecord), null));

        Assert.Equal(("Ana", 12, 350), (back.name, back.level, back.gems.Value));
        Assert.Equal([1, 2], back.items);
    }

    [Fact]
    public void Generic_value_is_read_back_after_a_restart_and_missing_keys_give_the_default()
    {
        PlayerPrefsEx.SetObject("Settings.Data", new List<string> { "music", "sound" });

        env.Restart();

        Assert.Equal(["music", "sound"], PlayerPrefsEx.GetObject("Settings.Data", new List<string>()));
        // The type comes from the default argument, which is also what a key without a record
        // returns.
        Assert.Equal(-1, PlayerPrefsEx.GetObject("Never.Written", -1));
    }

    [Fact]
    public void Record_file_is_named_by_the_scrambled_key_and_holds_scrambled_json_of_field_names()
    {
        PlayerPrefsEx.SetObject("Lumex.Sample", new SampleRecord { name = "Bo", gems = 7 });

        var name = Path.GetFileNameWithoutExtension(env.RecordPath("Lumex.Sample"));
        // The whole file is decrypted in one go, and the JSON inside wraps the value in an object
        // under "obj".
        var json = Encoding.UTF8.GetString(Core.Decrypt(File.ReadAllBytes(env.RecordPath("Lumex.Sample"))));
        using var document = JsonDocument.Parse(json);
        var record = document.RootElement.GetProperty("obj");

        Assert.True(name.All(char.IsAsciiLetterOrDigit), name);
        Assert.Equal("Bo", record.GetProperty("name").GetString());
        // The comparison includes order, so renaming or reordering these fields changes the stored
        // format and fails here.
        Assert.Equal(["k", "v", "c"], record.GetProperty("gems").EnumerateObject().Select(p => p.Name));
        Assert.Equal(7, record.GetProperty("gems").GetProperty("c").GetInt32());
        // JSON of this shape would begin with a brace, so another first byte shows that the file
        // is not stored as plain text.
        Assert.NotEqual('{', (char)File.ReadAllBytes(env.RecordPath("Lumex.Sample"))[0]);
    }

    [Fact]
    public void Keys_differing_only_in_case_are_different_records()
    {
        PlayerPrefsEx.SetObject("profile", 1);
        PlayerPrefsEx.SetObject("Profile", 2);

        Assert.NotEqual(PlayerPrefsEx.EncryptName("profile"), PlayerPrefsEx.EncryptName("Profile"));
        // Both keys are read after both writes; if they shared a file, the second write would win
        // and both would give 2.
        Assert.Equal((1, 2), (PlayerPrefsEx.GetObject("profile", 0), PlayerPrefsEx.GetObject("Profile", 0)));
    }

    [Fact]
    public void Encrypt_name_swaps_the_base64_signs_for_letters()
    {
        foreach (var key in new[] { "Profile.Data", "Lumex.Online.Timer", "ZanCroosAd", "a", "ab", "\u00ff\u00fe?>" })
        {
            // The replacement letters also occur in base64 text, so a file name cannot be turned
            // back into its key with certainty.
            var expected = PlayerPrefsEx.EncryptString(key).Replace('+', 's').Replace('/', 'g').Replace('=', 'n');
            Assert.Equal(expected, PlayerPrefsEx.EncryptName(key));
            Assert.True(expected.All(char.IsAsciiLetterOrDigit), expected);
        }
    }

    [Fact]
    public void Clear_data_empties_both_folders_and_keeps_them_usable()
    {
        PlayerPrefsEx.SetObject("Profile.Data", typeof(SampleRecord), new SampleRecord { level = 3 });
        // A folder and a cache file that were not written as records show that clearing removes
        // whatever it finds, subfolders included.
        Directory.CreateDirectory(Path.Combine(env.DataPath, "screens"));
        File.WriteAllText(Path.Combine(env.CachePath, "video.mp4"), "x");

        PlayerPrefsEx.ClearData();

        Assert.Null(PlayerPrefsEx.GetObject("Profile.Data", typeof(SampleRecord), null));
        // Enumerating a missing folder throws, so these checks also prove that both folders still
        // exist.
        Assert.Empty(Directory.EnumerateFileSystemEntries(env.DataPath));
        Assert.Empty(Directory.EnumerateFileSystemEntries(env.CachePath));
        PlayerPrefsEx.SetObject("After.Clear", 5);
        Assert.Equal(5, PlayerPrefsEx.GetObject("After.Clear", 0));
    }

    [Fact]
    public void Clear_data_leaves_the_lock_of_the_running_game_so_no_second_copy_can_start()
    {
        PlayerPrefsEx.SetObject("Profile.Data", typeof(SampleRecord), new SampleRecord { level = 3 });
        // The lock stays held until the method ends, so it is in force during the clearing and
        // during the second attempt to acquire it.
        using var held = DataFolderLock.Acquire(env.DataPath);

        PlayerPrefsEx.ClearData();

        // The record is gone and the lock file is the only entry left.
        Assert.Equal([DataFolderLock.FileName], Directory.EnumerateFileSystemEntries(env.DataPath).Select(Path.GetFileName));
        // Checking the file name alone would not be enough: a second Acquire must also still be
        // refused.
        Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(env.DataPath));
    }

    [Fact]
    public void Raw_data_goes_to_a_path_under_the_data_folder()
    {
        PlayerPrefsEx.SaveData("shots/one.bin", [1, 2, 3]);

        // The test never creates the "shots" folder, so SaveData has to. The bytes on disk equal
        // the input, so raw data is not scrambled as records are.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(env.DataPath, "shots", "one.bin")));
        Assert.Equal([1, 2, 3], PlayerPrefsEx.LoadData("shots/one.bin"));
        // A missing file gives null and not an exception or an empty array.
        Assert.Null(PlayerPrefsEx.LoadData("shots/none.bin"));
    }
}
