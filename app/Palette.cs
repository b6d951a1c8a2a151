/*
 * Fixed opaque colours, each channel between 0 and 1, that the placeholder scene and its HUD read
 * by name. LevelScene takes Ground and Ambient from here too, and Sun through the shared light, so
 * changing those three also alters the built levels.
 */
using Engine;

namespace StackDash;

/// <summary>The soft, saturated colours of the placeholder scene.</summary>
internal static class Palette
{
    public static readonly Color SkyTop = new(0.38f, 0.68f, 0.98f);
    /// <summary>
    /// Doubles as the placeholder scene's fog colour, so distant objects fade into the horizon.
    /// </summary>
    public static readonly Color SkyBottom = new(1f, 0.86f, 0.80f);
    public static readonly Color Ground = new(0.55f, 0.86f, 0.74f);
    public static readonly Color Road = new(0.95f, 0.93f, 0.98f);
    public static readonly Color RoadAlternate = new(0.86f, 0.84f, 0.94f);
    public static readonly Color Curb = new(1f, 0.55f, 0.66f);
    public static readonly Color RoadSide = new(0.78f, 0.62f, 0.86f);
    public static readonly Color Blue = new(0.24f, 0.56f, 1f);
    public static readonly Color Pink = new(1f, 0.42f, 0.62f);
    public static readonly Color Yellow = new(1f, 0.8f, 0.25f);
    public static readonly Color Green = new(0.3f, 0.84f, 0.5f);
    public static readonly Color Purple = new(0.45f, 0.28f, 0.78f);
    public static readonly Color Ambient = new(0.4f, 0.42f, 0.52f);
    public static readonly Color Sun = new(1f, 0.96f, 0.9f);
}
