namespace Engine;

/// <summary>The text of a content file (.txt, .json, .csv), loaded as it is.</summary>
public sealed class TextAsset
{
    public TextAsset(string text, string resourcePath)
    {
        Text = text;
        ResourcePath = resourcePath;
    }

    /// <summary>The file's text.</summary>
    public string Text { get; }

    /// <summary>The path it was loaded from, relative to the content folder and without extension.</summary>
    public string ResourcePath { get; }

    /// <summary>The last part of the path.</summary>
    public string Name => ResourcePaths.NameOf(ResourcePath);

    public override string ToString() => ResourcePath;
}
