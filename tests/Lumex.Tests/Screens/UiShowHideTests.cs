/*
 * Checks the show and hide animation of UI elements: fading, sliding, delays, presets and the
 * pausing of an animator. The Element helper builds one element with its settings, and the tests
 * call Show or Hide, step frames at 60 to the second and read alpha, position or the returned wait
 * time. An element starts out hidden, so a test must show it before hiding has any effect.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex.Tests.Screens;

public sealed class UiShowHideTests : IDisposable
{
    private readonly ScreenScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void DefaultElementFadesInOverOneSecondWithoutMoving()
    {
        var (element, group, rect) = Element(new Vector2(10, 20));
        Assert.Equal(0f, group.alpha); // hidden at once, before its first frame

        element.Show();
        scope.Frames(31); // half a second after the show starts
        // Alpha should be near one half; the wide range leaves room for easing and for a frame
        // more or less.
        Assert.InRange(group.alpha, 0.35f, 0.65f);
        Assert.Equal(new Vector2(10, 20), rect.anchoredPosition);

        scope.Frames(40);
        Assert.Equal(1f, group.alpha, 3);
        Assert.True(element.Visible);
        // Hide returns how long the caller must wait: no delay plus the half second of the fade.
        // Visible turns false at once, not at the end.
        Assert.Equal(0.5f, element.Hide());
        Assert.False(element.Visible);
    }

    [Fact]
    public void AnUpwardStartDirectionEntersFromSixHundredBelow()
    {
        var (element, _, rect) = Element(new Vector2(0, 100), start: new UiShowHide.Config { direction = Vector3.UnitY });
        // The start lies 600 against the direction of travel: 100 - 600 = -500.
        Assert.Equal(-500f, rect.anchoredPosition.Y, 0.01f);
        element.Show();
        scope.Frames(70);
        Assert.Equal(100f, rect.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void ShowingTwiceOrHidingWhenHiddenDoesNothing()
    {
        var (element, _, _) = Element(Vector2.Zero);
        Assert.Equal(0f, element.Hide());
        element.Show();
        scope.Frames(30);
        // Taken in mid-animation, where a restarted show would set the timer back.
        var timer = element.timer;
        element.Show();
        Assert.Equal(timer, element.timer);
    }

    [Fact]
    public void HideAllReturnsTheLongestDelayPlusHalfASecond()
    {
        var root = new GameObject("Screen");
        root.AddComponent<RectTransform>();
        foreach (var delay in new[] { 0f, 0.2f, 0.1f })
        {
            var (element, _, _) = Element(Vector2.Zero, hide: new UiShowHide.Config { delay = delay });
            element.Transform.SetParent(root.Transform, worldPositionStays: false);
        }

        // Hiding a hidden element returns 0, so all three must be shown first. They leave side by
        // side, so the longest delay counts and not the sum: 0.2 + 0.5 = 0.7.
        UiShowHide.ShowAll(root.Transform);
        Assert.Equal(0.7f, UiShowHide.HideAll(root.Transform), 4);
    }

    [Fact]
    public void APresetAddsItsDelayAndMotion()
    {
        // The start config is left at its defaults, so the offset and the 0.3 s delay can only
        // come from the preset.
        var (element, _, rect) = Element(Vector2.Zero, startId: 7);
        Assert.Equal(600f, rect.anchoredPosition.Y, 0.01f); // the preset drops it from above
        element.Show();
        Assert.Equal(0.3f, element.delayTime, 4);
    }

    [Fact]
    public void AnimationsCompleteWithTimeFrozen()
    {
        // With the scale at 0 scaled time stands still, so the animation has to run on unscaled
        // time to finish.
        Time.TimeScale = 0f;
        var (element, group, _) = Element(Vector2.Zero);
        element.Show();
        scope.Frames(70);
        Assert.Equal(1f, group.alpha, 3);
        var wait = element.Hide();
        // The wait is 0.5 s, so this runs 30 + 62 = 92 frames, about a second and a half.
        scope.Frames((int)(wait * 60) + 62);
        Assert.Equal(0f, group.alpha, 3);
    }

    [Fact]
    public void ItsAnimatorPausesWhileItLeavesAndResumesOnceShown()
    {
        var go = new GameObject("Animated");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var animator = go.AddComponent<ClipPlayer>();
        var element = go.AddComponent<UiShowHide>();
        go.SetActive(true);
        element.Show();
        scope.Frames(70);
        Assert.True(animator.Enabled);

        element.Hide();
        // The animator stops in the same call as Hide, before any frame has run, but comes back
        // only as the next show completes.
        Assert.False(animator.Enabled);
        element.Show();
        scope.Frames(70);
        Assert.True(animator.Enabled);
    }

    /// <summary>
    /// Builds an element whose start and hide settings are in place before it first becomes active.
    /// Setting them after SetActive(true) would be too late for the initial offset and alpha. No
    /// CanvasGroup is added here; it comes with UiShowHide.
    /// </summary>
    private static (UiShowHide Element, CanvasGroup Group, RectTransform Rect) Element(
        Vector2 position, UiShowHide.Config? start = null, UiShowHide.Config? hide = null, int startId = 0)
    {
        var go = new GameObject("Element");
        go.SetActive(false); // let the designer values in before it is created, as a template does
        var rect = go.AddComponent<RectTransform>();
        rect.anchoredPosition = position;
        var element = go.AddComponent<UiShowHide>();
        element.startConfig = start ?? new UiShowHide.Config();
        element.hideConfig = hide ?? new UiShowHide.Config();
        element.startConfigId = startId;
        go.SetActive(true);
        return (element, go.GetComponent<CanvasGroup>()!, rect);
    }
}
