/*
 * Checks the word filter behind BadWordsFinder, which keeps its list in static state. Initialize
 * replaces that list, HasBadWord reports a hit and Censore swaps each hit for a mask. Most cases
 * are rows of one theory; the others cover a search that takes too long and a list read from a
 * text asset by the component's Awake. The test environment clears the static list between tests,
 * and the log capture exposes the warnings.
 */
using Engine;
using Lumex.Tests.Support;

namespace Lumex.Tests.Words;

public sealed class BadWordsFinderTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// Each row gives the listed word, the text, whether it is found and the censored text. For
    /// "cat", "c4a_t" is a hit because digits and underscores may stand between the letters, while
    /// "category" is not, since the match must end where the word ends.
    /// </summary>
    [Theory]
    // Ordinary words: stretched, any case, broken up by dots, digits or underscores, whole words only.
    [InlineData("cat", "a cat sat", true, "a *** sat")]
    [InlineData("cat", "CAAT", true, "***")]
    [InlineData("cat", "c.a.t", true, "***")]
    [InlineData("cat", "c4a_t", true, "***")]
    [InlineData("cat", "category", false, "category")]
    [InlineData("cat", "concat", false, "concat")]
    [InlineData("  cat \t", "the Cat", true, "the ***")]
    // Mixed case in the word itself.
    [InlineData("DoG", "hot dog", true, "hot ***")]
    // Words with regular-expression operators find themselves and nothing else.
    [InlineData("c++", "I write c++ daily", true, "I write *** daily")]
    [InlineData("c++", "I write c daily", false, "I write c daily")]
    [InlineData("a.b", "axb", false, "axb")]
    [InlineData("a.b", "say a.b now", true, "say *** now")]
    [InlineData("a|b", "a", false, "a")]
    [InlineData("a|b", "b", false, "b")]
    [InlineData("(x", "(x", true, "***")]
    [InlineData("[ab]", "a", false, "a")]
    [InlineData("[ab]", "[ab]", true, "***")]
    [InlineData("x*", "y", false, "y")]
    [InlineData("x?", "x?", true, "***")]
    [InlineData("^a$", "^a$", true, "***")]
    [InlineData(@"a\d", "a1", false, "a1")]
    [InlineData(@"a\d", @"a\d", true, "***")]
    [InlineData("$$", "cash $$ now", true, "cash *** now")]
    public void A_listed_word_is_found_as_written_in_any_case_and_stretch_as_a_whole_word(string word, string text, bool found, string censored)
    {
        BadWordsFinder.Initialize([word]);

        Assert.Equal(found, BadWordsFinder.HasBadWord(text));
        Assert.Equal(censored, BadWordsFinder.Censore(text, "***"));
    }

    [Fact]
    public void A_text_crafted_to_make_the_check_run_long_is_stopped_and_treated_as_holding_the_word()
    {
        // A stretched letter between two of its kind makes the backtracking search try every split.
        BadWordsFinder.Initialize(["boo"]);
        // The closing x stops a match from ending at a word's edge, so the search would try each
        // way of sharing 100,000 letters between the two o's of "boo".
        var text = "b" + new string('o', 100_000) + "x";

        Assert.True(BadWordsFinder.HasBadWord(text));
        // A stopped search gives no position to mask, so the whole text is replaced.
        Assert.Equal("***", BadWordsFinder.Censore(text, "***"));
        Assert.Contains(log.Texts(LogLevel.Warning), t => t.StartsWith("[BadWords]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_designers_list_is_read_one_word_a_line_and_a_new_list_replaces_the_old()
    {
        var host = new GameObject("Filter");
        var finder = host.AddComponent<BadWordsFinder>();
        // The list mixes both kinds of line ending, a blank line and a trailing line break, none
        // of which may end up in a word.
        finder.badWords = new TextAsset("cat\r\n\ndog\n", "Words/bad");
        // Called by hand once the asset is assigned, because Awake is what reads the list.
        finder.Awake();

        Assert.Equal((true, true), (BadWordsFinder.HasBadWord("dog"), BadWordsFinder.HasBadWord("cat")));

        BadWordsFinder.Initialize(["fox", ""]);
        Assert.Equal((false, true), (BadWordsFinder.HasBadWord("dog"), BadWordsFinder.HasBadWord("fox")));
        // The empty word gets no matcher, so two list items leave one.
        Assert.Single(BadWordsFinder.badWordMatchers);
    }
}
