namespace StackDash;

/// <summary>
/// Frame times in fixed space: counts per bucket on a logarithmic scale, each bucket 1 % wider than the
/// one below, from a microsecond to a hundred seconds; faster and slower frames land in the end buckets.
/// A run of any length costs the same memory, and a quantile is read to within a bucket's width.
/// </summary>
internal sealed class FrameTimeHistogram
{
    private const double LowestMs = 0.001;
    private const double Growth = 1.01;
    private static readonly double LogGrowth = Math.Log(Growth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(100_000 / LowestMs) / LogGrowth) + 1;

    private readonly long[] buckets = new long[BucketCount];
    private double sum;

    /// <summary>Times added.</summary>
    public long Count { get; private set; }

    /// <summary>The mean of the times added, in milliseconds; 0 for none.</summary>
    public double Mean => Count == 0 ? 0 : sum / Count;

    /// <summary>The longest time added, exactly, in milliseconds; 0 for none.</summary>
    public double Max { get; private set; }

    /// <summary>Adds one frame's time in milliseconds.</summary>
    public void Add(double ms)
    {
        buckets[Bucket(ms)]++;
        sum += ms;
        Max = Count == 0 ? ms : Math.Max(Max, ms);
        Count++;
    }

    /// <summary>
    /// The time under which the fraction <paramref name="q"/> of the frames fall: the upper edge of the
    /// bucket holding that frame, so at most 1 % above the true value, and never above <see cref="Max"/>.
    /// </summary>
    public double Quantile(double q)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(Count * q));
        long seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                return Math.Min(Max, LowestMs * Math.Pow(Growth, i + 1));
            }
        }

        return Max;
    }

    private static int Bucket(double ms)
    {
        if (!(ms > LowestMs))
        {
            return 0;
        }

        return (int)Math.Min(BucketCount - 1, Math.Floor(Math.Log(ms / LowestMs) / LogGrowth));
    }
}
