/*
 * Checks which UI graphic the pointer hits when canvases and siblings overlap. The constructor
 * makes the virtual input the engine's source, and each test builds its own scene through UiScene.
 * A MoveTo shows in CurrentHit and IsPointerOverUi once the host has run a frame, while RaycastAll
 * is asked about a point directly, with no frame in between.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerCastTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly VirtualInput input = new();

    public PointerCastTests()
    {
        Input.Source = input;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "popupBack")]
    [InlineData(false, "playButton")]
    public void ACanvasGroupBlocksThePointerOnlyWhenItBlocksRaycasts(bool blocks, string expectedHit)
    {
        // A home screen with a button, and a popup canvas on top whose background covers the screen.
        var home = UiScene.Canvas("home", sortOrder: 0);
        UiScene.Image("playButton", home, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var popup = UiScene.Canvas("popup", sortOrder: 10);
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        // With false the popup's background still covers the button on a higher canvas, yet the
        // pointer passes through it to playButton.
        group.blocksRaycasts = blocks;
        var back = UiScene.Image("popupBack", popup, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        back.color = Color.Black.WithAlpha(0.6f);

        input.MoveTo(270, 480);
        host.RunFrames(1);

        Assert.Equal(expectedHit, EventSystem.CurrentHit?.Name);
        Assert.True(EventSystem.IsPointerOverUi);
    }

    [Fact]
    public void TheTopmostGraphicIsHitFirstAndNonTargetsAreSkipped()
    {
        var low = UiScene.Canvas("low", sortOrder: 0);
        var high = UiScene.Canvas("high", sortOrder: 5);
        var size = new Vector2(300, 300);
        UiScene.Image("onHigh", high, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiScene.Image("first", low, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiScene.Image("second", low, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var centre = new Vector2(270, 480);

        // The canvas with the higher sort order comes first; within one canvas the later sibling
        // is hit before the earlier one, hence second before first.
        var hits = EventSystem.RaycastAll(centre).Select(h => h.GameObject.Name).ToList();
        Assert.Equal(["onHigh", "second", "first"], hits);

        // Switching the top one off as a target, then sending the last sibling to the back.
        GameObject.Find("onHigh")!.GetComponent<Image>()!.raycastTarget = false;
        // As first sibling, second falls behind first, so the order within the low canvas turns
        // round.
        GameObject.Find("second")!.Transform.SetAsFirstSibling();
        Assert.Equal(["first", "second"], EventSystem.RaycastAll(centre).Select(h => h.GameObject.Name));

        // The squares are centred on (270, 480) and do not reach this corner, so the hit must be
        // null.
        input.MoveTo(5, 5);
        host.RunFrames(1);
        Assert.Null(EventSystem.CurrentHit);
        Assert.False(EventSystem.IsPointerOverUi);
    }
}
