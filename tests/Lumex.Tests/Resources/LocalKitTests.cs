/*
 * Checks how LocalKit looks up texts by key and merges further JSON into the ones it holds. The
 * fixture content supplies the starting texts, and a test may load more on top before reading keys
 * back through Get, which answers with the key itself when it has no text to give.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.ResourceIndex;

public sealed class LocalKitTests : IDisposable
{
    private readonly FixtureContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Play", "Go!")]
    [InlineData("Bonus", "Bonus!")]
    [InlineData("Title", "Stack Dash")]
    [InlineData("Missing", "Missing")]
    public void Texts_come_from_every_file_under_the_folder_and_the_higher_id_wins(string key, string text) =>
        Assert.Equal(text, LocalKit.Get(key));

    [Fact]
    public void A_language_position_beyond_the_key_s_texts_shows_the_key()
    {
        LocalKit.LoadFromJson("""{ "Two": ["one", "two"] }""");
        // "Two" has a text at position 1, but "Title" has only one text, at position 0, so it
        // falls back to its key.
        LocalKit.index = 1;

        Assert.Equal(("two", "Title"), (LocalKit.Get("Two"), LocalKit.Get("Title")));
    }

    [Fact]
    public void A_later_file_replaces_a_key_s_texts_and_keeps_the_other_keys()
    {
        LocalKit.LoadFromJson("""{ "Title": ["Stack Dash 2"], "New": ["new"] }""");

        Assert.Equal(("Stack Dash 2", "new", "Go!"), (LocalKit.Get("Title"), LocalKit.Get("New"), LocalKit.Get("Play")));
    }

    [Theory]
    [InlineData("""{ "Title": ["changed"] """)]
    [InlineData("""["Title"]""")]
    public void Malformed_text_is_logged_and_changes_nothing(string json)
    {
        // Reading once before the capture starts keeps anything logged by a first lookup out of
        // the count below.
        _ = LocalKit.Get("Title");
        using var log = new LogCapture();

        LocalKit.LoadFromJson(json);

        Assert.Equal("Stack Dash", LocalKit.Get("Title"));
        Assert.Single(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void A_key_whose_value_is_not_a_list_of_texts_is_skipped_alone()
    {
        using var log = new LogCapture();

        LocalKit.LoadFromJson("""{ "Title": "plain", "Bonus": [1], "Play": ["Run"] }""");

        Assert.Equal(("Stack Dash", "Bonus!", "Run"), (LocalKit.Get("Title"), LocalKit.Get("Bonus"), LocalKit.Get("Play")));
        // One warning for the plain string and one for the list holding a number; "Play" is still
        // replaced.
        Assert.Equal(2, log.Texts(LogLevel.Warning).Count());
    }

    [Fact]
    public void The_game_s_english_texts_load_from_its_content()
    {
        // Points away from the fixture before any lookup, so the texts come from the content
        // beside the test binaries.
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "content");

        // Get hands placeholders back unfilled.
        Assert.Equal(("PLAY", "LEVEL {0}"), (LocalKit.Get("Play"), LocalKit.Get("Level")));
    }
}
