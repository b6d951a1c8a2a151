/*
 * Rewrites a stored file in place, or puts a temp file beside it, reading the whole file before
 * the switch picks the damage. The positions and random bytes come from one generator built from
 * the seed, so the same file, damage and seed give the same result.
 */
namespace Ordeal;

/// <summary>Applies a <see cref="Damage"/> to a file, with a seeded random so that a case does the same every time.</summary>
internal static class Damaging
{
    /// <summary>Damages <paramref name="path"/> as <paramref name="damage"/> says.</summary>
    public static void Apply(string path, Damage damage, int seed)
    {
        var random = new Random(seed);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncate:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.FlipBytes:
                // One byte in fifty is picked, at least one: 500 bytes get 10 picks, 20 bytes get
                // 1. The length test keeps an empty file from being indexed.
                for (var i = 0; i < Math.Max(1, bytes.Length / 50) && bytes.Length > 0; i++)
                {
                    var at = random.Next(bytes.Length);
                    bytes[at] = (byte)~bytes[at];
                }

                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Garbage:
                File.WriteAllBytes(path, Random(random, Math.Max(16, bytes.Length)));
                break;
            case Damage.StrayTemp:
                // The file itself stays untouched. In the cloud folder, this name matches the
                // "*.tmp*" search that makes CloudCopy.Read refuse the copy.
                File.WriteAllBytes(path + ".tmp", Random(random, Math.Max(16, bytes.Length / 2)));
                break;
        }
    }

    private static byte[] Random(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
