namespace Engine;

/// <summary>
/// A component whose designer values are applied once its whole template copy exists, so that
/// references into the copy resolve. A value rather than a closure: a level build queues one per
/// component, and a closure each was garbage the collector then had to trace through a live,
/// half-built level.
/// </summary>
internal readonly record struct PendingBind(ComponentSpec Spec, Component Component, BindScope Scope)
{
    internal void Apply() => Spec.Bind(Component, Scope);
}
