using Engine;

namespace Zan.Tests.Playing;

/// <summary>Finds components anywhere in the scene.</summary>
internal static class SceneQuery
{
    /// <summary>Every active <typeparamref name="T"/> under every root, in hierarchy order.</summary>
    public static List<T> All<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in GameObject.Roots)
        {
            if (root.ActiveInHierarchy)
            {
                found.AddRange(root.GetComponentsInChildren<T>());
            }
        }

        return found;
    }
}
