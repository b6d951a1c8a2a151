using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// STAND-IN for the level construction's catalogue, until it is merged: only the parts the
/// runner, the hero and the elements call, by the names they will have. Delete this folder then.
/// </summary>
public static class Factory
{
    public static SoundEffects Sounds { get; } = new();

    public static PhysicsMaterial? shootPhysicMaterial;

    public sealed class SoundEffects
    {
        public AudioClip? shoot, combo, deathZone, obstacleCollect, obstacleCollectCombo, wrongObstacleCollect, colorSwitcher, gem, runStart;
    }

    public static class LevelColors
    {
        public static Material? GetHeroColorByElementColor(ElementsColor color) => new() { Name = color.ToString() };

        public static Material? GetObstacleColorByElementColor(ElementsColor color) => GetHeroColorByElementColor(color);

        public static Color GetComboParticleColorByElementColor(ElementsColor color) => Color.White;

        public static Color GetColorSwithcerParticleColorByElementColor(ElementsColor color) => Color.White;
    }

    public static class Gems
    {
        public static GameObject? Create(Transform parent) => Resources.Load<Template>("Game/Prefabs/Gem")?.Instantiate(parent);
    }

    public static class Keys
    {
        public static GameObject? Create(Transform parent) => Resources.Load<Template>("Game/Prefabs/Key")?.Instantiate(parent);
    }
}
