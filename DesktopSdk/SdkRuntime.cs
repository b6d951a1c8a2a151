using Engine;
using Orvanta;

namespace DesktopSdk;

/// <summary>
/// How the program runs the desktop SDK. On a fixed frame time the SDK's delays are counted in
/// game time and its answers leave at the end of a frame (<see cref="EndFrame"/>), and its random
/// ids follow the run's seed, so that the same command gives the same run. On the machine's clock
/// it answers from its own thread. At shutdown <see cref="Shutdown"/> lets it finish its work.
/// </summary>
public sealed class SdkRuntime
{
    /// <summary>How long the shutdown waits for the SDK's pending work.</summary>
    public static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(2);

    private readonly double? frameSeconds;
    private readonly int? seed;
    private readonly Lock gate = new();
    private GameClockWork? gameClock;

    /// <param name="fixedFrameSeconds">The run's fixed frame time; null runs on the machine's clock.</param>
    /// <param name="seed">The run's random seed; null draws the SDK's ids at random.</param>
    public SdkRuntime(double? fixedFrameSeconds, int? seed)
    {
        if (fixedFrameSeconds is <= 0 or double.NaN)
        {
            throw new ArgumentOutOfRangeException(nameof(fixedFrameSeconds), fixedFrameSeconds, "A frame time must be above zero.");
        }

        frameSeconds = fixedFrameSeconds;
        this.seed = seed;
    }

    /// <summary>Whether the SDK runs on the game's frame clock.</summary>
    public bool OnGameClock => frameSeconds is not null;

    /// <summary>
    /// The bridge's factory: a new SDK entry object that answers <paramref name="receiver"/>,
    /// ending the one made before.
    /// </summary>
    public INativeSdk Create(INativeMessages receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        SdkWork work;
        lock (gate)
        {
            if (frameSeconds is not null)
            {
                gameClock = new GameClockWork();
                work = gameClock;
            }
            else
            {
                gameClock = null;
                work = new SdkThread();
            }
        }

        return Nimbra.Start(receiver, work, seed is { } s ? new Random(s) : new Random());
    }

    /// <summary>Called at the end of every frame: on the game's clock, time moves on by one frame and the due answers leave.</summary>
    public void EndFrame()
    {
        GameClockWork? clock;
        lock (gate)
        {
            clock = gameClock;
        }

        if (clock is not null && frameSeconds is { } step)
        {
            clock.Advance(step);
        }
    }

    /// <summary>
    /// Lets the running SDK finish its pending work (a cloud save made at quit above all) for at
    /// most <paramref name="limit"/>, logs what could not be finished, and ends it. True when
    /// everything was done.
    /// </summary>
    public bool Shutdown(TimeSpan limit)
    {
        if (Nimbra.Current is not { } sdk)
        {
            return true;
        }

        var left = sdk.Core.Drain(limit);
        Nimbra.StopCurrent();
        if (left.Count == 0)
        {
            return true;
        }

        Log.Warning($"[DesktopSdk] {left.Count} SDK task(s) not finished at shutdown: {string.Join(", ", left)}");
        return false;
    }
}
