/*
 * Checks a component that ties a Button to the parts around it: a CanvasGroup it fades, particle
 * emitters it stops and starts, a click event it passes on, and a caption it sets. Juicy builds
 * such a button, with the alpha of the button's disabled colour as the level the group should fade
 * to. The tests switch or click the button and read the state of the parts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Designer;

public sealed class UiJuicyButtonTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_switched_off_button_fades_through_its_group_alone_stops_its_sparkles_and_blocks_nothing()
    {
        var (juicy, button, group, emitter) = Juicy(disabledAlpha: 0.4f);
        scope.Frames(30);
        // The emitter was built with playOnAwake off, so its playing here comes from the button's
        // component.
        Assert.True(emitter.IsPlaying);
        // The component takes the 0.4 over for the group and sets the button's own disabled alpha
        // to 1. If both kept it, the fade would apply twice and show as 0.16.
        Assert.Equal(1f, button.colors.disabledColor.a);

        juicy.SetInteractable(false);
        scope.Frames(1);
        Assert.False(emitter.IsPlaying);
        Assert.False(group.blocksRaycasts);
        Assert.Equal(0.4f, group.alpha, 3);

        juicy.SetInteractable(true);
        // Switching back on takes effect within the call, as no frame runs before these checks.
        Assert.True(emitter.IsPlaying);
        Assert.True(group.blocksRaycasts);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void A_click_on_the_button_is_raised_once_and_the_caption_takes_the_text()
    {
        var (juicy, button, _, _) = Juicy(disabledAlpha: 0.5f);
        var clicks = 0;
        juicy.OnClick += () => clicks++;

        // No frame has run in this test, so the component must already be listening to the button.
        // A count of exactly 1 also rules out a double subscription.
        button.OnPointerClick(new PointerEventData());
        juicy.SetText("PLAY");

        Assert.Equal(1, clicks);
        Assert.Equal("PLAY", juicy.caption!.text);
    }

    private static (UiJuicyButton Juicy, Button Button, CanvasGroup Group, UiParticleEmitter Emitter) Juicy(float disabledAlpha)
    {
        var go = new GameObject("Play");
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, 80f);
        go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        var button = go.AddComponent<Button>();
        var colors = button.colors;
        colors.disabledColor = new Color(0.8f, 0.8f, 0.8f, disabledAlpha);
        button.colors = colors;
        var label = new GameObject("Label", go.Transform);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        var sparkles = new GameObject("Sparkles", go.Transform);
        sparkles.AddComponent<RectTransform>();
        sparkles.AddComponent<UiParticleRenderer>();
        var emitter = sparkles.AddComponent<UiParticleEmitter>();
        emitter.playOnAwake = false;
        // Added after the button, group and label, so they are there for it to find; the emitter
        // is put in its list by hand.
        var juicy = go.AddComponent<UiJuicyButton>();
        juicy.particles.Add(emitter);
        return (juicy, button, group, emitter);
    }
}
