/*
 * Checks CryptoInt, an integer kept in masked form that reads as zero once its stored fields no
 * longer agree, and the Saturating helpers that stop at the limits of int. Some tests pass values
 * through PlayerPrefsEx to include the stored form, while others work on the struct in memory. The
 * fields are changed directly to imitate an edited record.
 */
using Lumex.Tests.Support;

namespace Lumex.Tests.Storage;

public sealed class CryptoIntTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// environment and disposes it afterwards.
    /// </summary>
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Value_survives_masking_and_a_stored_record(int value)
    {
        CryptoInt protectedValue = value;
        PlayerPrefsEx.SetObject("Lumex.Test.Int", protectedValue);
        env.Restart();
        // The default of 12345 matches none of the rows, so a record that failed to load could not
        // pass as a success.
        var back = PlayerPrefsEx.GetObject("Lumex.Test.Int", new CryptoInt(12345));

        Assert.Equal(value, protectedValue.Value);
        Assert.Equal(value, (int)back);
        Assert.NotEqual(0, back.k);
        Assert.Equal(value, back.c);
    }

    // Flipping bits (rather than writing a number) is an edit for every mask: v = value + 2 * (k AND NOT value),
    // so a new mask goes unnoticed only where it differs from the old one in bits the value has set.
    [Theory]
    [InlineData(500, "c", 0x10)]
    [InlineData(500, "v", 0x10)]
    [InlineData(500, "k", 0x00FF0000)]
    [InlineData(-1, "c", 1)]
    [InlineData(int.MaxValue, "c", 0x100)]
    public void A_value_edited_in_a_stored_record_reads_zero(int value, string field, int flip)
    {
        PlayerPrefsEx.SetObject("Profile.Data", typeof(SampleRecord), new SampleRecord { gems = value });
        // The record is read back before the edit, so the change is made to fields that have
        // already been through storage.
        var stored = (SampleRecord)PlayerPrefsEx.GetObject("Profile.Data", typeof(SampleRecord), null)!;

        switch (field)
        {
            case "c": stored.gems.c ^= flip; break;
            case "v": stored.gems.v ^= flip; break;
            default: stored.gems.k ^= flip; break;
        }

        PlayerPrefsEx.SetObject("Profile.Data", typeof(SampleRecord), stored);
        var edited = (SampleRecord)PlayerPrefsEx.GetObject("Profile.Data", typeof(SampleRecord), null)!;

        // The edit is noticed on reading the value: the record itself still loads, and only this
        // number falls to zero.
        Assert.Equal(0, edited.gems.Value);
        Assert.Equal("0", edited.gems.ToString());
    }

    [Fact]
    public void Increment_gives_the_next_value_newly_masked_and_turns_an_edited_value_into_one()
    {
        CryptoInt value = 41;
        value++;
        // The initializer runs after the constructor, so 8 replaces a field that was set for 7.
        // The value then reads as 0, and the increment makes it 1.
        var edited = new CryptoInt(7) { c = 8 };
        edited++;

        Assert.Equal(42, value.Value);
        // The masked field must match the incremented value under the instance's current k, so a
        // leftover from 41 would fail.
        Assert.Equal(CryptoInt.Encrypt(42, value.k), value.v);
        Assert.Equal(1, edited.Value);
    }

    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-1, 0)]
    public void Increment_stops_at_the_largest_value_instead_of_wrapping(int start, int expected)
    {
        CryptoInt value = start;
        value++;

        // One below the limit still advances, the limit itself stays put, and -1 steps to 0 as
        // usual.
        Assert.Equal(expected, value.Value);
    }

    [Theory]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue, 4_000_000_000_000_000_000)]
    [InlineData(-2_000_000_000, -2_000_000_000, int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue, 0)]
    [InlineData(12, 5, 17, 60)]
    [InlineData(-3, 5, 2, -15)]
    public void Sums_and_products_of_counters_stop_at_the_ends_of_the_range(int a, int b, int sum, long product)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        // The product is given as a long because 2,000,000,000 squared is 4 × 10^18, far beyond
        // int; clamping it gives the expected int.MaxValue.
        Assert.Equal((int)Math.Clamp(product, int.MinValue, int.MaxValue), Saturating.Multiply(a, b));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, int.MinValue)]
    [InlineData(int.MaxValue, -7)]
    [InlineData(123456, int.MaxValue)]
    public void Encrypt_and_decrypt_are_inverse_with_wrap_around(int value, int key)
    {
        // For value 0 and key 1 this is 1 + (0 ^ 1) = 2. For 123456 and int.MaxValue the sum
        // passes the int range and wraps to -123458, which is why the expectation is unchecked.
        Assert.Equal(unchecked(key + (value ^ key)), CryptoInt.Encrypt(value, key));
        Assert.Equal(value, CryptoInt.Decrypt(CryptoInt.Encrypt(value, key), key));
    }

    [Fact]
    public void Converts_to_text_and_number()
    {
        CryptoInt value = -25;
        // Both assignments use implicit conversions, which must agree with ToString.
        string text = value;
        int number = value;

        Assert.Equal(("-25", -25, "-25"), (text, number, value.ToString()));
    }
}
