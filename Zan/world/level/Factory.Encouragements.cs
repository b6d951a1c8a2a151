using Engine;
using Lumex;

namespace Zan;

public sealed partial class Factory
{
    /// <summary>The praise shown when the stack is thrown: text lists and the text's template.</summary>
    public static class Encouragements
    {
        public const string Folder = "Game/Encouragements/";
        public const string TextPath = "Game/Encouragements/UIEncouragementText";

        private static List<ResourceFiles.File> all = [];

        /// <summary>Every text list, by id; kept once found.</summary>
        public static IReadOnlyList<ResourceFiles.File> All => Cached(ref all, Folder);

        /// <summary>The first text list; null when there is none or it does not load.</summary>
        public static Encouragement? Get() => All.Count > 0 ? Resources.Load<Encouragement>(All[0].path) : null;

        /// <summary>One text of the first list, chosen with the shared gameplay generator; "" when there is none.</summary>
        public static string GetRandomText()
        {
            var texts = Get()?.texts;
            return texts is { Count: > 0 } ? texts[GameRandom.Range(0, texts.Count)] : string.Empty;
        }

        /// <summary>A copy of the praise text template under <paramref name="parent"/>, or null.</summary>
        public static GameObject? Create(Transform? parent) => Instantiate(TextPath, parent);

        internal static void Forget() => all = [];
    }
}
