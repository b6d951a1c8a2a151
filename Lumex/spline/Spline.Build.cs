using System.Numerics;
using Engine;

namespace Lumex.Spline;

public sealed partial class Spline
{
    // Shared by every build; builds run one at a time on the main thread.
    private static readonly List<SplinePoint> scratch = new(16);

    /// <summary>
    /// Rebuilds the sections from the control points, one section per neighbouring pair in
    /// hierarchy order. Runs before the spline's first frame; call it again after moving points.
    /// </summary>
    public void Create()
    {
        Length = 0f;
        sectionList.Clear();
        scratch.Clear();
        try
        {
            Collect(GameObject, scratch);
            for (var i = 0; i + 1 < scratch.Count; i++)
            {
                var a = scratch[i];
                var b = scratch[i + 1];
                int samples;
                float tangent;
                if (auto)
                {
                    (samples, tangent) = AutoSampling(a.Transform, b.Transform);
                }
                else
                {
                    samples = parts;
                    tangent = power;
                }

                var section = new Section(Length, a, b, samples - 1, tangent, Transform);
                Length += section.Length;
                sectionList.Add(section);
            }
        }
        finally
        {
            // Leave no references to scene objects behind in the shared list.
            scratch.Clear();
        }
    }

    /// <summary>
    /// Sample count and tangent factor for a pair of control points: longer sections get more
    /// samples, and a sharper turn gets up to 75 % more samples and longer tangents so it bends
    /// round instead of kinking.
    /// </summary>
    internal static (int Samples, float Power) AutoSampling(Transform a, Transform b)
    {
        var d = Vector3.Distance(a.Position, b.Position);

        // 0 when both points face the same way, 1 when they face opposite ways.
        var turn = 0.5f + (0.5f * Vector3.Dot(a.Forward, -b.Forward));
        var samples = d * ((d + 30f) / (d + 0.1f) * 0.3f) * (1f + (0.75f * turn));
        return ((int)MathF.Round(samples, MidpointRounding.ToEven), 0.25f + (0.5f * turn));
    }

    // Same reach and order as GetComponentsInChildren (active objects, object before its children),
    // without allocating a list per build.
    private static void Collect(GameObject node, List<SplinePoint> into)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SplinePoint { IsDestroyed: false } point)
            {
                into.Add(point);
            }
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject, into);
        }
    }
}
