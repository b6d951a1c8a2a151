namespace Lumex;

public sealed partial class Http
{
    /// <summary>What one finished attempt brought back; <c>Code</c> is 0 when no answer came.</summary>
    private sealed record AttemptResult(int Code, string? Error, string Text, IReadOnlyList<KeyValuePair<string, string>> Headers);
}
