/*
 * Builds a Jitter box from the size, centre and scale in CreateShape, or edits an existing one in
 * Reshape; both use the same extents and offset formulas, which must stay in step.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A box collider: <see cref="Size"/> edge lengths around <see cref="Collider.Center"/>, in local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths along the local axes; one metre each by default.</summary>
    public Vector3 Size
    {
        get => size;
        set => SetShapeValue(ref size, value);
    }

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var box = new BoxShape(Extents(scale));
        return Place(box, Center * scale);
    }

    private protected override bool Reshape(RigidBodyShape existing, Vector3 scale)
    {
        // Keeps the scale's sign: a centre x of 1 under scale -2 gives -2.
        var offset = Center * scale;
        switch (existing)
        {
            // A bare box holds no offset, so moving the centre off zero falls to false with the
            // shape untouched.
            case BoxShape box when offset == Vector3.Zero:
                box.Size = Extents(scale);
                return true;
            // Only the translation is rewritten, so a wrapper with any other linear transform is
            // refused.
            case TransformedShape { OriginalShape: BoxShape box } placed when offset != Vector3.Zero && placed.Transformation == JMatrix.Identity:
                box.Size = Extents(scale);
                placed.Translation = offset;
                return true;
            default:
                return false;
        }
    }

    private JVector Extents(Vector3 scale)
    {
        var extents = size * Magnitude(scale);
        return new JVector(Extent(extents.X), Extent(extents.Y), Extent(extents.Z));
    }
}
