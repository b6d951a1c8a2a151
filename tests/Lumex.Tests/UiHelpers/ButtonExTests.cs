/*
 * Checks the button extension methods SetInteractable and SetText, which return the button they
 * were given so that calls can be chained. Fading goes through a CanvasGroup on the button's
 * object, and text goes to a label among its children. Each test builds a bare button with
 * NewButton and adds just what the case needs.
 */
using Engine;
using Engine.UI;

namespace Lumex.Tests.UiHelpers;

public sealed class ButtonExTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void SetInteractableFadesTheButtonToItsTintsAlpha(bool interactable, float alpha)
    {
        var button = NewButton();

        // The new button has no CanvasGroup, so the call has to add one before the alpha can be
        // read. The expected values are those of tints left at their defaults.
        var result = button.SetInteractable(interactable);

        Assert.Same(button, result);
        Assert.Equal(interactable, button.interactable);
        Assert.Equal(alpha, button.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void SetInteractableReusesTheButtonsCanvasGroup()
    {
        var button = NewButton();
        var group = button.GameObject.AddComponent<CanvasGroup>();

        // Two calls in a row would leave two groups if the helper added one each time instead of
        // looking for an existing one.
        button.SetInteractable(false).SetInteractable(true);

        Assert.Single(button.GameObject.GetComponents<CanvasGroup>());
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void SetTextWritesTheFirstTextBelowTheButton()
    {
        var button = NewButton();
        // Creation order matters: the label is the first child and must receive the text, while
        // the badge stays empty.
        var first = new GameObject("Label", button.Transform).AddComponent<Text>();
        var second = new GameObject("Badge", button.Transform).AddComponent<Text>();

        Assert.Same(button, button.SetText("CLAIM x3"));

        Assert.Equal("CLAIM x3", first.text);
        Assert.Equal(string.Empty, second.text);
    }

    [Fact]
    public void WithoutAButtonTheHelpersDoNothing()
    {
        // Extension methods can be called on null, and these hand the null back instead of
        // throwing.
        Button? none = null;

        Assert.Null(none.SetInteractable(false));
        Assert.Null(none.SetText("x"));
    }

    private static Button NewButton()
    {
        var go = new GameObject("Button");
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
