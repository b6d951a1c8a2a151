/*
 * Checks the Transform conventions with small worked placements: axes, Euler angles, parent and
 * child composition, reparenting, LookAt, sibling order and component queries. Each test builds
 * its objects under a new host and compares vectors through AssertNear, because rotations leave
 * small rounding errors. The marker types at the end serve the query tests, one as a base class,
 * one as an interface and one as a class with both.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private const float Eps = 1e-4f;
    private readonly EngineHost host = TestHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AxesArePlusXRightPlusYUpPlusZForward()
    {
        var t = new GameObject("t").Transform;
        AssertNear(Vector3.UnitZ, t.Forward);
        AssertNear(Vector3.UnitX, t.Right);
        AssertNear(Vector3.UnitY, t.Up);

        // A positive yaw turns forward toward the right; a positive pitch tips it down.
        t.EulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, t.Forward);
        t.EulerAngles = new Vector3(90, 0, 0);
        AssertNear(-Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void A_local_vector_turns_and_scales_with_the_object_but_does_not_move_and_translate_moves_in_world_space()
    {
        var parent = new GameObject("parent").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Position = new Vector3(5f, 0f, 0f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);

        // A yaw of 90 turns +z into +x and the scale doubles it, giving (2, 0, 0). The parent's
        // position of x = 5 must not be added.
        AssertNear(new Vector3(2f, 0f, 0f), parent.TransformVector(Vector3.UnitZ));

        // The child kept its local zero, so it starts at the parent's (5, 0, 0). A move in the
        // parent's space would be turned and doubled and end at (7, 0, 0); a world move ends at
        // (5, 0, 1).
        child.Translate(new Vector3(0f, 0f, 1f));

        AssertNear(new Vector3(5f, 0f, 1f), child.Position);
        AssertNear(new Vector3(5f, 0f, 0f), parent.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(300f, 0f, 90f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = Rotations.FromEuler(t.LocalEulerAngles);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means the rotations match.
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.LocalRotation)) > 0.9999f);
        // The angles must also come back in the range they were given in: 350 as 350 and not as
        // -10. The tolerance is wider here because these are degrees.
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void ChildWorldPlacementComposesParentPositionRotationAndScale()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Parent faces +x, so the child one local unit forward (scaled by 2) sits at x = 12.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
        AssertNear(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        // The way back, step by step: (12, 0, 0) less the position is (2, 0, 0), turned back it is
        // (0, 0, 2), and divided by the scale it is (0, 0, 1).
        AssertNear(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
        // A direction is turned but not scaled, so it keeps length 1 where TransformVector would
        // give 2.
        AssertNear(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));

        parent.Position = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), child.Position); // cached world values follow the parent
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsOrKeepsNotTheWorldPlacement(bool worldPositionStays)
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(0, 0, 5);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertNear(new Vector3(1, 2, 3), child.Position);
            // The parent faces -z, so the child's local rotation has to change for its world
            // forward to stay +z.
            AssertNear(Vector3.UnitZ, child.Forward);
        }
        else
        {
            AssertNear(new Vector3(1, 2, 3), child.LocalPosition);
            // The kept local position (1, 2, 3) turned by 180 degrees is (-1, 2, -3); adding the
            // parent's z of 5 gives (-1, 2, 2).
            AssertNear(new Vector3(-1, 2, 2), child.Position);
        }

        Assert.DoesNotContain(child.GameObject, GameObject.Roots);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 11));
        AssertNear(Vector3.UnitZ, t.Forward);
        // The target lies at (-10, 0, 0) from the object and at the same height, so forward
        // becomes -x with no pitch and up stays +y.
        t.LookAt(new Vector3(-9, 1, 1));
        AssertNear(-Vector3.UnitX, t.Forward);
        AssertNear(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void SiblingIndexOrdersChildrenAndQueries()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform).AddComponent<Marker>();
        var b = new GameObject("b", root.Transform).AddComponent<Marker>();
        var inactive = new GameObject("c", root.Transform);
        inactive.AddComponent<Marker>();
        inactive.SetActive(false);

        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "a", "c"], root.Transform.Children.Select(c => c.GameObject.Name));
        // Queries follow the sibling order, not the order of creation, and skip the inactive "c"
        // unless asked to include it.
        Assert.Equal([b, a], root.GetComponentsInChildren<Marker>());
        Assert.Equal(3, root.GetComponentsInChildren<Marker>(includeInactive: true).Count);
        Assert.Same(b, root.GetComponentInChildren<Marker>());
        // The search begins at the object itself, so "a" finds its own marker; the root has none.
        Assert.Same(a, a.GameObject.GetComponentInParent<Marker>());
        Assert.Same(inactive.Transform, root.Transform.Find("c"));
        b.Transform.SetAsLastSibling();
        Assert.Equal(2, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void QueriesFindBaseClassesAndInterfaces()
    {
        var go = new GameObject("go");
        var derived = go.AddComponent<DerivedMarker>();
        Assert.Same(derived, go.GetComponent<Marker>());
        Assert.Same(derived, go.GetComponent<IMarked>());
        Assert.Same(derived, go.GetComponent(typeof(IMarked)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float eps = Eps) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    private interface IMarked;

    /// <summary>
    /// Left unsealed because DerivedMarker extends it for the base class lookup.
    /// </summary>
    private class Marker : Component;

    private sealed class DerivedMarker : Marker, IMarked;
}
