/*
 * Checks the static Core configuration: its salted MD5, the reversible byte scrambling, the ids
 * and key derived from the Core asset, the game name, and the loading of that asset.
 * TestEnvironment supplies the test asset and is disposed after each test. Core keeps the instance
 * it has loaded, so tests that change the asset or the resource root call Forget before they read
 * Core again.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.CoreConfig;

public sealed class CoreTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void Md5_of_two_empty_texts_is_the_digest_of_empty_input_in_upper_case_hex() =>
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", Core.ComputeMD5("", ""));

    /// <summary>
    /// Both sides digest the same bytes, "ab?c": the accented letter becomes a single question
    /// mark, and where the text ends and the salt begins makes no difference.
    /// </summary>
    [Fact]
    public void Md5_digests_the_text_followed_by_the_salt_with_non_ascii_as_question_marks() =>
        Assert.Equal(Core.ComputeMD5("ab?", "c"), Core.ComputeMD5("a", "b\u00e9c"));

    /// <summary>
    /// The rows cover empty input, values on both sides of the wrap from 255 to 0, and a long run
    /// of 255, where adding any nonzero key byte overflows.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 250, 251, 252, 253, 254, 255, 0, 1 })]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255 })]
    public void Decrypt_undoes_encrypt_and_keeps_the_length(byte[] data)
    {
        var scrambled = Core.Encrypt(data);

        Assert.Equal(data.Length, scrambled.Length);
        Assert.Equal(data, Core.Decrypt(scrambled));
    }

    [Fact]
    public void Encrypt_adds_the_key_byte_by_byte_wrapping_at_256()
    {
        var key = Core.CryptoKey;

        var scrambled = Core.Encrypt([255, 200]);

        // With a key byte of 65, for example, 255 becomes 320 - 256 = 64, and 200 becomes 265 -
        // 256 = 9. Each position uses its own key byte.
        Assert.Equal((byte)((255 + key[0]) % 256), scrambled[0]);
        Assert.Equal((byte)((200 + key[1]) % 256), scrambled[1]);
    }

    [Fact]
    public void Initialisation_derives_ids_and_key_from_the_asset_and_forgets_its_texts()
    {
        var core = Core.Instance;
        // The salt text is digested with itself as the salt. The result serves both as Core.Salt
        // and as the tail of the key.
        var hashsalt = Core.ComputeMD5(TestEnvironment.SaltText, TestEnvironment.SaltText);

        Assert.Equal(Application.DeviceUniqueIdentifier, Core.BaseDeviceId);
        Assert.Equal(Core.ComputeMD5(Core.BaseDeviceId, TestEnvironment.SaltText), Core.DeviceId);
        Assert.Equal(hashsalt, Core.Salt);
        Assert.Equal(Encoding.ASCII.GetBytes(TestEnvironment.CryptoKeyText + hashsalt), Core.CryptoKey);
        Assert.Equal(77, Core.GameId);
        Assert.Equal("test.example", Core.OnlineDomain);
        // The asset's texts are blanked once the values derived from them exist, so code that
        // needs the raw texts has to read them during initialisation.
        Assert.Equal("", core.securityOptions.cryptokey);
        Assert.Equal("", core.securityOptions.salt);
        Assert.Same(core, Core.Instance);
    }

    /// <summary>
    /// A trailing dot leaves an empty last piece, which is skipped, so "com.a." gives "a". With no
    /// package at all, the product name is used in lower case with its spaces and tabs removed.
    /// </summary>
    [Theory]
    [InlineData("com.a.b", "Stack Dash", "b")]
    [InlineData("com.a.", "Stack Dash", "a")]
    [InlineData("", "Stack  Dash\tPro", "stackdashpro")]
    public void Game_name_is_the_last_package_piece_or_the_squeezed_product_name(string package, string product, string expected)
    {
        Application.PackageIdentifier = package;
        Application.ProductName = product;

        Assert.Equal(expected, Core.GameName);
    }

    [Fact]
    public void Shipped_core_asset_replaces_the_placeholders()
    {
        var shipped = Path.Combine(RepositoryRoot(), "content", "Configs", "Core.json");
        using var json = JsonDocument.Parse(File.ReadAllText(shipped));
        var security = json.RootElement.GetProperty("securityOptions");
        var defaults = new Core.SecurityOptions();

        Assert.NotEqual(defaults.cryptokey, security.GetProperty("cryptokey").GetString());
        Assert.NotEqual(defaults.salt, security.GetProperty("salt").GetString());
        Assert.False(string.IsNullOrEmpty(security.GetProperty("cryptokey").GetString()));
        Assert.False(string.IsNullOrEmpty(security.GetProperty("salt").GetString()));

        // The copy next to the program is what the game loads.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");
        // Drops any instance loaded from the test asset, so the next read loads from the new root.
        Core.Forget();
        // The key is the asset's text followed by an MD5 digest of 32 hex digits, one byte per
        // character, so a text of 10 characters gives 42 bytes.
        Assert.Equal(security.GetProperty("cryptokey").GetString()!.Length + 32, Core.CryptoKey.Length);
        Assert.Equal(json.RootElement.GetProperty("onlineOptions").GetProperty("gameId").GetInt32(), Core.GameId);
    }

    [Fact]
    public void A_missing_core_asset_is_a_clear_error()
    {
        env.WriteAsset("Core", null);
        // Without this, an instance that is already loaded would be returned and the absent asset
        // would go unnoticed.
        Core.Forget();

        var error = Assert.Throws<InvalidOperationException>(() => Core.Instance);
        Assert.Contains("Configs/Core", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder that holds Runner.slnx, and throws if it
    /// passes the drive's root without finding one.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Runner.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Repository root not found above " + AppContext.BaseDirectory);
    }
}
