using System.Globalization;

namespace OrvantaTests.Support;

/// <summary>A call the contract fake received: the SDK's method name and the arguments as the SDK got them.</summary>
public sealed record FakeCall(string Method, object?[] Args)
{
    public override string ToString() => Method + "[" + string.Join(", ", Args.Select(Show)) + "]";

    private static string Show(object? value) => value switch
    {
        null => "null",
        IEnumerable<KeyValuePair<string, string>> map => "{" + string.Join(", ", map.Select(e => e.Key + "=" + e.Value)) + "}",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
