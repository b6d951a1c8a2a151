using Engine;
using Engine.Rendering;

namespace Zan;

public sealed partial class Hero
{
    /// <summary>
    /// Dresses the hero, and everything under it, inactive parts included, in its colour's
    /// material; line renderers have no material of their own and take its colour instead, and
    /// the colour symbols (the hero's own and those of the stacked blocks) show its symbol.
    /// </summary>
    public void UpdateColor()
    {
        var material = Factory.LevelColors.GetHeroColorByElementColor(color);
        if (material == null)
        {
            return;
        }

        renderers.Clear();
        lines.Clear();
        symbols.Clear();
        Collect(Transform);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial = material;
        }

        foreach (var line in lines)
        {
            line.Color = material.Color;
        }

        foreach (var symbol in symbols)
        {
            symbol.Show(color);
        }

        renderers.Clear();
        lines.Clear();
        symbols.Clear();
    }

    // A walk of our own instead of GetComponentsInChildren, which makes a new list each time.
    private void Collect(Transform node)
    {
        // A symbol's renderer wears the symbol's ink, not the hero's colour.
        var symbol = node.GameObject.GetComponent<ColorSymbol>();
        if (symbol != null)
        {
            symbols.Add(symbol);
        }

        // Indexed: the read-only lists' enumerators would be boxed at every node of the pile.
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (component is MeshRenderer renderer && symbol == null)
            {
                renderers.Add(renderer);
            }
            else if (component is LineRenderer line)
            {
                lines.Add(line);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
