using Zan.Tests.Levels;

namespace Zan.Tests.Content;

/// <summary>The praise list: there to draw from, every line different, short enough for one line of the big text, and cheering.</summary>
public sealed class EncouragementTests : IDisposable
{
    private const int LongestLine = 12;

    private readonly LevelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_praise_lines_are_many_different_short_and_cheering()
    {
        var texts = Factory.Encouragements.Get()!.texts;

        Assert.True(texts.Count >= 6, $"only {texts.Count} lines");
        Assert.Equal(texts.Count, texts.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(texts, text =>
        {
            Assert.InRange(text.Length, 3, LongestLine);
            Assert.EndsWith("!", text, StringComparison.Ordinal);
            Assert.Equal(text.Trim(), text);
            Assert.True(char.IsUpper(text[0]), $"\"{text}\" starts small");
        });
        Assert.Contains(Factory.Encouragements.GetRandomText(), texts);
    }
}
