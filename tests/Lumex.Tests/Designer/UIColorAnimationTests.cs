/*
 * Checks how a component writes a gradient's colour into an Image over time: how its time moves in
 * the once, ping-pong and loop modes, and which channels each copy mode writes. Animated builds a
 * gradient from transparent black at 0 to opaque white at 1, so the red channel reads directly as
 * the position in the gradient. Sixty frames make one second.
 */
using Engine;
using Engine.UI;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Designer;

public sealed class UIColorAnimationTests : IDisposable
{
    private static readonly Color Black = new(0f, 0f, 0f, 0f);

    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Once_at_double_speed_reaches_the_gradients_end_after_half_a_second_and_stays_there()
    {
        var (image, anim) = Animated(ColorWrapMode.Once, ColorCopyMode.All, speed: 2f);

        // 15 frames at double speed move the time by 15 / 60 * 2 = 0.5, and the range leaves room
        // for a frame more or less.
        scope.Frames(15);
        Assert.InRange(image.color.r, 0.4f, 0.6f);

        // 31 frames in total would reach 1.03, so the time has to stop at 1.
        scope.Frames(16);
        Assert.Equal(1f, image.color.r, 3);
        scope.Frames(60);
        Assert.Equal(1f, anim.time, 3);
        Assert.Equal(1f, image.color.r, 3);
    }

    [Fact]
    public void PingPong_turns_back_at_the_end_and_again_at_the_start()
    {
        var (image, _) = Animated(ColorWrapMode.PingPong, ColorCopyMode.All, speed: 1f);

        // After 1.5 seconds the position is 0.5 on the way down, after 2.5 it is 0.5 on the way
        // up, and after 3 it is back at 1.
        scope.Frames(90);
        Assert.InRange(image.color.r, 0.45f, 0.55f);
        scope.Frames(60);
        Assert.InRange(image.color.r, 0.45f, 0.55f);
        scope.Frames(30);
        Assert.InRange(image.color.r, 0.95f, 1f);
    }

    [Fact]
    public void Loop_starts_over_after_its_length()
    {
        var (_, anim) = Animated(ColorWrapMode.Loop, ColorCopyMode.All, speed: 1f);

        scope.Frames(66);
        // 66 frames are 1.1 seconds, which wraps to about 0.1.
        Assert.InRange(anim.time, 0f, 0.1f);
    }

    [Theory]
    [InlineData(ColorCopyMode.RGB, 1f, 0.25f)]
    [InlineData(ColorCopyMode.A, 0.5f, 1f)]
    [InlineData(ColorCopyMode.All, 1f, 1f)]
    public void The_copy_mode_keeps_the_channels_it_does_not_write(ColorCopyMode mode, float red, float alpha)
    {
        var (image, _) = Animated(ColorWrapMode.Once, mode, speed: 10f, own: new Color(0.5f, 0.5f, 0.5f, 0.25f));

        // Ten frames at speed 10 run past the end, so the gradient gives 1 in each channel. A
        // channel that isn't written keeps the image's own value, 0.5 for red or 0.25 for alpha.
        scope.Frames(10);

        Assert.Equal(red, image.color.r, 3);
        Assert.Equal(alpha, image.color.a, 3);
    }

    private static (Image Image, UIColorAnimation Anim) Animated(ColorWrapMode wrap, ColorCopyMode mode, float speed, Color? own = null)
    {
        var go = new GameObject("Glow");
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.color = own ?? Color.White;
        var anim = go.AddComponent<UIColorAnimation>();
        // A random start would make the positions expected after a given number of frames
        // meaningless, so the time is fixed at 0.
        anim.randomTime = false;
        anim.time = 0f;
        anim.wrapMode = wrap;
        anim.copyMode = mode;
        anim.speed = speed;
        anim.gradient = new Gradient(
            [new GradientColorKey(0f, Black), new GradientColorKey(1f, Color.White)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 1f)]);
        return (image, anim);
    }
}
