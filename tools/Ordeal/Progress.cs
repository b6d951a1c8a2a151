using System.Globalization;


namespace Ordeal;

/// <summary>A profile's campaign level and gems, as the game prints them.</summary>
internal readonly record struct Progress(int Level, long Gems)
{
    /// <summary>What a new player starts with.</summary>
    public static Progress NewPlayer => new(1, 0);

    /// <summary>True when this holds at least everything <paramref name="other"/> holds.</summary>
    public bool Keeps(Progress other) => Level >= other.Level && Gems >= other.Gems;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"level {Level} with {Gems} gems");
}
