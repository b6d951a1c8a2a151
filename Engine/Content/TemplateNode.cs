using System.Numerics;

namespace Engine;

/// <summary>
/// One object of a template as read from its file. A node that includes another template
/// (<see cref="Included"/>) takes its shape from it and adds or overrides what it says itself.
/// </summary>
internal sealed class TemplateNode
{
    internal string? Name { get; set; }

    internal bool? Active { get; set; }

    internal int? Layer { get; set; }

    internal string? Tag { get; set; }

    internal Vector3? Position { get; set; }

    internal Quaternion? Rotation { get; set; }

    internal Vector3? Scale { get; set; }

    internal Template? Included { get; set; }

    internal List<ComponentSpec> Components { get; } = [];

    internal List<TemplateNode> Children { get; } = [];

    /// <summary>The object's name once built.</summary>
    internal string EffectiveName => Name ?? Included?.Root.EffectiveName ?? string.Empty;

    /// <summary>The children the built object will have, in order.</summary>
    internal IEnumerable<TemplateNode> EffectiveChildren =>
        Included == null ? Children : Included.Root.EffectiveChildren.Concat(Children);

    /// <summary>The component types the built object will have, in order.</summary>
    internal IEnumerable<Type> EffectiveComponents =>
        Included == null ? Components.Select(c => c.Type) : Included.Root.EffectiveComponents.Concat(Components.Select(c => c.Type));
}
