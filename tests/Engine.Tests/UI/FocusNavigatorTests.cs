/*
 * Checks keyboard and gamepad focus by tapping keys, then comparing the visible focus and the
 * names of the buttons pressed. Each button adds its own name to a shared list when clicked. The
 * constructor connects the input and runs one frame with the buttons in place before any key
 * arrives.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Three buttons in a column over a fourth on the left, and the keys and pad buttons that move a
/// visible focus between them and press the focused one.
/// </summary>
public sealed class FocusNavigatorTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly VirtualInput input = new();
    private readonly Canvas canvas;
    private readonly List<string> pressed = [];

    public FocusNavigatorTests()
    {
        Input.Source = input;
        canvas = UiScene.Canvas();
        AddButton("top", new Vector2(0f, 300f));
        AddButton("middle", Vector2.Zero);
        AddButton("bottom", new Vector2(0f, -300f));
        // Level with "middle" but further left, so reading order is top, left, middle, bottom.
        AddButton("left", new Vector2(-350f, 0f));
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a parent the button goes on the main canvas; the popup test passes its own canvas.
    /// </summary>
    private Button AddButton(string name, Vector2 at, Component? parent = null)
    {
        var image = UiScene.Image(name, parent ?? canvas, new Vector2(0.5f, 0.5f), at, new Vector2(200f, 120f));
        var button = image.GameObject.AddComponent<Button>();
        button.onClick.AddListener(() => pressed.Add(name));
        return button;
    }

    /// <summary>
    /// Null when nothing is focused and also while the focus is hidden, so tests compare only what
    /// a player would see.
    /// </summary>
    private string? Focused => FocusNavigator.Visible ? FocusNavigator.Focused?.GameObject.Name : null;

    /// <summary>
    /// The release gets its own frame, so tapping the same key again counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        input.Press(key);
        host.RunFrame();
        input.Release(key);
        host.RunFrame();
    }

    private void Tap(GamepadButton button)
    {
        input.Press(button);
        host.RunFrame();
        input.Release(button);
        host.RunFrame();
    }

    /// <summary>Keys pressed one after another, and the button focused after them, in reading order top to bottom, then left to right.</summary>
    [Theory]
    [InlineData("Tab", "top")]
    [InlineData("Tab Tab", "left")]
    [InlineData("Tab Tab Tab Tab Tab", "top")]
    [InlineData("Down", "top")]
    [InlineData("Down Down", "middle")]
    [InlineData("Down Down Left", "left")]
    [InlineData("Down Down Left Right", "middle")]
    [InlineData("Down Down Down", "bottom")]
    [InlineData("Down Down Down Up Up", "top")]
    [InlineData("Down Up", "top")]
    public void Keys_show_the_focus_first_and_then_move_it(string keys, string focused)
    {
        foreach (var key in keys.Split(' '))
        {
            Tap(Enum.Parse<Key>(key));
        }

        // The first key only reveals the focus, so "Down" gives "top" and "Down Down" gives
        // "middle". Tab wraps round: five taps visit top, left, middle, bottom and top again. Up
        // from "top" stays there.
        Assert.Equal(focused, Focused);
        Assert.Empty(pressed);
    }

    [Fact]
    public void The_pads_d_pad_moves_the_focus_and_its_a_button_presses_the_focused_button_once()
    {
        Tap(GamepadButton.DPadDown);
        Tap(GamepadButton.DPadDown);
        // The first tap shows "top" and the second moves to "middle", so this one lands on "left".
        Tap(GamepadButton.DPadLeft);
        Tap(GamepadButton.A);

        Assert.Equal(["left"], pressed);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_no_later_reader_sees_the_key()
    {
        Tap(Key.Tab);
        var seen = false;
        var reader = new GameObject("reader").AddComponent<EachFrame>();
        // Uses |= so that a single sighting in any frame is kept until the assert.
        reader.OnUpdate = () => seen |= Input.GetKeyDown(Key.Enter) || Input.GetKey(Key.Enter);
        host.RunFrame();

        input.Press(Key.Enter);
        // Enter is held for three frames: the button must be pressed once, and the key must stay
        // hidden from the reader while it is down.
        host.RunFrames(3);
        input.Release(Key.Enter);
        host.RunFrame();

        Assert.Equal(["top"], pressed);
        Assert.False(seen);
    }

    [Fact]
    public void Keys_typed_into_a_text_field_neither_move_the_focus_nor_press_the_focused_button()
    {
        Tap(Key.Tab);
        var field = UiScene.Image("field", canvas, new Vector2(0.5f, 0.5f), new Vector2(350f, 300f), new Vector2(200f, 80f))
            .GameObject.AddComponent<InputField>();
        // From here the field owns the keys, while the navigator's focus stays on "top".
        field.Focus();

        Tap(Key.Tab);
        Tap(Key.Down);
        Tap(Key.Enter);

        Assert.Equal("top", Focused);
        Assert.Empty(pressed);
    }

    [Fact]
    public void Enter_without_a_shown_focus_presses_nothing_and_is_left_to_the_game()
    {
        input.Press(Key.Enter);
        host.RunFrame();

        // With no focus shown the navigator does not consume the key, so game code can still read
        // it after the frame.
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.Empty(pressed);
    }

    [Fact]
    public void The_focus_is_drawn_as_a_frame_around_the_focused_button_and_a_mouse_move_hides_it()
    {
        Tap(Key.Tab);
        var frame = FocusNavigator.Focused!.GetComponentInChildren<FocusFrame>();

        Assert.NotNull(frame);
        Assert.True(frame.GameObject.ActiveInHierarchy);
        Assert.Equal(4, frame.GameObject.GetComponentsInChildren<Image>().Count);

        input.MoveTo(10f, 10f);
        host.RunFrame();

        Assert.Null(Focused);
        // The frame object is kept and deactivated, not destroyed, when the focus hides.
        Assert.False(frame.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Buttons_a_popup_covers_cannot_take_the_focus()
    {
        var popup = UiScene.Canvas("popup", sortOrder: 10);
        // The image is larger than the 1080 × 1920 canvas and sorts above it, so it covers all
        // four buttons. "ok" is added after it and stays reachable.
        UiScene.Image("dim", popup, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000f, 4000f));
        AddButton("ok", new Vector2(0f, -300f), popup);
        host.RunFrame();

        Tap(Key.Tab);
        Tap(Key.Tab);
        // "ok" is the only candidate, so the second Tab returns to it and Up finds nowhere to go.
        Tap(Key.Up);

        Assert.Equal("ok", Focused);
    }

    [Fact]
    public void Arrows_claimed_by_steering_leave_the_focus_to_tab()
    {
        var steering = new GameObject("steering").AddComponent<EachFrame>();
        // The claim is made again in every update. Without it Down would move to "middle" and Left
        // to "left".
        steering.OnUpdate = FocusNavigator.ClaimArrows;
        Tap(Key.Tab);
        Tap(Key.Down);
        Tap(Key.Left);

        Assert.Equal("top", Focused);
    }
}
