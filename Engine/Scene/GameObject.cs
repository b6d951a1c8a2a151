namespace Engine;

/// <summary>
/// A node of the scene: a name, an active flag, a collision layer, a transform with ordered
/// children, and components that give it behaviour. Creating one puts it in the running scene.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;

    /// <summary>Creates a root object in the running scene, active.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        World.roots.Add(this);
        activeInHierarchy = true;
    }

    /// <summary>Creates an object under <paramref name="parent"/> keeping local values at their defaults.</summary>
    public GameObject(string name, Transform? parent)
        : this(name)
    {
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    /// <summary>The object's name. Copies made from a template keep the template's name exactly.</summary>
    public string Name { get; set; }

    /// <summary>The object's placement and children.</summary>
    public Transform Transform { get; }

    /// <summary>Collision layer index (0..31); layers are named in the physics settings.</summary>
    public int Layer { get; set; }

    /// <summary>A free-form tag some game code sorts objects by.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object, as a root, survives scene changes.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Switches the object on or off; children follow unless they are off themselves.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Keeps the root of this object alive across scene loads (singleton services rely on it).
    /// </summary>
    public static void KeepAcrossScenes(GameObject gameObject) => gameObject.Transform.Root.GameObject.IsPersistent = true;

    /// <summary>Finds an active root object, or an active descendant, by name.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var root in World.roots.ToArray())
        {
            var found = FindActive(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All live root objects of the running scene, in order.</summary>
    public static IReadOnlyList<GameObject> Roots => World.roots;

    public override string ToString() => Name;

    internal void OnBecameChild() => World.roots.Remove(this);

    internal void OnBecameRoot()
    {
        if (!IsDestroyed)
        {
            World.roots.Add(this);
        }
    }

    internal void OnParentChanged() => RefreshActive();

    private static GameObject? FindActive(GameObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
