using System.Numerics;

namespace Engine;

public sealed partial class Template
{
    private GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        // Pooled: a level build runs this once per piece and element, and the lists are garbage after it.
        var binds = ListPool<PendingBind>.Rent();
        var created = ListPool<GameObject>.Rent();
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
                    bind.Apply();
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
            finally
            {
                ListPool<PendingBind>.Return(binds);
                ListPool<GameObject>.Return(created);
            }
        }
    }

    /// <summary>Creates this template's objects and components and queues their field binding.</summary>
    internal GameObject BuildTree(Transform? parent, List<PendingBind> binds, List<GameObject> created)
    {
        var scope = new BindScope(Source);
        var go = BuildNode(Root, parent, scope, binds, created);
        scope.Root = go;
        return go;
    }

    internal static GameObject BuildNode(TemplateNode node, Transform? parent, BindScope scope, List<PendingBind> binds, List<GameObject> created)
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
            binds.Add(new PendingBind(spec, component, scope));
        }

        // The child count is known up front: a list grown child by child leaves its smaller arrays behind.
        if (node.Children.Count > 0)
        {
            go.Transform.ReserveChildren(go.Transform.ChildCount + node.Children.Count);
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
