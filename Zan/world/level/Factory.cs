using Engine;
using Engine.Audio;
using Engine.Rendering;
using Lumex;

namespace Zan;

/// <summary>
/// The catalogue through which the game finds and creates its content: road pieces, hand-made
/// levels, colour sets, praise texts, collectables and the runner, by resource path, plus the
/// designer-set sound effects, materials and templates of "Configs/Factory". Folder lists come
/// from the resource index and are kept for the rest of the run once they hold something.
/// </summary>
public sealed partial class Factory : StaticConfig<Factory>
{
    /// <summary>The game's sound effects by role.</summary>
    public SoundEffects soundEffects = new();

    public Materials materials = new();

    /// <summary>The surface obstacles get when they are thrown.</summary>
    public PhysicsMaterial? shootPhysicMaterial;

    /// <summary>A plain obstacle block.</summary>
    public Template? obstaclePrefab;

    /// <summary>The game's sound effects by role.</summary>
    public static SoundEffects Sounds => Instance.soundEffects;

    /// <summary>The materials the environment animates.</summary>
    public sealed class Materials
    {
        /// <summary>The sky whose colours follow the runner's colour.</summary>
        public Material? skyMaterial;
    }

    /// <summary>Forgets the asset and every cached list, as a new process would.</summary>
    internal static void Reset()
    {
        Forget();
        Roads.Forget();
        Levels.Forget();
        LevelColors.Forget();
        Encouragements.Forget();
    }

    /// <summary>
    /// The entries of <paramref name="folder"/> that carry numbers, by <see cref="ResourceFiles.File.Id"/>.
    /// The shipped index also lists files without numbers (the music tracks have none), and such a
    /// file in a catalogue folder would sort first with id -1 and take position 0: the praise
    /// text template sits right next to the text lists.
    /// </summary>
    internal static List<ResourceFiles.File> Numbered(string folder) =>
        ResourceFiles.FindAll(folder, false, static f => f.ids.Count > 0);

    /// <summary>A cached folder list: filled while empty, so an empty answer is asked again next time.</summary>
    private static List<ResourceFiles.File> Cached(ref List<ResourceFiles.File> cache, string folder)
    {
        if (cache.Count == 0)
        {
            cache = Numbered(folder);
        }

        return cache;
    }

    /// <summary>The item at <paramref name="index"/> mod the list's count (counting back from the end when negative); null for an empty list.</summary>
    private static T? At<T>(IReadOnlyList<T> list, int index)
        where T : class
    {
        if (list.Count == 0)
        {
            return null;
        }

        var position = index % list.Count;
        return list[position < 0 ? position + list.Count : position];
    }

    /// <summary>A copy of the template at <paramref name="path"/> under <paramref name="parent"/>, or null (logged) when it does not load.</summary>
    private static GameObject? Instantiate(string path, Transform? parent) =>
        Resources.Load<Template>(path)?.Instantiate(parent);

    /// <summary>
    /// The <typeparamref name="T"/> on the root of a copy of the template at <paramref name="path"/>;
    /// null when the template does not load, or (logged, and the copy removed) has no such component.
    /// </summary>
    private static T? Create<T>(string path, Transform? parent)
        where T : Component
    {
        if (Instantiate(path, parent) is not { } copy)
        {
            return null;
        }

        if (copy.GetComponent<T>() is { } component)
        {
            return component;
        }

        Log.Error($"[Factory] '{path}' has no {typeof(T).Name} on its root; the copy is removed.");
        GameObject.DestroyImmediate(copy);
        return null;
    }

    /// <summary>The game's sound effects, one clip per role; a role left empty plays nothing.</summary>
    public sealed class SoundEffects
    {
        public AudioClip? buttonClick;
        public AudioClip? start;
        public AudioClip? win;
        public AudioClip? lose;
        public AudioClip? shoot;
        public AudioClip? combo;
        public AudioClip? deathZone;
        public AudioClip? obstacleCollect;
        public AudioClip? obstacleCollectCombo;
        public AudioClip? wrongObstacleCollect;
        public AudioClip? colorSwitcher;
        public AudioClip? upgrade;
        public AudioClip? highscore;
        public AudioClip? newItemUnlock;
        public AudioClip? bonus;
        public AudioClip? gem;
        public AudioClip? runStart;
        public AudioClip? unlockChest;
    }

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

        /// <summary>One text of the first list, chosen with the cosmetic generator, so a praise never moves the gameplay's draws; "" when there is none.</summary>
        public static string GetRandomText()
        {
            var texts = Get()?.texts;
            return texts is { Count: > 0 } ? texts[CosmeticRandom.Range(0, texts.Count)] : string.Empty;
        }

        /// <summary>A copy of the praise text template under <paramref name="parent"/>, or null.</summary>
        public static GameObject? Create(Transform? parent) => Instantiate(TextPath, parent);

        internal static void Forget() => all = [];
    }
}
