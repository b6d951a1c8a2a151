using System.Diagnostics;

namespace StackDash.Tests;

/// <summary>
/// The linux-x64 release, published once for the tests that use it into a folder outside the
/// repository, and run from there as a player would: with no .NET on the path and an empty
/// DOTNET_ROOT, so that anything the release forgot to carry shows.
/// </summary>
public sealed class PublishedRelease : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"stackdash-release-{Environment.ProcessId}-{Guid.NewGuid():N}");

    public PublishedRelease()
    {
        Directory.CreateDirectory(root);
        Folder = Path.Combine(root, "StackDash");
        Program = Path.Combine(Folder, "StackDash");

        // Its own build folders (artifacts), so the publish neither reuses nor disturbs the
        // repository's bin and obj.
        var publish = Run(
            DotnetPath(),
            ["publish", Path.Combine(Readme.RepositoryRoot(), "app", "StackDash.csproj"), "-c", "Release", "-r", "linux-x64", "-o", Folder, "--artifacts-path", Path.Combine(root, "artifacts"), "-nologo"],
            Readme.RepositoryRoot(),
            bare: false);
        if (publish.Code != 0)
        {
            throw new InvalidOperationException($"dotnet publish failed ({publish.Code}):\n{publish.Output}\n{publish.Errors}");
        }

        // Nothing of the build may be reachable from where the release runs.
        Directory.Delete(Path.Combine(root, "artifacts"), recursive: true);
        Directory.CreateDirectory(EmptyDotnetRoot);
        Directory.CreateDirectory(WorkingFolder);
    }

    /// <summary>The unpacked release.</summary>
    public string Folder { get; }

    /// <summary>The release's program.</summary>
    public string Program { get; }

    /// <summary>Where the release runs from: a folder of its own, outside the repository.</summary>
    public string WorkingFolder => Path.Combine(root, "work");

    private string EmptyDotnetRoot => Path.Combine(root, "no-dotnet");

    /// <summary>Runs the release with <paramref name="args"/> as a player's machine would.</summary>
    public (int Code, string Output, string Errors) Start(params string[] args) => Run(Program, args, WorkingFolder, bare: true);

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temporary folder; the OS clears it.
        }
    }

    private static string DotnetPath() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    private (int Code, string Output, string Errors) Run(string file, IEnumerable<string> args, string folder, bool bare)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (bare)
        {
            // No SDK: an empty DOTNET_ROOT, a PATH without dotnet, and none of the test run's own
            // .NET or game variables.
            foreach (var name in start.Environment.Keys.ToList())
            {
                if (name.StartsWith("DOTNET_", StringComparison.Ordinal) || name.StartsWith("MSBUILD", StringComparison.Ordinal)
                    || name.StartsWith("STACKDASH_", StringComparison.Ordinal) || name == "DISPLAY" || name == "WAYLAND_DISPLAY")
                {
                    start.Environment.Remove(name);
                }
            }

            start.Environment["DOTNET_ROOT"] = EmptyDotnetRoot;
            start.Environment["PATH"] = EmptyDotnetRoot;
            start.Environment["HOME"] = WorkingFolder;
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.GetAwaiter().GetResult());
    }
}
