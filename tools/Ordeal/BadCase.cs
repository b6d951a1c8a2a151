namespace Ordeal;

/// <summary>
/// One bad start of the game: how its folder is prepared, the command line and environment, the
/// exit codes it may end with, and what else must hold afterwards.
/// </summary>
internal sealed record BadCase(string Name, Func<CaseFolder, IReadOnlyList<string>> Arguments)
{
    /// <summary>Exit codes the case may end with: 0 normal, 1 a folder that cannot be used, 2 a refused option or file.</summary>
    public IReadOnlyList<int> Codes { get; init; } = [0];

    /// <summary>Whether the case starts on a copy of the stored profile, which must survive it.</summary>
    public bool WithProfile { get; init; }

    /// <summary>Part of the small sample CI runs.</summary>
    public bool Small { get; init; }

    /// <summary>Prepares the case's folder before the run (after the profile was copied in).</summary>
    public Action<CaseFolder>? Prepare { get; init; }

    /// <summary>Environment variables for the run; a null value removes one.</summary>
    public Func<CaseFolder, IReadOnlyDictionary<string, string?>>? Environment { get; init; }

    /// <summary>The working folder of the run, inside the case's folder; null keeps the harness's.</summary>
    public string? WorkingFolder { get; init; }

    /// <summary>A last check of the run and its folder: why it failed, or null.</summary>
    public Func<CaseFolder, GameRun, string?>? Check { get; init; }
}
