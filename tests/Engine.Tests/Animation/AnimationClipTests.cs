/*
 * Checks how clip data turns into an AnimationClip and whether the clips shipped with the game
 * hold up. Some tests parse inline JSON through DataAsset.FromJson, others load real clips through
 * Resources.Load. xUnit builds a new instance of the class for each test, so each one gets its own
 * AnimationScope, whose constructor points Resources.Root at the content folder before any load.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    private readonly AnimationScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void AClipReadsItsCurvesEventsAndModeFromJson()
    {
        var clip = DataAsset.FromJson<AnimationClip>("""
            {
              "length": 0.5,
              "wrapMode": "Loop",
              "curves": [ { "path": "Body/Arm", "property": "RotationZ", "curve": { "keys": [[0, 0], [0.5, 45]] } } ],
              "events": [ { "time": 0.25, "component": "SendMessage", "method": "Send" },
                          { "time": 0.4, "method": "Add", "argument": "2" } ]
            }
            """, "Animations/Wave");

        // The name is the last segment of the path given to FromJson, here "Animations/Wave".
        Assert.Equal("Wave", clip.Name);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(ClipWrapMode.Loop, clip.wrapMode);
        var curve = Assert.Single(clip.curves);
        Assert.Equal(("Body/Arm", ClipProperty.RotationZ), (curve.path, curve.property));
        // Halfway between the keys (0, 0) and (0.5, 45), so 22.5 degrees.
        Assert.Equal(22.5f, curve.curve.Evaluate(0.25f), 3);
        Assert.Equal(("SendMessage", "Send", (string?)null), (clip.events[0].component, clip.events[0].method, clip.events[0].argument));
        Assert.Equal("2", clip.events[1].argument);
    }

    [Fact]
    public void WithoutALengthAClipLastsUntilItsLatestKeyOrEvent()
    {
        var clip = DataAsset.FromJson<AnimationClip>("""
            { "curves": [ { "property": "ScaleX", "curve": { "keys": [[0, 1], [0.6, 2]] } } ],
              "events": [ { "time": 0.8, "method": "Hit" } ] }
            """);

        // The last key is at 0.6 and the event at 0.8; the later of the two sets the length. An
        // absent wrapMode reads as Once.
        Assert.Equal(0.8f, clip.Length);
        Assert.Equal(ClipWrapMode.Once, clip.wrapMode);
    }

    /// <summary>
    /// One mistake per case: an event past the end, an event with no method, a curve with no keys,
    /// an unknown property, and an unknown field ("wrap" where the field is "wrapMode"). A curve
    /// may be a bare key array as well as an object with "keys".
    /// </summary>
    [Theory]
    [InlineData("""{ "length": 1, "events": [ { "time": 1.5, "method": "Hit" } ] }""", "outside the clip")]
    [InlineData("""{ "length": 1, "events": [ { "time": 0.5 } ] }""", "names no method")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "ScaleX", "curve": [] } ] }""", "has no keys")]
    [InlineData("""{ "length": 1, "curves": [ { "property": "Size", "curve": [[0, 1]] } ] }""", "ClipProperty")]
    [InlineData("""{ "length": 1, "wrap": "Loop" }""", "wrap")]
    public void AMistakeInAClipFileIsAnErrorNamingIt(string json, string problem)
    {
        var ex = Assert.Throws<TemplateException>(() => DataAsset.FromJson<AnimationClip>(json, "Animations/Bad"));

        Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Animations/Hero/Idle", ClipWrapMode.Loop)]
    [InlineData("Animations/Hero/Run", ClipWrapMode.Loop)]
    [InlineData("Animations/Hero/Lose", ClipWrapMode.Once)]
    [InlineData("Animations/Hero/Throw", ClipWrapMode.Once)]
    [InlineData("Animations/UI/Pulse", ClipWrapMode.Loop)]
    [InlineData("Animations/UI/Press", ClipWrapMode.Once)]
    public void TheGamesClipsLoad(string path, ClipWrapMode wrap)
    {
        var clip = Resources.Load<AnimationClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(wrap, clip.wrapMode);
        Assert.True(clip.Length > 0f);
        Assert.NotEmpty(clip.curves);
    }

    [Fact]
    public void ALoopingClipEndsInThePoseItStartsFrom()
    {
        foreach (var path in new[] { "Animations/Hero/Idle", "Animations/Hero/Run", "Animations/UI/Pulse" })
        {
            var clip = Resources.Load<AnimationClip>(path)!;
            foreach (var c in clip.curves)
            {
                // A difference between the first and last value would show as a jump at each wrap.
                Assert.Equal(c.curve.Evaluate(0f), c.curve.Evaluate(clip.Length), 4);
            }
        }
    }
}
