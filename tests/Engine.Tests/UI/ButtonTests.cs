/*
 * Drives one button through simulated pointer input and checks its clicks, selection state and
 * tint. The constructor connects the virtual input, then builds a canvas, the button's image and a
 * label over it. Tests change the pointer and run frames, since the button reacts only as frames
 * pass.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly VirtualInput input = new();
    private readonly Button button;
    private readonly Text label;
    private int clicks;

    public ButtonTests()
    {
        Input.Source = input;
        var canvas = UiScene.Canvas();
        // On the 540 × 960 headless screen the canvas scale is 0.5, so the button covers 200 × 100
        // pixels around (270, 480): x 170 to 370, y 430 to 530. The release point (20, 20) lies
        // outside.
        var image = UiScene.Image("play", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        button = image.GameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);

        // A label over the button must not take the press away from it.
        label = new GameObject("label", image.Transform).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.text = "PLAY";
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string, float, float, bool, bool, int> Presses => new()
    {
        // name, release x, release y (pixels), button interactable, group interactable, clicks
        { "down and up on the button", 270, 480, true, true, 1 },
        { "down on the button, up elsewhere", 20, 20, true, true, 0 },
        { "button not interactable", 270, 480, false, true, 0 },
        { "canvas group not interactable", 270, 480, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AClickIsAPressAndReleaseOnTheSameInteractableButton(string name, float upX, float upY, bool interactable, bool groupInteractable, int expectedClicks)
    {
        // The name only labels the case in the test results.
        _ = name;
        button.interactable = interactable;
        button.GameObject.AddComponent<CanvasGroup>().interactable = groupInteractable;

        input.MoveTo(270, 480);
        host.RunFrames(1);
        // Move, press and release each get a frame of their own, so the button sees them as
        // separate steps.
        input.PointerDown(270, 480);
        host.RunFrames(1);
        input.PointerUp(upX, upY);
        host.RunFrames(1);
        // Further frames with no input show that a click is not repeated.
        host.RunFrames(3);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void TheButtonTintsItsImageForHoverPressAndDisabled()
    {
        var image = button.GetComponent<Image>()!;
        host.RunFrames(1);
        Assert.Equal(SelectionState.Normal, button.State);

        input.MoveTo(270, 480);
        // Ten frames are about 0.17 s, which gives the tint time to settle on its target colour.
        host.RunFrames(10);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(button.colors.highlightedColor, image.StateTint);

        input.PointerDown(270, 480);
        host.RunFrames(10);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.colors.pressedColor, image.StateTint);

        input.PointerUp(270, 480);
        // The button is disabled before the frame that would handle the release, so the press that
        // was under way must not end as a click.
        button.interactable = false;
        host.RunFrames(10);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.colors.disabledColor.a, image.DrawColor.a, 4);
        Assert.Equal(0, clicks);
    }
}
