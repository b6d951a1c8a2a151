namespace Engine;

/// <summary>
/// State of reading one content file: its name for messages, whether it may refer into an object
/// tree, and the checks that need the whole tree (reference paths, event methods), run at the end.
/// </summary>
internal sealed class ReadContext(string source, bool allowReferences)
{
    private readonly List<Action> atEnd = [];

    internal string Source => source;

    internal bool AllowReferences => allowReferences;

    /// <summary>The node references start from: the template's root, or a nameless node holding a scene's roots.</summary>
    internal TemplateNode? Shape { get; set; }

    internal bool IsScene { get; set; }

    internal TemplateException Error(string location, string problem, Exception? inner = null) =>
        new(source, location, problem, inner);

    internal void AtEnd(Action check) => atEnd.Add(check);

    internal void RunEndChecks()
    {
        // Checks may add checks (an event argument that is itself a reference).
        for (var i = 0; i < atEnd.Count; i++)
        {
            atEnd[i]();
        }
    }

    /// <summary>The node a reference path leads to; an error when nothing or more than one object matches.</summary>
    internal TemplateNode FindNode(string path, string location)
    {
        var parts = ReferencePath.Split(path);
        if (IsScene && parts.Length == 0)
        {
            throw Error(location, "a reference in a scene starts with the name of a root object");
        }

        var node = Shape!;
        foreach (var part in parts)
        {
            var matches = node.EffectiveChildren.Where(c => c.EffectiveName == part).Take(2).ToList();
            if (matches.Count == 0)
            {
                throw Error(location, $"no object at '{path}'");
            }

            if (matches.Count > 1)
            {
                throw Error(location, $"'{path}' is ambiguous: more than one object is called '{part}'");
            }

            node = matches[0];
        }

        return node;
    }
}
