namespace Ordeal;

/// <summary>The ways a stored file is damaged: by a kill mid-write, a bad disk, or a curious player.</summary>
internal enum Damage
{
    /// <summary>Cut to half its length.</summary>
    Truncate,

    /// <summary>A few bytes inverted.</summary>
    FlipBytes,

    /// <summary>Nothing left in it.</summary>
    Empty,

    /// <summary>Replaced with random bytes.</summary>
    Garbage,

    /// <summary>Left as it is, with a half-written temp file of random bytes beside it.</summary>
    StrayTemp,
}
