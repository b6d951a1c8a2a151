namespace Engine;

/// <summary>Something holding copies to switch off at a set time; the frame loop asks it at the end of every frame.</summary>
internal interface IDueRelease
{
    /// <summary>Releases what is due at <paramref name="now"/> scaled seconds; false once nothing is left waiting.</summary>
    bool ReleaseDue(double now);
}
