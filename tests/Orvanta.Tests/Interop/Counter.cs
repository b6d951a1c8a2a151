namespace OrvantaTests.Interop;

/// <summary>The native instance of the interop tests' class "test.Counter".</summary>
public sealed class Counter
{
    public long Total { get; set; }

    public string Label { get; set; } = "";
}
