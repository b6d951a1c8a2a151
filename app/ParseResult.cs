namespace StackDash;

/// <summary>The outcome of reading the command line.</summary>
/// <param name="Options">What was understood, complete only when <see cref="Error"/> is null.</param>
/// <param name="Error">Why the arguments were refused, or null.</param>
public sealed record ParseResult(LaunchOptions Options, string? Error)
{
    /// <summary>True when every argument was understood.</summary>
    public bool IsValid => Error is null;
}
