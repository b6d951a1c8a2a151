namespace Engine;

/// <summary>The one source of elapsed real time for a host.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the host started.</summary>
    double Now { get; }

    /// <summary>Called once at the start of each frame; returns the seconds since the previous call.</summary>
    double Tick();
}
