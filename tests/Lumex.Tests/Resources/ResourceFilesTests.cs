/*
 * Checks lookups over the resource index: listing a folder, filtering by numbers, taking the first
 * match and comparing folders. Each test starts from its own FixtureContent and calls the static
 * ResourceFiles methods, which answer from the index of the current content. Three tests point
 * Resources.Root at other content before their first lookup, since that decides which index is
 * read. FindAll sorts by id while Find follows index order, and the expected values depend on that
 * difference.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.ResourceIndex;

public sealed class ResourceFilesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own fixture, and
    /// Dispose ends it even when an assertion fails.
    /// </summary>
    private readonly FixtureContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The trailing slash is optional. Order follows the first number, not the name: Beta_1,
    /// Gamma_2, Alpha_3. An unknown folder gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData("Musics", false, new[] { "Musics/Beta_1", "Musics/Gamma_2", "Musics/Alpha_3" })]
    [InlineData("Musics/", false, new[] { "Musics/Beta_1", "Musics/Gamma_2", "Musics/Alpha_3" })]
    [InlineData("Musics", true, new[] { "Musics/Beta_1", "Musics/Gamma_2", "Musics/Alpha_3", "Musics/Extra/Delta_4" })]
    [InlineData("Musics/Extra", false, new[] { "Musics/Extra/Delta_4" })]
    [InlineData("Game/Roads/", false, new[] { "Game/Roads/Road_0_0_1", "Game/Roads/Road_1_1_1", "Game/Roads/Road_2_2_3", "Game/Roads/Road_3_1_6", "Game/Roads/Road_4" })]
    [InlineData("Game/Roads/Bonus_Levels/", false, new[] { "Game/Roads/Bonus_Levels/Bonus_0_0_1" })]
    [InlineData("Nowhere", true, new string[0])]
    public void FindAll_lists_the_folder_by_id_with_or_without_its_subfolders(string dire, bool subfolders, string[] paths) =>
        Assert.Equal(paths, ResourceFiles.FindAll(dire, subfolders).Select(f => f.path));

    [Fact]
    public void Index_is_built_from_the_content_index_without_files_that_carry_no_numbers()
    {
        var paths = ResourceFiles.Instance.files.Select(f => f.path).ToList();

        Assert.Contains("Game/Roads/Road_4", paths);
        Assert.DoesNotContain("Game/Roads/Static/Start", paths);
        Assert.DoesNotContain("Configs/ResourceFiles", paths);
        // Ordinal order compares character codes and ignores the culture, so the index order is
        // the same on every machine. Find depends on it for its first match.
        Assert.Equal(paths.Order(StringComparer.Ordinal), paths);
    }

    [Fact]
    public void The_game_s_music_tracks_are_indexed_in_path_order()
    {
        // Leaves the fixture for the content next to the test binaries. Neither track has a
        // number, so both have id -1, and the tie must leave them in path order.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");

        Assert.Equal(["Musics/menuTheme", "Musics/runTheme"], ResourceFiles.FindAll("Musics", false).Select(f => f.path));
    }

    /// <summary>
    /// A road of difficulty 0 fits every difficulty, and a road fits once its first level is
    /// reached. For difficulty 2 at level 2, Road_2_2_3 is still too early (3 &gt; 2), so only
    /// Road_0_0_1 is left; at level 3 both match.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 0, 1 })]
    [InlineData(1, 6, new[] { 0, 1, 3 })]
    [InlineData(2, 2, new[] { 0 })]
    [InlineData(2, 3, new[] { 0, 2 })]
    [InlineData(3, 10, new[] { 0 })]
    public void Road_templates_are_found_by_difficulty_and_first_level(int difficulty, int level, int[] roadIds)
    {
        // The count is tested first because Road_4 is in the same folder with a single number, and
        // reading ids[1] on it would be out of range.
        var roads = ResourceFiles.FindAll("Game/Roads/", false, f =>
            f.ids.Count >= 3 && (f.ids[1] == difficulty || f.ids[1] == 0) && f.ids[2] <= level);

        Assert.Equal(roadIds, roads.Select(r => r.Id));
    }

    [Fact]
    public void Find_answers_the_first_match_in_index_order_not_id_order()
    {
        // Alpha_3 has the highest id of the three but the first path. FindAll would put Beta_1
        // first.
        Assert.Equal("Musics/Alpha_3", ResourceFiles.Find("Musics", false, _ => true)?.path);
        Assert.Equal("Musics/Gamma_2", ResourceFiles.Find("Musics", false, f => f.Id < 3 && f.name.StartsWith('G'))?.path);
        // Delta_4 lies in Musics/Extra, so it is out of reach until subfolders are included.
        Assert.Null(ResourceFiles.Find("Musics", false, f => f.Id == 4));
        Assert.Equal("Musics/Extra/Delta_4", ResourceFiles.Find("Musics", true, f => f.Id == 4)?.path);
    }

    /// <summary>
    /// The slash that ends the folder is what keeps "MusicsOld/" from counting as a child of
    /// "Musics/". The prefix works one way only: a parent is not similar to its own subfolder. A
    /// null path matches nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "Musics/", true, false)]
    [InlineData("Musics/", "Musics/", false, true)]
    [InlineData("Musics/Extra/", "Musics/", false, false)]
    [InlineData("musics/", "Musics/", false, false)]
    [InlineData("Musics/Extra/", "Musics/", true, true)]
    [InlineData("MUSICS/Extra/", "Musics/", true, true)]
    [InlineData("MusicsOld/", "Musics/", true, false)]
    [InlineData("Game/Roads/", "Game/Roads/Bonus_Levels/", true, false)]
    public void IsSimilarPath_is_exact_without_subfolders_and_a_case_blind_prefix_with_them(string? path, string str, bool subfolders, bool expected) =>
        Assert.Equal(expected, ResourceFiles.IsSimilarPath(path, str, subfolders));

    [Fact]
    public void Folders_that_differ_only_in_case_count_as_subfolders_but_not_as_the_folder_itself()
    {
        // A ready-made index lets the folders differ in case alone, even on a file system that
        // would treat LocalKit and localkit as one folder.
        content.Env.WriteAsset("ResourceFiles", """
            { "files": [
                { "path": "LocalKit/A_1", "dire": "LocalKit/", "name": "A_1", "ids": [1] },
                { "path": "localkit/B_2", "dire": "localkit/", "name": "B_2", "ids": [2] },
                { "path": "LOCALKIT/More/C_0", "dire": "LOCALKIT/More/", "name": "C_0", "ids": [0] }
            ] }
            """);
        File.WriteAllLines(Path.Combine(content.Env.ContentPath, ".index"), ["Configs/ResourceFiles.json"]);
        Resources.Root = content.Env.ContentPath;

        // Ids 0, 1, 2 set the order, so the file in the deeper folder comes first.
        Assert.Equal(["LOCALKIT/More/C_0", "LocalKit/A_1", "localkit/B_2"], ResourceFiles.FindAll("LocalKit", true).Select(f => f.path));
        Assert.Equal(["LocalKit/A_1"], ResourceFiles.FindAll("LocalKit", false).Select(f => f.path));
    }

    [Fact]
    public void Only_files_in_the_build_index_are_indexed_never_what_lies_in_the_folder()
    {
        var root = content.Env.ContentPath;
        // No "files" list is given here, so the entries have to come from the .index file written
        // below.
        content.Env.WriteAsset("ResourceFiles", """{ "justFilesWithId": false }""");
        Directory.CreateDirectory(Path.Combine(root, "Musics"));
        // Present on disk but missing from .index, while Listed_1 is the reverse: listed, with no
        // file behind it. Only the listing may count.
        File.WriteAllText(Path.Combine(root, "Musics", "Unlisted_9.wav"), "");
        File.WriteAllLines(Path.Combine(root, ".index"), ["Configs/ResourceFiles.json", "Musics/Listed_1.wav"]);
        Resources.Root = root;

        Assert.Equal(["Musics/Listed_1"], ResourceFiles.FindAll("Musics", false).Select(f => f.path));
    }
}
