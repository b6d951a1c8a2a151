/*
 * Checks that the on-screen controls' child object is shown or hidden to match the stored setting.
 */
using Engine;

namespace Lumex.Tests.Gamepad;

public sealed class OnScreenControlsTests : IDisposable
{
    private readonly PadScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_controls_show_only_while_the_setting_is_on_and_follow_it()
    {
        Settings.Reset();
        // The child is added before the component, which hides it at once because the setting is
        // off after the reset; later changes are checked after a frame.
        var holder = new GameObject("Controls", scene.Panel.Transform);
        var pad = new GameObject("Pad", holder.Transform);
        holder.AddComponent<OnScreenControls>();
        Assert.False(pad.ActiveSelf);

        OnScreenControls.IsOn = true;
        scene.Host.RunFrames(1);
        Assert.True(pad.ActiveSelf);
        Assert.Equal(1, Settings.GetInt(OnScreenControls.EnabledKey));

        OnScreenControls.IsOn = false;
        scene.Host.RunFrames(1);
        Assert.False(pad.ActiveSelf);
    }
}
