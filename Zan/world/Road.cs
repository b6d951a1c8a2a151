using Engine;
using Lumex.Spline;

namespace Zan;

/// <summary>
/// A road piece: the root of a piece template with its own spline, mesh and level elements.
/// Enabling a piece appends it to the one road of the level, fastened to the end of the piece
/// enabled before it, so that the whole road is a single distance axis; disabling it takes it
/// off again. The static half of the class answers questions about that road.
/// </summary>
public sealed partial class Road : Component
{
    /// <summary>The piece's centre line; the first spline on the piece when left unset.</summary>
    public Spline? spline;

    /// <summary>The usable width of this piece; the runner's sideways range follows it.</summary>
    public float width;

    // What this piece added to the road's length when it joined, so that leaving takes away
    // exactly that even if the spline was rebuilt in between.
    private float joinedLength;

    protected override void Awake() => spline ??= GetComponentInChildren<Spline>();

    protected override void OnEnable() => Join();

    protected override void OnDisable() => Leave();

    private void Join()
    {
        if (spline == null)
        {
            Log.Warning($"[Road] '{Name}' has no spline and stays off the road.");
            return;
        }

        // A spline shorter than any real piece has not been sampled yet.
        if (spline.Length < 1f)
        {
            spline.Create();
        }

        if (pieces.Count > 0)
        {
            var last = pieces[^1].spline!;
            var end = last.GetPoint(last.StartDistance + last.Length);

            // World placement, so that a piece meets its neighbour even under a parent that is
            // not at the origin.
            Transform.SetPositionAndRotation(end.position, Rotations.LookRotation(end.forward, end.upward));
        }

        spline.StartDistance = totalLength;
        joinedLength = spline.Length;
        totalLength += joinedLength;
        pieces.Add(this);
    }

    private void Leave()
    {
        if (!pieces.Remove(this))
        {
            return;
        }

        totalLength -= joinedLength;

        // Rounding must not carry into the next level, which starts from an empty road.
        if (pieces.Count == 0)
        {
            totalLength = 0f;
        }
    }
}
