/*
 * Checks a component on a scroll list's content that switches off entries outside the viewport and
 * switches them on again when they return. With manageChild set, it switches the child under an
 * entry and leaves the entry active; without it, the entry itself is switched. List builds the
 * viewport, content and entries, and the tests run frames before they read the active flags.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Lumex.Tests.UiHelpers;

namespace Lumex.Tests.Designer;

public sealed class UIScrollOptimizerTests : IDisposable
{
    private readonly UiHelperScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void An_entry_scrolled_wholly_above_the_viewport_goes_off_within_a_quarter_second_and_comes_back()
    {
        var (content, entries) = List(manageChild: true);
        scope.Frames(2);
        Assert.True(entries[0].GetChild(0).GameObject.ActiveSelf);

        // The content moves up by more than one entry's height: the first entry is above the top.
        content.anchoredPosition = new Vector2(0f, 150f);
        // Sixteen frames last about 0.27 seconds, just over the quarter second the component is
        // given to react, so it need not check the list on every frame.
        scope.Frames(16);
        // After the move of 150, the first entry ends 50 above the viewport's top. The second is
        // still half inside and has to stay on.
        Assert.False(entries[0].GetChild(0).GameObject.ActiveSelf);
        Assert.True(entries[0].GameObject.ActiveSelf);
        Assert.True(entries[1].GetChild(0).GameObject.ActiveSelf);

        content.anchoredPosition = Vector2.Zero;
        scope.Frames(16);
        Assert.True(entries[0].GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Entries_below_the_viewport_are_off_and_without_managing_children_the_entry_itself_switches()
    {
        var (_, entries) = List(manageChild: false);

        scope.Frames(2);

        // Entries 0 to 2 fill the viewport's height of 300, while entry 5 starts 500 below the top
        // and entry 9 starts 900 below it.
        Assert.True(entries[0].GameObject.ActiveSelf);
        Assert.True(entries[2].GameObject.ActiveSelf);
        Assert.False(entries[5].GameObject.ActiveSelf);
        Assert.False(entries[9].GameObject.ActiveSelf);
    }

    // A 300-high viewport over ten 100-high entries stacked downwards from the content's top.
    private static (RectTransform Content, List<Transform> Entries) List(bool manageChild)
    {
        var viewport = new GameObject("Viewport").AddComponent<RectTransform>();
        viewport.sizeDelta = new Vector2(200f, 300f);
        var contentGo = new GameObject("Content", viewport.Transform);
        var content = contentGo.AddComponent<RectTransform>();
        var entries = new List<Transform>();
        for (var i = 0; i < 10; i++)
        {
            var entry = new GameObject($"Entry{i}", content.Transform);
            var rect = entry.AddComponent<RectTransform>();
            rect.sizeDelta = new Vector2(200f, 100f);
            // Positive y points up, so each entry sits 100 lower than the one before it.
            rect.anchoredPosition = new Vector2(0f, -100f * i);
            // Gives each entry the child that is switched in its place when manageChild is set.
            new GameObject("Look", entry.Transform).AddComponent<RectTransform>();
            entries.Add(entry.Transform);
        }

        var optimizer = contentGo.AddComponent<UIScrollOptimizer>();
        optimizer.manageChild = manageChild;
        return (content, entries);
    }
}
