/*
 * Records contact callbacks in the order they arrive, so a test can compare the whole sequence as
 * strings. Trigger and collision calls share the Calls list, while Collisions grows only when a
 * collision begins, so an index in one list does not match the other.
 */
namespace Engine.Tests.Physics;

/// <summary>Writes down every contact call it hears, as "enter:Other", "exit:Other", "hit:Other", "unhit:Other".</summary>
public sealed class ContactProbe : Component
{
    public List<string> Calls { get; } = [];

    public List<Collision> Collisions { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"enter:{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"exit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Calls.Add($"hit:{collision.GameObject.Name}");
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add($"unhit:{collision.GameObject.Name}");
}
