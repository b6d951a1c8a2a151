using Engine;
using Lumex;

namespace Infrastructure;

/// <summary>The services' bounded start-up waits, measured on the scaled game clock.</summary>
internal static class StartupWait
{
    /// <summary>Seconds between two looks at the condition.</summary>
    internal const float PollInterval = 0.1f;

    /// <summary>
    /// Finishes once <paramref name="waiting"/> turns false or <paramref name="limit"/> seconds of
    /// scaled game time have passed, looking every <see cref="PollInterval"/>. The looks are
    /// anchored to the start so rounding to whole frames cannot add up over a long wait.
    /// </summary>
    public static async Task While(Func<bool> waiting, float limit)
    {
        var watch = Lumex.Utils.StopWatch.Create(0f);
        for (var look = 1; waiting() && watch.Timer < limit; look++)
        {
            var due = look * PollInterval;
            await Awaitable.Until(() => watch.Timer >= due).ConfigureAwait(true);
        }
    }
}
