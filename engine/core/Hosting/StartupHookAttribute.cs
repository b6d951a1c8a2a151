namespace Engine;

/// <summary>
/// Marks a static, parameterless method the host calls once at launch, in the given phase.
/// Within a phase hooks run by <see cref="Order"/>, then by type and method name, so the order
/// never depends on how reflection happens to list them.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class StartupHookAttribute(StartupPhase phase) : Attribute
{
    /// <summary>The launch phase.</summary>
    public StartupPhase Phase { get; } = phase;

    /// <summary>Lower runs earlier within a phase.</summary>
    public int Order { get; set; }
}
