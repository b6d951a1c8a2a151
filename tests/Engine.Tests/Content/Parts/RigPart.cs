/*
 * Counts pokes from event bindings, with and without an argument.
 */
namespace Engine.Tests.Content.Parts;

public sealed class RigPart : Component
{
    public string label = string.Empty;
    public int pokes;

    public void Poke() => pokes++;

    public void PokeBy(int amount) => pokes += amount;
}
