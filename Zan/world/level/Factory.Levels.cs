using Engine;
using Lumex;

namespace Zan;

public sealed partial class Factory
{
    /// <summary>
    /// Hand-made levels: a <see cref="LevelConfig"/> per file, named with its level number.
    /// <see cref="Get"/> reads by position, so the files are numbered from 0 without gaps.
    /// </summary>
    public static class Levels
    {
        public const string Folder = "Game/Levels/";

        private static List<ResourceFiles.File> all = [];

        /// <summary>Every level file, by id; kept once found.</summary>
        public static IReadOnlyList<ResourceFiles.File> All => Cached(ref all, Folder);

        /// <summary>True when a level file carries the number <paramref name="id"/>.</summary>
        public static bool Exist(int id)
        {
            foreach (var entry in All)
            {
                if (entry.Id == id)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>The level at position <paramref name="level"/> mod the count of <see cref="All"/>; null when there is none or it does not load.</summary>
        public static LevelConfig? Get(int level) =>
            At(All, level) is { } entry ? Resources.Load<LevelConfig>(entry.path) : null;

        internal static void Forget() => all = [];
    }

    /// <summary>
    /// Road piece templates. A template's name carries three numbers: its road id, its difficulty
    /// (1 to 3, 0 for any) and the first level it may appear in. A road id is a position: id k is
    /// the template at k mod n of the folder's n templates by id.
    /// </summary>
    public static class Roads
    {
        public const string Folder = "Game/Roads/";
        public const string BonusFolder = "Game/Roads/Bonus_Levels/";
        public const string StartPath = "Game/Roads/Static/Start";
        public const string EndPath = "Game/Roads/Static/End";
        public const string EndScorePath = "Game/Roads/Static/EndScore";
        public const string EndScoreBonusPath = "Game/Roads/Static/EndScoreBonus";

        private static List<ResourceFiles.File> all = [];
        private static List<ResourceFiles.File> allBounce = [];

        /// <summary>Every road template, by id; kept once found.</summary>
        public static IReadOnlyList<ResourceFiles.File> All => Cached(ref all, Folder);

        /// <summary>Every bonus-level road template, by id; kept once found.</summary>
        public static IReadOnlyList<ResourceFiles.File> AllBounce => Cached(ref allBounce, BonusFolder);

        /// <summary>
        /// The road templates usable at <paramref name="difficulty"/> (or at any) from
        /// <paramref name="level"/> on, by id; asked anew every time.
        /// </summary>
        public static List<ResourceFiles.File> GetAllByDifficultyAndLevel(int difficulty, int level) =>
            ResourceFiles.FindAll(Folder, false, f => f.ids.Count >= 3 && (f.ids[1] == difficulty || f.ids[1] == 0) && f.ids[2] <= level);

        /// <summary>The entry at <paramref name="index"/> mod the count of that list; null when the list is empty.</summary>
        public static ResourceFiles.File? GetByDifficultyAndLevel(int index, int difficulty, int level) =>
            At(GetAllByDifficultyAndLevel(difficulty, level), index);

        /// <summary>The template at <paramref name="index"/> mod the count of the bonus or the normal list; null when there is none or it does not load.</summary>
        public static Template? GetByIndex(int index, bool bounceLevel) =>
            At(bounceLevel ? AllBounce : All, index) is { } entry ? Resources.Load<Template>(entry.path) : null;

        /// <summary>A copy of that template under <paramref name="parent"/>: the road piece on its root, or null.</summary>
        public static Road? CreateByIndex(Transform? parent, int index, bool bounceLevel)
        {
            var template = GetByIndex(index, bounceLevel);
            if (template == null)
            {
                Log.Error($"[Factory] No road template for id {index} in {(bounceLevel ? BonusFolder : Folder)}.");
                return null;
            }

            return Create<Road>(template.ResourcePath, parent);
        }

        /// <summary>The piece every level starts with, or null.</summary>
        public static Road? CreateStart(Transform? parent) => Create<Road>(StartPath, parent);

        /// <summary>The piece every level ends with, or null.</summary>
        public static Road? CreateEnd(Transform? parent) => Create<Road>(EndPath, parent);

        /// <summary>One score segment of the multiplier track, or null.</summary>
        public static GameObject? CreateEndScore(Transform? parent) => Instantiate(EndScorePath, parent);

        /// <summary>The bounce pad at the end of the multiplier track, or null.</summary>
        public static GameObject? CreateEndScoreBonus(Transform? parent) => Instantiate(EndScoreBonusPath, parent);

        internal static void Forget()
        {
            all = [];
            allBounce = [];
        }
    }
}
