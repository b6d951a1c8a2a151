namespace Engine.Interop;

/// <summary>A method looked up once by name and exact JNI signature, for <see cref="JavaObject.CallRaw"/>.</summary>
public sealed class JavaMethodId
{
    internal JavaMethodId(NativeMethod method)
    {
        Method = method;
    }

    /// <summary>The class that declares the method.</summary>
    public string ClassName => Method.Owner.Name;

    /// <summary>The method's name.</summary>
    public string Name => Method.Name;

    /// <summary>The method's JNI signature.</summary>
    public string Signature => Method.Signature;

    internal NativeMethod Method { get; }

    public override string ToString() => ClassName + "." + Name + Signature;
}
