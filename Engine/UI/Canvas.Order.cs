namespace Engine.UI;

public sealed partial class Canvas
{
    /// <summary>True when this canvas draws as its own layer rather than inside a parent canvas.</summary>
    internal bool IsLayer => IsRootCanvas || overrideSorting;

    // Reused by every call: the callers walk the list at once, and a frame asks for it often.
    private static readonly List<Canvas> layers = [];
    private static readonly Comparison<Canvas> drawOrder = CompareDrawOrder;

    /// <summary>
    /// The canvas layers that draw, bottom first: by sort order, then hierarchy order. The list
    /// is the same one every call and is refilled by the next, so it is read at once.
    /// </summary>
    internal static List<Canvas> LayersInDrawOrder()
    {
        layers.Clear();
        foreach (var canvas in active)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsLayer && ParentCanvasesEnabled(canvas))
            {
                layers.Add(canvas);
            }
        }

        layers.Sort(drawOrder);
        return layers;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var bySort = a.sortOrder.CompareTo(b.sortOrder);
        return bySort != 0 ? bySort : CompareHierarchy(a.Transform, b.Transform);
    }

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

    // Hierarchy order: the sibling indices from the root down, compared in turn; an ancestor
    // comes before its descendants.
    private static int CompareHierarchy(Transform a, Transform b)
    {
        Span<int> pathA = stackalloc int[Depth(a)];
        Span<int> pathB = stackalloc int[Depth(b)];
        Fill(a, pathA);
        Fill(b, pathB);
        for (var i = 0; i < Math.Min(pathA.Length, pathB.Length); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i].CompareTo(pathB[i]);
            }
        }

        return pathA.Length.CompareTo(pathB.Length);
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform; t != null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static void Fill(Transform transform, Span<int> path)
    {
        var i = path.Length - 1;
        for (var t = transform; t != null; t = t.Parent)
        {
            path[i--] = t.GetSiblingIndex();
        }
    }
}
