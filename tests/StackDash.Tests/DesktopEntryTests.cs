/*
 * Runs the release's install script on a copy of the packaging files in an awkwardly named folder,
 * then reads the menu entry it wrote the way a launcher would. UnescapeValue undoes the escaping
 * common to string values, and ExecArguments then undoes the quoting that only Exec has. The
 * result must be the exact program path and folder the test started from.
 */
using System.Diagnostics;
using System.Text;

namespace StackDash.Tests;

/// <summary>
/// The menu entry written by the release's install script must start the game from wherever the
/// player unpacked it, so the folder's name has to survive both levels of a desktop entry's escaping.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DesktopEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets a root of its own and Dispose
    /// removes only that one.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), $"stackdash-entry-{Environment.ProcessId}-{Guid.NewGuid():N}");

    [Theory]
    [InlineData("plain")]
    [InlineData("with spaces")]
    [InlineData("quote \" dollar $HOME back\\slash tick `id` percent %f pipe | amp &")]
    public void TheMenuEntryStartsTheGameFromAnAwkwardlyNamedFolder(string folderName)
    {
        var folder = Path.Combine(root, folderName);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Path.Combine(Readme.RepositoryRoot(), "app", "Packaging")))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var program = Path.Combine(folder, "StackDash");
        File.WriteAllText(program, "#!/bin/sh\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var install = new ProcessStartInfo("sh", [Path.Combine(folder, "install-desktop.sh")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Steers the entry into the temporary root, where it is read back below, instead of the
        // real user's menu.
        install.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        using (var process = Process.Start(install)!)
        {
            var errors = process.StandardError.ReadToEnd();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, errors);
        }

        var entry = File.ReadAllLines(Path.Combine(root, "data", "applications", "stackdash.desktop"));
        // The order matters. A backslash in the folder's name takes four in Exec: UnescapeValue
        // leaves two, and ExecArguments leaves one. Path has only the first level, so two there
        // become one.
        var exec = UnescapeValue(entry.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]);
        var path = UnescapeValue(entry.Single(l => l.StartsWith("Path=", StringComparison.Ordinal))["Path=".Length..]);

        // Exactly one argument is expected: a space left outside quotes would split the path in
        // two.
        Assert.Equal([program], ExecArguments(exec));
        Assert.Equal(folder, path);
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // A string value's own escapes, read before Exec's quoting rules apply.
    private static string UnescapeValue(string value)
    {
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
            {
                i++;
                // Any other escaped character stands for itself, which covers the doubled
                // backslash.
                text.Append(value[i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', _ => value[i] });
            }
            else
            {
                text.Append(value[i]);
            }
        }

        return text.ToString();
    }

    // Exec's arguments as a launcher splits them: quoted arguments take \", \`, \$ and \\ as the
    // character itself, and a doubled % is a literal percent sign.
    private static List<string> ExecArguments(string exec)
    {
        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < exec.Length; i++)
        {
            var c = exec[i];
            // Tested before the quote mark, or an escaped quote inside the path would end the
            // quoting early.
            if (quoted && c == '\\' && i + 1 < exec.Length)
            {
                current.Append(exec[++i]);
            }
            else if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == '%' && i + 1 < exec.Length && exec[i + 1] == '%')
            {
                current.Append('%');
                i++;
            }
            else if (c == ' ' && !quoted)
            {
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
            {
                current.Append(c);
            }
        }

        // No space follows the last argument, so the loop never adds it.
        arguments.Add(current.ToString());
        return arguments;
    }
}
