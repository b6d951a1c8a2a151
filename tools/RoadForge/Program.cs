using RoadForge;

// Writes every road piece of the catalogue as a template into the content folder and removes the
// piece templates the catalogue no longer has, so the ids stay dense. With --check it only says
// whether the files are up to date.
var check = args.Contains("--check");
var contentIndex = Array.IndexOf(args, "--content");
if (args.Any(a => a is "-h" or "--help") || (contentIndex >= 0 && contentIndex == args.Length - 1))
{
    Console.WriteLine("usage: dotnet run --project tools/RoadForge -- [--content DIR] [--check]");
    Console.WriteLine("  --content DIR  the content folder (default: content/ of the repository holding the working folder)");
    Console.WriteLine("  --check        write nothing; exit 1 when a file differs from the catalogue");
    return 0;
}

// Building the catalogue checks every piece; a piece that fails says why in one line.
List<Piece> roads, bonus;
try
{
    roads = Catalogue.Roads();
    bonus = Catalogue.Bonus();
}
catch (InvalidOperationException problem)
{
    Console.Error.WriteLine("rejected: " + problem.Message);
    return 1;
}

var content = contentIndex >= 0 ? args[contentIndex + 1] : Path.Combine(RepositoryRoot(), "content");
var outdated = 0;
foreach (var (folder, prefix, pieces) in new[] { ("Game/Roads", "Road_", roads), ("Game/Roads/Bonus_Levels", "Bonus_", bonus) })
{
    var directory = Path.Combine(content, folder);
    var wanted = new HashSet<string>();
    foreach (var piece in pieces)
    {
        var path = Path.Combine(directory, piece.Name + ".json");
        wanted.Add(Path.GetFullPath(path));
        var text = TemplateText.Of(piece);
        if (File.Exists(path) && File.ReadAllText(path) == text)
        {
            continue;
        }

        outdated++;
        Console.WriteLine($"{(check ? "differs" : "writes ")} {folder}/{piece.Name}  {piece.Line.Length,5:0.0} long, {piece.Elements.Count,2} elements  {piece.Description}");
        if (!check)
        {
            File.WriteAllText(path, text);
        }
    }

    foreach (var stale in Directory.GetFiles(directory, prefix + "*.json").Where(f => !wanted.Contains(Path.GetFullPath(f))))
    {
        outdated++;
        Console.WriteLine($"{(check ? "stale  " : "removes")} {folder}/{Path.GetFileName(stale)}");
        if (!check)
        {
            File.Delete(stale);
        }
    }
}

Console.WriteLine(outdated == 0 ? "road pieces up to date" : $"{outdated} file(s) {(check ? "out of date" : "updated")}");
return check && outdated > 0 ? 1 : 0;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Runner.slnx")))
        {
            return dir.FullName;
        }
    }

    throw new DirectoryNotFoundException("no Runner.slnx above the working folder; pass --content DIR");
}
