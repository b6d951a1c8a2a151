using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// A simple flat shape (a star, a ring, a cross …) that goes with one colour, so that colours
/// that look alike to some players can still be told apart. The outline lies in a unit square
/// centred on the origin; an inner outline of as many points makes a ring or a frame. Kept in
/// "Game/Symbols/" and named by the colour assets.
/// </summary>
public sealed class SymbolShape : DataAsset
{
    /// <summary>The shape's edge, counter-clockwise or clockwise, within -0.5 … 0.5.</summary>
    public List<Vector2> outline = [];

    /// <summary>An optional inner edge with as many points as <see cref="outline"/>: only the band between them is filled.</summary>
    public List<Vector2> inner = [];

    /// <summary>How thick the slab is, in the same units as the outline.</summary>
    public float depth = 0.06f;

    private Mesh? mesh;

    /// <summary>The slab, built once and shared by every object that shows this shape.</summary>
    public Mesh Mesh => mesh ??= OutlineMesh.Extrude(outline, depth, inner.Count > 0 ? inner : null, "Symbol " + Name);

    /// <inheritdoc />
    protected override void OnLoaded()
    {
        if (outline.Count < 3 || (inner.Count > 0 && inner.Count != outline.Count) || depth <= 0f)
        {
            throw new TemplateException($"{ResourcePath}: a symbol needs an outline of three or more points, an inner outline of as many or none, and a positive depth");
        }
    }
}
