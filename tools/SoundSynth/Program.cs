using System.Globalization;
using SoundSynth;

// Writes the game's sound effects and music into the content folder (the repository's
// content/ unless a folder is given). The output is deterministic: same code, same bytes.
var content = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "content");
var total = 0L;
foreach (var (folder, sounds) in new[] { ("Sounds", SoundEffects.All), ("Musics", MusicTracks.All) })
{
    foreach (var (name, make) in sounds)
    {
        var path = Path.Combine(content, folder, name + ".wav");
        var buffer = make();
        WavWriter.Write(path, buffer);
        var size = new FileInfo(path).Length;
        total += size;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{folder}/{name}.wav  {buffer.Duration:0.000} s  {size / 1024.0:0.0} KiB"));
    }
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Total {total / 1048576.0:0.00} MiB"));

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Runner.slnx")))
        {
            return dir.FullName;
        }
    }

    return Directory.GetCurrentDirectory();
}
