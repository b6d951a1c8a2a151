namespace StackDash.Tests;

/// <summary>The repository's README, for tests that keep it and the program in step.</summary>
internal static class Readme
{
    public static string Text { get; } = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Runner.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("Runner.slnx not found above the test folder.");
    }
}
