namespace Engine.Tests.Content.Parts;

/// <summary>Reads its sibling's and its child's designer values when it is created.</summary>
public sealed class AwakeWatcher : Component
{
    public static List<string> Seen { get; } = [];

    protected internal override void Awake()
    {
        var own = GetComponent<DesignerDial>()!.value;
        var child = Transform.Find("Face")!.GameObject.GetComponent<DesignerDial>()!.value;
        Seen.Add($"{Name}:watcher:{own}:{child}");
    }
}
