/*
 * Offers clip events methods that take a string, an int or nothing, one that throws, and two that
 * act on the ClipPlayer beside it.
 */
namespace Engine.Tests.Animation;

/// <summary>Records the calls clip events make on it.</summary>
internal sealed class EventProbe : Component
{
    public List<string> Calls { get; } = [];

    public int Total { get; private set; }

    public void Mark(string label) => Calls.Add(label);

    public void Hit() => Calls.Add("hit");

    public void Add(int amount) => Total += amount;

    public void Explode() => throw new InvalidOperationException("boom");

    public void StopPlayer() => GetComponent<ClipPlayer>()!.Stop();

    public void PlayOther() => GetComponent<ClipPlayer>()!.Play("Other");
}
