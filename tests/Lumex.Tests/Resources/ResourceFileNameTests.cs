/*
 * Checks how a content file path is taken apart into an index entry, and how a list of such paths
 * becomes the index. The theories pass literal paths to ResourceFiles.File.FromContentFile and
 * compare folder, name, numbers and words, while the last one gives a whole list to
 * ResourceFiles.Build. The input is plain strings in memory, so these tests need no content folder
 * and can run in any order.
 */
namespace Lumex.Tests.ResourceIndex;

public sealed class ResourceFileNameTests
{
    /// <summary>
    /// Only the last extension is cut, backslashes turn into slashes, and leading zeros vanish (007
    /// gives 7). A digit run too large for an int is dropped: 20240101123 exceeds 2147483647, so
    /// just the 2 remains, and the run does not turn up among the words either.
    /// </summary>
    [Theory]
    [InlineData("Game/Roads/Road_12_2_5.json", "Game/Roads/Road_12_2_5", "Game/Roads/", "Road_12_2_5", new[] { 12, 2, 5 }, new[] { "Road" })]
    [InlineData("Game/Roads/Bonus_Levels/Bonus_3_0_7.json", "Game/Roads/Bonus_Levels/Bonus_3_0_7", "Game/Roads/Bonus_Levels/", "Bonus_3_0_7", new[] { 3, 0, 7 }, new[] { "Bonus" })]
    [InlineData("Game/Levels/Level12.json", "Game/Levels/Level12", "Game/Levels/", "Level12", new[] { 12 }, new[] { "Level" })]
    [InlineData("LocalKit/Texts_1_Events.json", "LocalKit/Texts_1_Events", "LocalKit/", "Texts_1_Events", new[] { 1 }, new[] { "Texts", "Events" })]
    [InlineData("Musics/menuTheme.wav", "Musics/menuTheme", "Musics/", "menuTheme", new int[0], new[] { "menuTheme" })]
    [InlineData("Level5/Road_007.json", "Level5/Road_007", "Level5/", "Road_007", new[] { 7 }, new[] { "Road" })]
    [InlineData("Road.material.json", "Road.material", "", "Road.material", new int[0], new[] { "Road", "material" })]
    [InlineData("Sounds\\Hit 2 (loud).wav", "Sounds/Hit 2 (loud)", "Sounds/", "Hit 2 (loud)", new[] { 2 }, new[] { "Hit", "loud" })]
    [InlineData("Take_20240101123_2.json", "Take_20240101123_2", "", "Take_20240101123_2", new[] { 2 }, new[] { "Take" })]
    public void Entry_takes_its_numbers_and_words_from_the_file_name_alone(
        string contentFile, string path, string dire, string name, int[] ids, string[] tags)
    {
        var entry = ResourceFiles.File.FromContentFile(contentFile)!;

        Assert.Equal((path, dire, name), (entry.path, entry.dire, entry.name));
        Assert.Equal(ids, entry.ids);
        Assert.Equal(tags, entry.tags);
        // Minus one stands for "no number", which keeps such files apart from those whose id
        // really is 0, as in Road_0_0_1.
        Assert.Equal(ids.Length > 0 ? ids[0] : -1, entry.Id);
    }

    /// <summary>
    /// Nothing is left to name an entry here: "Game/" ends at the slash, and ".keep" has no text
    /// before its dot.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Game/")]
    [InlineData("Game/.keep")]
    public void No_file_or_a_hidden_one_has_no_entry(string contentFile) =>
        Assert.Null(ResourceFiles.File.FromContentFile(contentFile));

    [Fact]
    public void Road_template_name_gives_id_difficulty_and_first_level_in_that_order()
    {
        var road = ResourceFiles.File.FromContentFile("Game/Roads/Curve_14_3_20.json")!;

        Assert.Equal((14, 3, 20), (road.ids[0], road.ids[1], road.ids[2]));
        Assert.Equal(14, road.Id);
    }

    [Theory]
    [InlineData(true, new[] { "Musics/Beat_1", "Game/Roads/Road_0_0_1" })]
    [InlineData(false, new[] { "Musics/Beat_1", "Musics/menuTheme", "Game/Roads/Road_0_0_1", "Game/Roads/Static/Start" })]
    public void Build_keeps_the_index_order_and_leaves_out_files_without_numbers_when_asked(bool justFilesWithId, string[] paths)
    {
        // The input is not sorted (Musics comes before Game), so a sort inside Build would fail
        // here. With the flag set, menuTheme and Start drop out because their names hold no
        // digits.
        var files = ResourceFiles.Build(
            ["Musics/Beat_1.wav", "Musics/menuTheme.wav", "Game/Roads/Road_0_0_1.json", "Game/Roads/Static/Start.json"],
            justFilesWithId);

        Assert.Equal(paths, files.Select(f => f.path));
    }
}
