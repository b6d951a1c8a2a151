namespace Engine;

public abstract partial class Component
{
    /// <summary>
    /// Called once when <paramref name="other"/> starts overlapping a collider of this object and
    /// either of the two is a trigger. Runs in the fixed step, even while this component is
    /// disabled (a sleeping gem is woken this way), but never on an inactive object.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called once when a trigger overlap reported by <see cref="OnTriggerEnter"/> ends.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>
    /// Called once when a solid collider of this object starts touching another solid collider,
    /// at least one of them on a dynamic <see cref="Rigidbody"/>. Same rules as the trigger calls.
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Called once when a contact reported by <see cref="OnCollisionEnter"/> ends.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}
