namespace Engine.Interop;

/// <summary>One readable field of a registered native class; <see cref="Read"/> gets the instance, or null when static.</summary>
internal sealed class NativeField(string name, JavaType type, bool isStatic, Func<object?, object?> read)
{
    public string Name { get; } = name;

    public JavaType Type { get; } = type;

    public bool IsStatic { get; } = isStatic;

    public Func<object?, object?> Read { get; } = read;
}
