/*
 * Reads the mode and options, finds the built game, prepares a work folder and hands both to the
 * harness for that mode, whose result becomes the exit code. A wrong mode or a missing game ends
 * with 2 before any folder is made, which keeps usage mistakes apart from a harness's own 1.
 */
using System.Globalization;
using Ordeal;

// Puts the built game through what players and machines do to it: bad command lines, unusable
// folders and damaged stored files ("bad"), SIGKILL at random moments ("kill"), and every way of
// quitting ("quit"). Prints its figures and exits 1 when anything was lost or crashed.
const string Usage = """
    usage: dotnet run --project tools/Ordeal -c Release -- MODE [options]
      bad            bad command lines, folders and damaged stored files
      kill           SIGKILL at random moments of autoplay runs, restarting on one data folder
      quit           window closed, --frames reached, SIGINT and SIGTERM; checks the cloud copy
    options:
      --small        bad: only the small sample CI runs
      --count N      kill: kills (default 100); quit: quits (default 60)
      --seed N       the random moments' seed (default 1)
      --game DLL     the built game (default app/bin/Release/net10.0/StackDash.dll of this repository)
      --work DIR     where the cases' folders go (default a new temporary folder, removed afterwards)
    """;

var mode = args.FirstOrDefault();
// Takes the argument after the first match, whatever it is; null when the option is absent or
// comes last. With "--count --seed 5", the value of --count is "--seed", which Number can't parse,
// so the fallback is used.
string? Value(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
int Number(string name, int fallback) => int.TryParse(Value(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : fallback;

if (mode is not ("bad" or "kill" or "quit"))
{
    Console.Error.Write(Usage);
    return 2;
}

var gameDll = Path.GetFullPath(Value("--game") ?? Path.Combine(RepositoryRoot(), "app", "bin", "Release", "net10.0", "StackDash.dll"));
if (!File.Exists(gameDll))
{
    Console.Error.WriteLine($"ordeal: no built game at {gameDll}; build it first: dotnet build app -c Release");
    return 2;
}

// Only a folder made here is deleted at the end; one given with --work stays, with its cases, for
// inspection.
var ownWork = Value("--work") is null;
var work = Value("--work") ?? Directory.CreateTempSubdirectory("stackdash-ordeal-").FullName;
Directory.CreateDirectory(work);
var game = new GameLauncher(gameDll);
var seed = Number("--seed", 1);
try
{
    return mode switch
    {
        "bad" => new BadInputHarness(game, work, args.Contains("--small")).Run(),
        "kill" => new KillHarness(game, work, Number("--count", 100), seed).Run(),
        _ => new QuitHarness(game, work, Number("--count", 60), seed).Run(),
    };
}
finally
{
    if (ownWork)
    {
        Directory.Delete(work, recursive: true);
    }
}

// Climbs from the program's own folder to the nearest one holding Runner.slnx, so the default game
// path doesn't depend on the current directory unless no such folder is found.
static string RepositoryRoot()
{
    var folder = new DirectoryInfo(AppContext.BaseDirectory);
    while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Runner.slnx")))
    {
        folder = folder.Parent;
    }

    return folder?.FullName ?? Environment.CurrentDirectory;
}
