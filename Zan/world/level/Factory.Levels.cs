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
}
