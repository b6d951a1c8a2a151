using System.Numerics;
using Jitter2.LinearMath;

namespace Engine;

public sealed partial class Rigidbody
{
    /// <summary>Pushes a dynamic body; see <see cref="ForceMode"/> for how the vector is read. Does nothing otherwise.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { IsDynamic: true } b)
        {
            return;
        }

        JVector value = force;
        switch (mode)
        {
            case ForceMode.Force:
                b.Jitter.AddForce(value, true);
                break;
            case ForceMode.Acceleration:
                value *= mass;
                b.Jitter.AddForce(value, true);
                break;
            case ForceMode.Impulse:
                b.Jitter.ApplyImpulse(value, true);
                break;
            case ForceMode.VelocityChange:
                b.Jitter.Velocity += value;
                b.Jitter.SetActivationState(true);
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>, full strength at the centre
    /// fading to nothing at <paramref name="explosionRadius"/> (no fade for a radius of zero).
    /// Distance is measured to the body's centre. <paramref name="upwardsModifier"/> lowers the
    /// apparent centre so bodies are thrown upwards too.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var offset = Position - origin;
        var distance = offset.Length();
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        var falloff = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }
}
