using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// A gate across the road that gives the runner its colour. Whether it is there at all and which
/// colour it gives are drawn when the level is built, so they change from play to play.
/// </summary>
public sealed class ColorSwitcher : LevelElement
{
    /// <summary>The chance, 0 to 1, that the switcher is there.</summary>
    public float existencePossibility = 0.7f;

    /// <summary>The colour it gives the runner.</summary>
    public ElementsColor Color { get; private set; } = ElementsColor.Random;

    // On its own layer, so the hero's trigger tells it from the rest of the road; named after
    // the colour it has when created, before the level's colouring gives it one.
    protected override void Awake()
    {
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.ColorSwitcher);
        GameObject.Name = "Switcher_" + Color;
    }

    /// <summary>
    /// Decides, with the shared gameplay generator, whether the switcher is there: when not, it
    /// switches its object off and answers null. Otherwise it takes a colour other than
    /// <paramref name="notToUse"/> (the runner's colour where it stands), shows it on its
    /// material and particles, and answers it.
    /// </summary>
    public ElementsColor? Setup(ElementsColor notToUse)
    {
        if (GameRandom.Value > existencePossibility)
        {
            GameObject.SetActive(false);
            return null;
        }

        var level = PlayInfo.level.index;
        if (!Factory.LevelColors.AnyActiveColor(level, c => c != notToUse))
        {
            // It could only give the colour the runner already has.
            Log.Error($"[ColorSwitcher] Level {level} has no colour but {notToUse} to switch to; '{Name}' is left out.");
            GameObject.SetActive(false);
            return null;
        }

        ElementsColor drawn;
        do
        {
            drawn = Factory.LevelColors.GetRandomElementColor(level);
        }
        while (drawn == notToUse);

        Color = drawn;
        ShowColor();
        return drawn;
    }

    private void ShowColor()
    {
        var color = Factory.LevelColors.GetColorSwithcerColorByElementColor(Color);
        var renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null)
        {
            // Its own copy: the other switchers of the level show other colours.
            renderer.Material.Color = color;
        }

        foreach (var particles in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.StartColor = color;
        }

        ColorSymbol.ShowAll(this, Color);
    }
}
