/*
 * Maps each asset type to the extensions it may have and the function that reads it. The table is
 * looked up by exact type through FindLoader, which also adds an entry for a DataAsset subclass on
 * first request. Both Load and the JSON reader depend on it, the latter to decide whether a field
 * holds an asset path.
 */
namespace Engine;

public static partial class Resources
{
    /// <summary>
    /// Templates run through ReadInPlace because the object exists before its file is read and can
    /// be referred to meanwhile; scenes and text assets exist only once their reader returns.
    /// </summary>
    private static readonly Dictionary<Type, ResourceLoader> loaders = new()
    {
        [typeof(Template)] = new([".json"], file => ReadInPlace(
            new Template(file.ResourcePath, file.FileName),
            file,
            t => TemplateReader.ReadTemplate(t, System.IO.File.ReadAllText(file.FullPath)))),
        [typeof(SceneAsset)] = new([".json"], file => TemplateReader.ReadScene(System.IO.File.ReadAllText(file.FullPath), file.FileName)),
        [typeof(TextAsset)] = new([".txt", ".json", ".csv"], file => new TextAsset(System.IO.File.ReadAllText(file.FullPath), file.ResourcePath)),
    };

    private static ResourceLoader? FindLoader(Type type)
    {
        if (loaders.TryGetValue(type, out var loader))
        {
            return loader;
        }

        // Activator.CreateInstance below needs a concrete class with a public parameterless
        // constructor. DataAsset itself is not its own subclass, so it gets null as well.
        if (!type.IsSubclassOf(typeof(DataAsset)) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
        {
            return null;
        }

        // Each configuration class gets its own loader the first time it is asked for.
        loader = new ResourceLoader([".json"], file => ReadInPlace(
            (DataAsset)Activator.CreateInstance(type)!,
            file,
            asset =>
            {
                // Set before the read, so OnLoaded can already use the path.
                asset.ResourcePath = file.ResourcePath;
                TemplateReader.ReadDataAsset(asset, System.IO.File.ReadAllText(file.FullPath), file.FileName);
            }));
        loaders[type] = loader;
        return loader;
    }
}
