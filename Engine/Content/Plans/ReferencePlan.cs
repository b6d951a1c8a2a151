namespace Engine;

/// <summary>
/// An object, transform or component inside the tree being built, by its path of names from
/// the template's root (or, in a scene, starting with a root's name). Checked when the file was read.
/// </summary>
internal sealed class ReferencePlan(string path, Type targetType, string location) : ValuePlan
{
    internal override object? Create(BindScope scope)
    {
        var go = scope.Resolve(path, location);
        if (targetType == typeof(GameObject))
        {
            return go;
        }

        if (targetType == typeof(Transform))
        {
            return go.Transform;
        }

        return go.GetComponent(targetType)
            ?? throw new TemplateException(scope.Source, location, $"'{path}' has no {targetType.Name}");
    }
}
