using Engine;
using Engine.Rendering;

namespace Zan;

public sealed partial class Factory
{
    /// <summary>The colour sets of "Game/LevelColors/": which colours a level may use and what each looks like.</summary>
    public static class LevelColors
    {
        public const string Folder = "Game/LevelColors/";

        /// <summary>Logged when a level has too few colours to draw from.</summary>
        public const string TooFewColorsError =
            "In Every Moment of the game, In Every Specific level, we sould at least have 4 Possible colors, other wise it can cause unhandled critical errors, so check level color configs,The active levels field";

        private static List<LevelColorsConfig> all = [];

        // The last answer of ActiveColors, for the level and the asset list it was worked out from.
        private static readonly List<ElementsColor> active = [];
        private static int activeLevel = int.MinValue;
        private static IReadOnlyList<LevelColorsConfig>? activeFrom;

        /// <summary>Every colour asset, loaded, by id; kept once found.</summary>
        public static IReadOnlyList<LevelColorsConfig> All
        {
            get
            {
                if (all.Count == 0)
                {
                    all = [.. Numbered(Folder).Select(f => Resources.Load<LevelColorsConfig>(f.path)).OfType<LevelColorsConfig>()];
                }

                return all;
            }
        }

        /// <summary>
        /// A concrete colour that may be drawn in <paramref name="level"/>, chosen with the shared
        /// gameplay generator, so it differs from one play of a level to the next. A colour with
        /// two active assets is twice as likely. With no colour at all the answer is
        /// <see cref="ElementsColor.Random"/>.
        /// </summary>
        public static ElementsColor GetRandomElementColor(int level)
        {
            var colors = ActiveColors(level);
            if (colors.Count <= 3)
            {
                Log.Error(TooFewColorsError);
            }

            return colors.Count == 0 ? ElementsColor.Random : colors[GameRandom.Range(0, colors.Count)];
        }

        /// <summary>The hero's material for <paramref name="color"/>: the same as its obstacles'.</summary>
        public static Material? GetHeroColorByElementColor(ElementsColor color) => Find(color)?.obstacle;

        /// <summary>The obstacle material for <paramref name="color"/>; null (logged) without a colour asset.</summary>
        public static Material? GetObstacleColorByElementColor(ElementsColor color) => Find(color)?.obstacle;

        /// <summary>The symbol shape of <paramref name="color"/>; null for the roles, or (logged) without a colour asset.</summary>
        public static SymbolShape? GetSymbolByElementColor(ElementsColor color) => Find(color)?.symbol;

        /// <summary>The ink of <paramref name="color"/>'s symbol where it sits on something of that colour.</summary>
        public static Material? GetSymbolMaterialByElementColor(ElementsColor color) => Find(color)?.symbolMaterial;

        public static Color GetColorSwithcerColorByElementColor(ElementsColor color) =>
            Find(color)?.colorSwitcherColor ?? LevelColorsConfig.Unset;

        public static Color GetComboParticleColorByElementColor(ElementsColor color) =>
            Find(color)?.comboParticleColor ?? LevelColorsConfig.Unset;

        public static Color GetColorSwithcerParticleColorByElementColor(ElementsColor color) =>
            Find(color)?.colorSwitcherParticleColor ?? LevelColorsConfig.Unset;

        public static SkyBoxColor GetSkyColorByElementColor(ElementsColor color) =>
            Find(color)?.skyBoxColor ?? new SkyBoxColor();

        /// <summary>
        /// The concrete colours of the assets active in <paramref name="level"/>, in asset order, repeats
        /// kept. The same list is handed out until another level is asked for: a level build draws
        /// colours hundreds of times.
        /// </summary>
        internal static IReadOnlyList<ElementsColor> ActiveColors(int level)
        {
            var assets = All;
            if (level != activeLevel || !ReferenceEquals(assets, activeFrom))
            {
                active.Clear();
                foreach (var asset in assets)
                {
                    if (asset.IsActiveAt(level) && asset.elementsColor >= ElementsColor.Purple)
                    {
                        active.Add(asset.elementsColor);
                    }
                }

                activeLevel = level;
                activeFrom = assets;
            }

            return active;
        }

        /// <summary>Whether a colour active in <paramref name="level"/> is taken by <paramref name="accept"/>.</summary>
        internal static bool AnyActiveColor(int level, Func<ElementsColor, bool> accept)
        {
            foreach (var color in ActiveColors(level))
            {
                if (accept(color))
                {
                    return true;
                }
            }

            return false;
        }

        internal static void Forget()
        {
            all = [];
            activeFrom = null;
        }

        /// <summary>The first asset describing <paramref name="color"/>; null (logged) when none does.</summary>
        private static LevelColorsConfig? Find(ElementsColor color)
        {
            // Asked every frame (the sky follows the runner's colour): the concrete list, whose
            // enumerator is not boxed.
            _ = All;
            foreach (var asset in all)
            {
                if (asset.elementsColor == color)
                {
                    return asset;
                }
            }

            Log.Error($"[Factory] No colour asset in {Folder} describes {color}.");
            return null;
        }
    }
}
