namespace Ordeal;

/// <summary>How one start of the game ended, with everything it wrote.</summary>
internal sealed record GameRun(int ExitCode, string Output, string Errors, bool TimedOut, bool Killed, TimeSpan Took)
{
    /// <summary>Standard output and standard error together, for the checks that look at both.</summary>
    public string All => Output + "\n" + Errors;
}
