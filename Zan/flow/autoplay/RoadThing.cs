using Engine;

namespace Zan;

/// <summary>Something on the road the autoplay bot steers by, in road coordinates.</summary>
/// <param name="What">What kind of thing it is.</param>
/// <param name="Source">Its component, read live for its colour and whether it is still there.</param>
/// <param name="Distance">Its distance along the road.</param>
/// <param name="Lateral">Its sideways offset from the centre line, positive to the right.</param>
/// <param name="HalfWidth">Half its sideways size.</param>
/// <param name="HalfLength">Half its size along the road.</param>
internal readonly record struct RoadThing(RoadThing.Kind What, Component Source, float Distance, float Lateral, float HalfWidth, float HalfLength)
{
    /// <summary>The kinds of things on the road.</summary>
    public enum Kind
    {
        Block,
        Pit,
        Gem,
        Switcher,
    }
}
