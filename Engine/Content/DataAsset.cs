namespace Engine;

/// <summary>
/// Base of configuration assets: a JSON object whose keys are the names of the subclass's public
/// fields, public settable properties and <see cref="TunableAttribute"/> fields, bound onto a new
/// instance by <see cref="Resources.Load{T}"/>. Values use the same format as template fields,
/// except references to objects inside a tree, which a loose asset has none of.
/// </summary>
public abstract class DataAsset
{
    private string resourcePath = string.Empty;

    // Players look clips up by name at every play; the name is cut from the path once.
    private string? name;

    /// <summary>The path it was loaded from, or the name given to <see cref="FromJson{T}"/>.</summary>
    public string ResourcePath
    {
        get => resourcePath;
        internal set
        {
            resourcePath = value;
            name = null;
        }
    }

    /// <summary>The last part of the path.</summary>
    public string Name => name ??= ResourcePaths.NameOf(resourcePath);

    /// <summary>Builds an asset from JSON text without the resource cache; throws <see cref="TemplateException"/>.</summary>
    public static T FromJson<T>(string json, string sourceName = "<data>")
        where T : DataAsset, new()
    {
        var asset = new T { ResourcePath = ResourcePaths.Strip(sourceName) };
        TemplateReader.ReadDataAsset(asset, json, sourceName);
        return asset;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Called once all values are bound, to check them or derive others.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
