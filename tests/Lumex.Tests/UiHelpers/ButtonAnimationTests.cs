/*
 * Drives ButtonAnimation through pointer events and whole frames, and reads the outcome from the
 * ClipPlayer: which clip plays and what scale it leaves. UiHelperScope supplies the host, whose
 * frames last 1/60 s, so frame counts translate directly into clip time. Most tests take their
 * button from AnimatedButton, with clips built by Scale or loaded from the game's content; one
 * builds its own hierarchy to place the animation below the button.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex.Tests.UiHelpers;

public sealed class ButtonAnimationTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void AnInteractableButtonPulsesAndSqueezesWhenPressed()
    {
        var (button, player, _) = AnimatedButton();

        scope.Frames(1);
        Assert.True(player.IsPlaying("Pulse"));

        Press(button);
        scope.Frames(1);
        Assert.True(player.IsPlaying("Press"));

        Release(button);
        // 30 frames are 0.5 s, longer than the 0.3 s Press clip, so the pulse has had time to
        // return.
        scope.Frames(30);
        Assert.True(player.IsPlaying("Pulse"));
        Assert.True(button.interactable);
    }

    [Fact]
    public void ASwitchedOffButtonRestsAndIgnoresPresses()
    {
        var (button, player, _) = AnimatedButton();
        // 20 frames stop about 0.33 s into the 1.2 s pulse, where the scale is above 1. The check
        // for a scale of one below therefore shows that switching off restores the rest pose.
        scope.Frames(20);

        button.SetInteractable(false);
        scope.Frames(1);
        Press(button);
        scope.Frames(1);

        Assert.False(player.IsPlaying());
        Assert.Equal(Vector3.One, player.Transform.LocalScale);
    }

    [Fact]
    public void TheGamesButtonClipsPlayOnRealTime()
    {
        var (button, player, _) = AnimatedButton(fromContent: true);
        // With scaled time frozen, the clip can only advance because the helper sets the player to
        // unscaled time.
        Time.TimeScale = 0f;

        Press(button);
        scope.Frames(5);

        Assert.True(player.IsPlaying("Press"));
        Assert.True(player.Transform.LocalScale.X < 1f);
    }

    [Fact]
    public void OnTheButtonsVisualChildItFollowsTheButtonAbove()
    {
        var go = new GameObject("Button");
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        // The player and the animation sit on a child without a Button, so the animation has to
        // find its button on the parent.
        var visual = new GameObject("Visual", go.Transform);
        var player = visual.AddComponent<ClipPlayer>();
        player.AddClip(Scale(1.2f, ClipWrapMode.Loop, 1.06f), "Pulse");
        player.AddClip(Scale(0.3f, ClipWrapMode.Once, 0.9f), "Press");
        var anim = visual.AddComponent<ButtonAnimation>();

        Press(button);
        scope.Frames(2);

        Assert.Same(button, anim.button);
        Assert.True(player.IsPlaying("Press"));
    }

    private static void Press(Button button)
    {
        // The pointer enters before it goes down, the order in which a real pointer reaches a
        // button.
        var pointer = new PointerEventData();
        button.OnPointerEnter(pointer);
        button.OnPointerDown(pointer);
    }

    private static void Release(Button button) => button.OnPointerUp(new PointerEventData());

    /// <summary>
    /// Puts the button, player and animation on one object. Both branches must provide clips named
    /// Pulse and Press, because the tests ask the player for those names.
    /// </summary>
    private static (Button Button, ClipPlayer Player, ButtonAnimation Anim) AnimatedButton(bool fromContent = false)
    {
        var go = new GameObject("Button");
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var player = go.AddComponent<ClipPlayer>();
        player.unscaledTime = true;
        if (fromContent)
        {
            player.clips.Add(Resources.Load<AnimationClip>("Animations/UI/Pulse")!);
            player.clips.Add(Resources.Load<AnimationClip>("Animations/UI/Press")!);
        }
        else
        {
            player.AddClip(Scale(1.2f, ClipWrapMode.Loop, 1.06f), "Pulse");
            player.AddClip(Scale(0.3f, ClipWrapMode.Once, 0.9f), "Press");
        }

        return (button, player, go.AddComponent<ButtonAnimation>());
    }

    /// <summary>
    /// Both axes run from 1 to the middle value at half the length and back to 1, so a looping clip
    /// repeats without a jump. With length 0.3 and middle 0.9, the smallest scale comes at 0.15 s.
    /// </summary>
    private static AnimationClip Scale(float length, ClipWrapMode wrap, float middle) => new()
    {
        length = length,
        wrapMode = wrap,
        curves =
        [
            new ClipCurve { property = ClipProperty.ScaleX, curve = new Curve(new Keyframe(0f, 1f), new Keyframe(length / 2f, middle), new Keyframe(length, 1f)) },
            new ClipCurve { property = ClipProperty.ScaleY, curve = new Curve(new Keyframe(0f, 1f), new Keyframe(length / 2f, middle), new Keyframe(length, 1f)) },
        ],
    };
}
