namespace OrvantaTests.Support;

/// <summary>A call the contract fake received: the method, the declared signature that matched, the native arguments.</summary>
public sealed record FakeCall(string Method, string Signature, object?[] Args)
{
    public override string ToString() => Method + Signature + "[" + string.Join(", ", Args.Select(a => a?.ToString() ?? "null")) + "]";
}
