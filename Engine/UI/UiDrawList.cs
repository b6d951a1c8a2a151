namespace Engine.UI;

/// <summary>
/// Walks the canvases in drawing order (by sort order, then hierarchy; inside a canvas, parents
/// before children and siblings in order) and collects what each graphic draws.
/// </summary>
public static class UiDrawList
{
    private static readonly List<Graphic> Graphics = [];

    /// <summary>This frame's UI in drawing order, bottom first, in screen pixels, in a new list.</summary>
    public static List<UiDrawCommand> Build()
    {
        var commands = new List<UiDrawCommand>();
        Build(commands);
        return commands;
    }

    /// <summary>
    /// Fills <paramref name="commands"/>, emptied first, with this frame's UI in drawing order;
    /// allocates nothing once the list and the graphics' own buffers are large enough.
    /// </summary>
    public static void Build(List<UiDrawCommand> commands)
    {
        commands.Clear();
        GraphicsInDrawOrder(Graphics);
        for (var i = 0; i < Graphics.Count; i++)
        {
            var graphic = Graphics[i];
            var color = graphic.DrawColor;
            if (color.a <= 0f)
            {
                continue;
            }

            // One broken graphic is logged and skipped; the rest of the UI still draws.
            try
            {
                graphic.Populate(commands, color);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, graphic.ToString());
            }
        }

        // The scratch list must not keep destroyed graphics alive until the next frame.
        Graphics.Clear();
    }

    /// <summary>The live graphics in drawing order, bottom first.</summary>
    public static List<Graphic> GraphicsInDrawOrder()
    {
        var graphics = new List<Graphic>();
        GraphicsInDrawOrder(graphics);
        return graphics;
    }

    /// <summary>Fills <paramref name="graphics"/>, emptied first, with the live graphics in drawing order, bottom first; allocates nothing once the list is large enough.</summary>
    public static void GraphicsInDrawOrder(List<Graphic> graphics)
    {
        graphics.Clear();
        var layers = Canvas.LayersInDrawOrder();
        for (var i = 0; i < layers.Count; i++)
        {
            Collect(layers[i].GameObject, layers[i], graphics);
        }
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

        // Indexed: the lists are read through interfaces, whose enumerators would be boxed.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
            {
                graphics.Add(g);
            }
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject, layer, graphics);
        }
    }
}
