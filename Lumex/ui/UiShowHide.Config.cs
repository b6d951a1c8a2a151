using System.Numerics;
using Engine;

namespace Lumex;

public sealed partial class UiShowHide
{
    /// <summary>How an element enters or leaves.</summary>
    public sealed class Config
    {
        public float delay;
        public Curve curve = DefaultCurve();
        public Vector3 direction;
        public Vector3 scale = Vector3.One;
        public float alpha;

        /// <summary>Ease in and out: keys (0, 0) and (1, 1) with flat tangents, 3t² − 2t³.</summary>
        public static Curve DefaultCurve() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    }

    /// <summary>A pose: alpha, anchored position (z 0) and local scale.</summary>
    public struct State(float alpha, Vector3 position, Vector3 scale)
    {
        public float alpha = alpha;
        public Vector3 position = position;
        public Vector3 scale = scale;
    }
}
