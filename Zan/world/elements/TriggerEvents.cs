using Engine;

namespace Zan;

/// <summary>
/// Passes on the trigger contacts of its own object: a part of a template that has a trigger
/// of its own (a gem's visible part, the hero's carriage) tells the component that cares.
/// </summary>
public sealed partial class TriggerEvents : Component
{
    /// <summary>Raised with this object's transform and the other collider when a collider enters the trigger.</summary>
    public ColliderEvent onTriggerEnter = new();

    // Binding the wired calls while the level is built keeps the lookups out of the first contact.
    protected override void Start() => onTriggerEnter.Bind();

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter.Invoke(Transform, other);
}
