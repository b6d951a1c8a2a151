namespace Lumex;

/// <summary>The wrapper a generic record is stored in, so any value (a list, a number) is a JSON object with the one key "obj".</summary>
/// <typeparam name="T">The stored value's type.</typeparam>
public sealed class ObjectData<T>
{
    public T? obj;
}
