namespace Engine;

/// <summary>
/// A content file that does not fit the object, field or value format: an unknown field, type,
/// component, reference path or method, or a value of the wrong shape. The message names the
/// file and where in it the problem is, e.g. "Prefabs/Gem.json: components[1] Gem.spinSpeed: no such field".
/// </summary>
public sealed class TemplateException : Exception
{
    public TemplateException()
    {
    }

    public TemplateException(string message)
        : base(message)
    {
    }

    public TemplateException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>Builds the message from the file, the place in it and what is wrong.</summary>
    public TemplateException(string source, string location, string problem, Exception? innerException = null)
        : base(Compose(source, location, problem), innerException)
    {
        SourceFile = source;
        Location = location;
    }

    /// <summary>The file (or the name given to <see cref="Template.Parse"/>) the problem is in.</summary>
    public string? SourceFile { get; }

    /// <summary>Where in the file: a node path such as "children[0].components[1] Gem.spinSpeed".</summary>
    public string? Location { get; }

    private static string Compose(string source, string location, string problem) =>
        location.Length == 0 ? $"{source}: {problem}" : $"{source}: {location}: {problem}";
}
