using Zan;
using Engine;
using Engine.Rendering;

public sealed partial class Hero
{
    /// <summary>
    /// Dresses the hero, and everything under it, inactive parts included, in its colour's
    /// material; line renderers have no material of their own and take its colour instead.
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
        Collect(Transform);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial = material;
        }

        foreach (var line in lines)
        {
            line.Color = material.Color;
        }

        renderers.Clear();
        lines.Clear();
    }

    // A walk of our own instead of GetComponentsInChildren, which makes a new list each time.
    private void Collect(Transform node)
    {
        foreach (var component in node.GameObject.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            if (component is MeshRenderer renderer)
            {
                renderers.Add(renderer);
            }
            else if (component is LineRenderer line)
            {
                lines.Add(line);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }
}
