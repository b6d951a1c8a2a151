namespace Engine.Audio;

/// <summary>The player's ears: one volume over every sound, and a pause for all of them.</summary>
public static class AudioListener
{
    private static float volume = 1f;

    /// <summary>Master volume, 0..1; sources with <see cref="AudioSource.ignoreListenerVolume"/> skip it.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source holds still, keeping its place.</summary>
    public static bool Pause { get; set; }

    internal static void Reset()
    {
        volume = 1f;
        Pause = false;
    }
}
