/*
 * Appends seven of the lifecycle callbacks, FixedUpdate not among them, to one list in the order
 * they arrive, so tests can compare order across objects.
 */
namespace Engine.Tests.Support;

/// <summary>Writes every lifecycle call into a shared log as "objectName:Call".</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Static, so entries outlive the host that produced them until a caller clears the list.
    /// </summary>
    public static List<string> Calls { get; } = [];

    protected internal override void Awake() => Calls.Add($"{Name}:Awake");

    protected internal override void OnEnable() => Calls.Add($"{Name}:OnEnable");

    protected internal override void Start() => Calls.Add($"{Name}:Start");

    protected internal override void Update() => Calls.Add($"{Name}:Update");

    protected internal override void LateUpdate() => Calls.Add($"{Name}:LateUpdate");

    protected internal override void OnDisable() => Calls.Add($"{Name}:OnDisable");

    protected internal override void OnDestroy() => Calls.Add($"{Name}:OnDestroy");
}
