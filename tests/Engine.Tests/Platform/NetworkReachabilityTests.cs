/*
 * Checks how long NetworkReachability keeps an answer before it asks again. The constructor swaps
 * the static probe for one that counts its calls, and Dispose puts the saved probe back. Forget
 * runs on both sides so that a kept answer does not pass from one test to the next.
 */
using Engine;

namespace Engine.Tests.Platform;

public sealed class NetworkReachabilityTests : IDisposable
{
    private readonly Func<bool> original = NetworkReachability.probe;
    private int asked;
    private bool reachable = true;

    public NetworkReachabilityTests()
    {
        NetworkReachability.Forget();
        NetworkReachability.probe = () =>
        {
            asked++;
            return reachable;
        };
    }

    public void Dispose()
    {
        NetworkReachability.probe = original;
        NetworkReachability.Forget();
    }

    /// <summary>Clock readings of the questions; how often the OS is asked over them.</summary>
    public static TheoryData<double[], int> Questions => new()
    {
        { [0, 0.016, 1, 4.9], 1 },
        { [0, 5, 5.1, 9.9, 10], 3 },
        // A new host starts its clock again: an answer "from the future" is not kept.
        { [100, 0.5], 2 },
    };

    /// <summary>
    /// In the second row 0, 5 and 10 ask: an answer exactly five seconds old has expired, while 5.1
    /// and 9.9 reuse the one from 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Questions))]
    public void TheSystemIsAskedAtMostOnceInFiveSecondsOfTheEngineClock(double[] readings, int expected)
    {
        foreach (var now in readings)
        {
            Assert.True(NetworkReachability.HasUsableInterface(now));
        }

        Assert.Equal(expected, asked);
    }

    [Fact]
    public void AReportedChangeIsSeenOnTheNextQuestion()
    {
        Assert.True(NetworkReachability.HasUsableInterface(0));
        reachable = false;
        Assert.True(NetworkReachability.HasUsableInterface(1));

        NetworkReachability.Forget();

        Assert.False(NetworkReachability.HasUsableInterface(1.5));
    }
}
