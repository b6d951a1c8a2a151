/*
 * Picks the canvases that draw as separate layers and puts them bottom first. Each candidate's
 * sibling-index path is computed once, before sorting, and breaks ties between equal sort orders.
 */
namespace Engine.UI;

public sealed partial class Canvas
{
    /// <summary>True when this canvas draws as its own layer rather than inside a parent canvas.</summary>
    internal bool IsLayer => IsRootCanvas || overrideSorting;

    /// <summary>The canvas layers that draw, bottom first: by sort order, then hierarchy order.</summary>
    internal static List<Canvas> LayersInDrawOrder()
    {
        var layers = new List<(Canvas Canvas, int[] Path)>();
        foreach (var canvas in active)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsLayer && ParentCanvasesEnabled(canvas))
            {
                layers.Add((canvas, HierarchyPath(canvas.Transform)));
            }
        }

        // List.Sort is unstable, so equal sort orders need the path comparison to keep hierarchy
        // order.
        layers.Sort((a, b) =>
        {
            var bySort = a.Canvas.sortOrder.CompareTo(b.Canvas.sortOrder);
            return bySort != 0 ? bySort : ComparePaths(a.Path, b.Path);
        });
        return layers.ConvertAll(l => l.Canvas);
    }

    /// <summary>
    /// Starts above the canvas, whose own state the caller checks; one disabled canvas at any
    /// height hides the layer.
    /// </summary>
    private static bool ParentCanvasesEnabled(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: false })
            {
                return false;
            }
        }

        return true;
    }

    private static int[] HierarchyPath(Transform transform)
    {
        var path = new List<int>();
        for (var t = transform; t != null; t = t.Parent)
        {
            path.Add(t.GetSiblingIndex());
        }

        // The climb collects leaf first, but comparison must start at the root.
        path.Reverse();
        return [.. path];
    }

    private static int ComparePaths(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (a[i] != b[i])
            {
                return a[i].CompareTo(b[i]);
            }
        }

        // One path is a prefix of the other: [0, 2] sorts before [0, 2, 1], so an ancestor draws
        // beneath its descendant.
        return a.Length.CompareTo(b.Length);
    }
}
