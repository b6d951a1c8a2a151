/*
 * Turns a push into a Jitter force, impulse or velocity change on the live dynamic body, waking it
 * in each mode.
 */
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
                // Jitter divides a force by the mass, so multiplying first cancels it: 3 m/s² on a
                // 2 kg body becomes 6 N and still accelerates it by 3.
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
}
