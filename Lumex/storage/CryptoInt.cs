using System.Globalization;
using System.Text.Json.Serialization;

namespace Lumex;

/// <summary>
/// A 32-bit integer kept masked beside a check copy, so a value edited in memory or in a saved
/// record reads as 0 instead of as the edit. Stored as JSON with the keys "k", "v" and "c".
/// </summary>
public struct CryptoInt
{
    /// <summary>The mask: random and never 0.</summary>
    public int k;

    /// <summary>The masked value, k + (value XOR k).</summary>
    public int v;

    /// <summary>The check copy: the value itself.</summary>
    public int c;

    /// <summary>Masks <paramref name="value"/> with a fresh random mask.</summary>
    public CryptoInt(int value)
    {
        k = NewMask();
        v = Encrypt(value, k);
        c = value;
    }

    /// <summary>The value, or 0 when the masked form and the check copy disagree.</summary>
    [JsonIgnore]
    public readonly int Value
    {
        get
        {
            var decoded = Decrypt(v, k);
            return decoded == c ? decoded : 0;
        }
    }

    public static implicit operator CryptoInt(int value) => new(value);

    public static implicit operator int(CryptoInt value) => value.Value;

    public static implicit operator string(CryptoInt value) => value.ToString();

    /// <summary>
    /// A new value one above this one, freshly masked (an edited value becomes 1); the largest
    /// value stays where it is rather than wrapping round to the smallest.
    /// </summary>
    public static CryptoInt operator ++(CryptoInt value) => new(Saturating.Add(value.Value, 1));

    /// <summary>key + (value XOR key), wrapping around.</summary>
    public static int Encrypt(int value, int key) => unchecked(key + (value ^ key));

    /// <summary>key XOR (value − key), wrapping around; undoes <see cref="Encrypt"/>.</summary>
    public static int Decrypt(int value, int key) => key ^ unchecked(value - key);

    public override readonly string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    // The mask is stored with the value, so any non-zero random number serves; the shared
    // generator keeps gameplay's seeded one untouched.
    private static int NewMask()
    {
        int mask;
        do
        {
            mask = Random.Shared.Next(int.MinValue, int.MaxValue);
        }
        while (mask == 0);

        return mask;
    }
}
