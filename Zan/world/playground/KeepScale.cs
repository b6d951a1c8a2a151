using System.Numerics;
using Engine;

namespace Zan;

/// <summary>Keeps an object's world size under a parent that scales, such as a label on a stretching carriage.</summary>
public sealed class KeepScale : Component
{
    /// <summary>The world scale the object had when it was created.</summary>
    public Vector3 defaultLossyScale = Vector3.One;

    protected override void Awake() => defaultLossyScale = Transform.LossyScale;

    protected override void Update()
    {
        if (Transform.LossyScale == defaultLossyScale)
        {
            return;
        }

        var parent = Transform.Parent;
        Transform.SetParent(null, worldPositionStays: true);
        Transform.LocalScale = defaultLossyScale;
        Transform.SetParent(parent, worldPositionStays: true);
    }
}
