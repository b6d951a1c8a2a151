namespace Engine.Tests.Animation;

/// <summary>A second component with a method of the same name as <see cref="EventProbe.Hit"/>.</summary>
internal sealed class OtherProbe : Component
{
    public int Hits { get; private set; }

    public void Hit() => Hits++;
}
