/*
 * Checks that a template naming its clips by asset path yields players that share the loaded clips
 * but keep separate playback state.
 */
namespace Engine.Tests.Animation;

public sealed class ClipTemplateTests : IDisposable
{
    private readonly AnimationScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ATemplatePlayerGetsItsClipsByAssetPathAndEachCopyPlaysOnItsOwn()
    {
        var template = Template.Parse("""
            {
              "name": "Hero",
              "components": [
                { "type": "ClipPlayer", "playAutomatically": true, "speed": 2,
                  "clips": [ { "asset": "Animations/Hero/Run" }, { "asset": "Animations/Hero/Throw" } ] },
                { "type": "SendMessage" }
              ]
            }
            """, "Prefabs/Hero");
        var first = template.Instantiate().GetComponent<ClipPlayer>()!;
        var second = template.Instantiate().GetComponent<ClipPlayer>()!;

        scope.Frames(1);
        // Only the second player switches to Throw, and the 30 frames that follow take it past the
        // clip's send event, so its count is 1 while the first stays at 0.
        second.Play("Throw");
        scope.Frames(30);

        Assert.True(first.IsPlaying("Run"));
        Assert.Equal(2f, first.Speed);
        Assert.Same(first.GetState("Run")!.Clip, second.GetState("Run")!.Clip);
        Assert.Equal(1, second.GetComponent<SendMessage>()!.Sent);
        Assert.Equal(0, first.GetComponent<SendMessage>()!.Sent);
    }
}
