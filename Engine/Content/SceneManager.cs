namespace Engine;

/// <summary>
/// Switches scenes. A scene is a content file <c>{ "roots": [ ... ] }</c> listing root objects in
/// the template node format; references in it start with a root's name. Loading one destroys
/// every root not kept with <see cref="GameObject.KeepAcrossScenes"/> and builds the scene's
/// roots, whose creation calls run before <see cref="Load"/> returns, so an entry component of
/// the first scene can subscribe to things before the last start-up steps run.
/// </summary>
public static class SceneManager
{
    /// <summary>The resource path of the scene loaded last, or null before the first.</summary>
    public static string? ActiveScenePath { get; private set; }

    /// <summary>The last part of <see cref="ActiveScenePath"/>, e.g. "Main" for "Scenes/Main".</summary>
    public static string? ActiveSceneName => ActiveScenePath == null ? null : ResourcePaths.NameOf(ActiveScenePath);

    /// <summary>Raised with the scene's path once its objects exist and have been created.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>
    /// Replaces the running scene with the one at <paramref name="path"/>. A missing or malformed
    /// scene is logged and leaves the running scene alone; returns whether the scene was loaded.
    /// </summary>
    public static bool Load(string path)
    {
        path = ResourcePaths.Normalize(path);
        SceneAsset? scene;
        try
        {
            scene = (SceneAsset?)Resources.LoadCore(typeof(SceneAsset), path);
        }
        catch (TemplateException ex)
        {
            Log.Error(ex.Message);
            return false;
        }

        if (scene == null)
        {
            Log.Error($"Scene '{path}' not found in {Resources.Root}.");
            return false;
        }

        World.ClearScene();
        Build(scene);
        ActiveScenePath = path;
        Log.Info($"Scene '{path}' loaded.");
        SceneLoaded?.Invoke(path);
        return true;
    }

    private static void Build(SceneAsset scene)
    {
        var roots = new List<GameObject>();
        var scope = new BindScope(scene.Source, roots);
        var binds = new List<PendingBind>();
        var created = new List<GameObject>();
        using (World.DeferActivation())
        {
            try
            {
                foreach (var node in scene.Roots)
                {
                    roots.Add(Template.BuildNode(node, null, scope, binds, created));
                }

                foreach (var bind in binds)
                {
                    bind.Apply();
                }
            }
            catch
            {
                foreach (var root in created)
                {
                    root.DestroyNow();
                }

                throw;
            }
        }
    }
}
