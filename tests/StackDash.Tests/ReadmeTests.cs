/*
 * Checks that README.md has a table row for every entry of CommandLine.Options, looking for the
 * option's name in backticks between pipes; the README is found by walking up from the test
 * binaries to the folder that holds Runner.slnx.
 */
using StackDash;

namespace StackDash.Tests;

public sealed class ReadmeTests
{
    [Fact]
    public void ReadmeOptionsTableListsEveryOption()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));

        Assert.All(CommandLine.Options, o => Assert.Contains($"| `{o.Name}` |", readme));
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Runner.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("Runner.slnx not found above the test folder.");
    }
}
