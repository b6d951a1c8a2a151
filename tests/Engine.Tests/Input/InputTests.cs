/*
 * Checks that Input shows the state of its source as taken at the start of each frame. The
 * constructor connects a VirtualInput to Input; the tests then change it between frames, run one
 * frame and read Input directly or through a probe that samples it in Update. Down and up flags
 * last one frame, so the number of frames run before an assertion matters.
 */
using System.Numerics;
using Engine.Tests.Support;

// Not Engine.Tests.Input: a namespace of that name would hide the Input class from every test.
namespace Engine.Tests.PlayerInput;

public sealed class InputTests : IDisposable
{
    private readonly EngineHost host = TestHost.Create();
    private readonly VirtualInput input = new();

    public InputTests()
    {
        Input.Source = input;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void KeysAndButtonsGoDownAndUpForExactlyOneFrameAndEveryUpdateSeesTheSame()
    {
        var probe = new GameObject("probe").AddComponent<InputProbe>();
        // Gets the probe started before the first press.
        host.RunFrames(1);

        input.Press(Key.Escape).PointerDown(100, 200);
        host.RunFrames(1);
        // Escape counts as back and as a key, and the pointer as the left button, so all three
        // flags are set.
        Assert.Equal([true, true, true], probe.Last);

        // Changing the source mid-frame is not seen until the next frame starts.
        host.RunFrames(1);
        Assert.Equal([false, false, false], probe.Last);
        Assert.True(Input.GetKey(Key.Escape));
        Assert.True(Input.GetMouseButton(MouseButton.Left));

        input.Release(Key.Escape).PointerUp(130, 160);
        host.RunFrames(1);
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.True(Input.GetMouseButtonUp(MouseButton.Left));
        // From (100, 200) to (130, 160) is 30 across and -40 in y.
        Assert.Equal(new Vector2(30, -40), Input.MouseDelta);
        Assert.Equal(new Vector2(130, 160), Input.MousePosition);
    }

    [Fact]
    public void TheWheelAndTheGamepadAreRead()
    {
        input.ScrollBy(2);
        input.State.GamepadConnected = true;
        input.State.LeftStick = new Vector2(-3, 0.5f);
        input.State.Set(GamepadButton.A, true);
        host.RunFrames(1);
        Assert.Equal(2f, Input.MouseScroll);
        // Each axis is limited by itself: -3 becomes -1 and 0.5 stays. Scaling the whole vector to
        // length one would have shrunk y too.
        Assert.Equal(new Vector2(-1, 0.5f), Input.GamepadLeftStick);
        Assert.True(Input.GetGamepadButtonDown(GamepadButton.A));

        host.RunFrames(1);
        // Nothing was changed between the frames: the scroll amount is used up after one, while
        // the button stays held but is no longer newly down.
        Assert.Equal(0f, Input.MouseScroll);
        Assert.False(Input.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(Input.GetGamepadButton(GamepadButton.A));
    }

    private sealed class InputProbe : Component
    {
        public bool[] Last { get; private set; } = [];

        protected internal override void Update()
        {
            // The order here is the order of the arrays the test compares with.
            Last = [Input.BackPressed, Input.GetMouseButtonDown(MouseButton.Left), Input.AnyKeyDown];
        }
    }
}
