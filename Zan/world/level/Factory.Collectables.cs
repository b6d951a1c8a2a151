using Engine;

namespace Zan;

public sealed partial class Factory
{
    /// <summary>The gems placed and spawned along the road.</summary>
    public static class Gems
    {
        public const string Path = "Game/Prefabs/Gem";

        /// <summary>The collision layer every gem is born on.</summary>
        public const string LayerName = "Gem";

        /// <summary>
        /// A gem under <paramref name="parent"/>, or null. It is on the "Gem" layer before any of
        /// its components wakes up, whatever its template says.
        /// </summary>
        public static GameObject? Create(Transform? parent)
        {
            if (Resources.Load<Template>(Path) is not { } template)
            {
                return null;
            }

            var layer = PhysicsLayers.NameToLayer(LayerName);
            if (layer < 0)
            {
                return template.Instantiate(parent);
            }

            // Built asleep under a switched-off holder, so the layer is in place when it wakes.
            var holder = new GameObject("Gem (building)");
            holder.SetActive(false);
            var gem = template.Instantiate(holder.Transform);
            gem.Layer = layer;
            gem.Transform.SetParent(parent, worldPositionStays: false);
            GameObject.DestroyImmediate(holder);
            return gem;
        }
    }

    /// <summary>The keys that key spawners create.</summary>
    public static class Keys
    {
        public const string Path = "Game/Prefabs/Key";

        /// <summary>A key under <paramref name="parent"/>, or null.</summary>
        public static GameObject? Create(Transform? parent) => Instantiate(Path, parent);
    }

    /// <summary>The runner.</summary>
    public static class Players
    {
        public const string Path = "Game/Prefabs/Player";

        /// <summary>The runner under <paramref name="parent"/>.</summary>
        /// <exception cref="InvalidOperationException">The runner's template is missing: a packaging fault no level can be played without.</exception>
        public static GameObject Create(Transform? parent) =>
            Instantiate(Path, parent) ?? throw new InvalidOperationException($"The runner's template '{Path}' is missing.");
    }
}
