namespace Engine.Tests.Content.Parts;

/// <summary>Holds a designer value and notes when it is created.</summary>
public sealed class DesignerDial : Component
{
    public int value;

    protected internal override void Awake() => AwakeWatcher.Seen.Add($"{Name}:dial:{value}");
}
