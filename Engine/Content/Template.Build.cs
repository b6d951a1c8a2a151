using System.Numerics;

namespace Engine;

public sealed partial class Template
{
    private GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var binds = new List<Action>();
        var created = new List<GameObject>();
        using (World.DeferActivation())
        {
            try
            {
                var go = BuildTree(parent, binds, created);
                if (position is { } p)
                {
                    go.Transform.Position = p;
                }

                if (rotation is { } r)
                {
                    go.Transform.Rotation = r;
                }

                foreach (var bind in binds)
                {
                    bind();
                }

                return go;
            }
            catch
            {
                // A half-built copy must not linger in the scene; nothing in it was created yet.
                foreach (var go in created)
                {
                    go.DestroyNow();
                }

                throw;
            }
        }
    }

    /// <summary>Creates this template's objects and components and queues their field binding.</summary>
    internal GameObject BuildTree(Transform? parent, List<Action> binds, List<GameObject> created)
    {
        var scope = new BindScope(Source);
        var go = BuildNode(Root, parent, scope, binds, created);
        scope.Root = go;
        return go;
    }

    internal static GameObject BuildNode(TemplateNode node, Transform? parent, BindScope scope, List<Action> binds, List<GameObject> created)
    {
        GameObject go;
        if (node.Included != null)
        {
            go = node.Included.BuildTree(parent, binds, created);
        }
        else
        {
            go = new GameObject(node.Name!, parent);
        }

        // The tops of what this build made: destroying them undoes a failed build.
        if ((parent == null || created.Count == 0) && !created.Contains(go))
        {
            created.Add(go);
        }

        ApplyOwnValues(node, go);
        foreach (var spec in node.Components)
        {
            var component = go.AddComponent(spec.Type);
            binds.Add(() => spec.Bind(component, scope));
        }

        foreach (var child in node.Children)
        {
            BuildNode(child, go.Transform, scope, binds, created);
        }

        return go;
    }

    private static void ApplyOwnValues(TemplateNode node, GameObject go)
    {
        if (node.Name != null)
        {
            go.Name = node.Name;
        }

        var t = go.Transform;
        if (node.Position is { } position)
        {
            t.LocalPosition = position;
        }

        if (node.Rotation is { } rotation)
        {
            t.LocalRotation = rotation;
        }

        if (node.Scale is { } scale)
        {
            t.LocalScale = scale;
        }

        if (node.Layer is { } layer)
        {
            go.Layer = layer;
        }

        if (node.Tag != null)
        {
            go.Tag = node.Tag;
        }

        if (node.Active is { } active)
        {
            go.SetActive(active);
        }
    }
}
