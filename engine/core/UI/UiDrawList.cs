namespace Engine.UI;

/// <summary>
/// Walks the canvases in drawing order (by sort order, then hierarchy; inside a canvas, parents
/// before children and siblings in order) and collects what each graphic draws.
/// </summary>
public static class UiDrawList
{
    /// <summary>This frame's UI in drawing order, bottom first, in screen pixels.</summary>
    public static List<UiDrawCommand> Build()
    {
        var commands = new List<UiDrawCommand>();
        foreach (var graphic in GraphicsInDrawOrder())
        {
            var color = graphic.DrawColor;
            if (color.a <= 0f)
            {
                continue;
            }

            Safe.Call(graphic, () => graphic.Populate(commands, color));
        }

        return commands;
    }

    /// <summary>The live graphics in drawing order, bottom first.</summary>
    public static List<Graphic> GraphicsInDrawOrder()
    {
        var graphics = new List<Graphic>();
        foreach (var layer in Canvas.LayersInDrawOrder())
        {
            Collect(layer.GameObject, layer, graphics);
        }

        return graphics;
    }

    private static void Collect(GameObject node, Canvas layer, List<Graphic> graphics)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        // A nested canvas that sorts itself is drawn as a layer of its own, not here.
        if (node != layer.GameObject && node.GetComponent<Canvas>() is { } nested && (nested.IsLayer || !nested.Enabled))
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } g)
            {
                graphics.Add(g);
            }
        }

        foreach (var child in node.Transform.Children)
        {
            Collect(child.GameObject, layer, graphics);
        }
    }
}
