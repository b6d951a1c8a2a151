namespace Engine.UI;

/// <summary>
/// Settings for a whole branch of the UI: its <see cref="alpha"/> multiplies the colours of
/// everything below, <see cref="interactable"/> switches its buttons off, and with
/// <see cref="blocksRaycasts"/> off the pointer passes through it to whatever lies behind.
/// Groups nest: alphas multiply and any group saying no wins, up to a group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity of the branch, 0..1.</summary>
    public float alpha = 1f;

    /// <summary>Whether buttons in the branch react.</summary>
    public bool interactable = true;

    /// <summary>Whether graphics in the branch catch the pointer.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Stops the groups above this one from applying to its branch.</summary>
    public bool ignoreParentGroups;

    /// <summary>The product of the alphas of the groups over <paramref name="gameObject"/>.</summary>
    public static float AlphaOf(GameObject gameObject)
    {
        var alpha = 1f;
        Walk(gameObject, g =>
        {
            alpha *= Math.Clamp(g.alpha, 0f, 1f);
            return true;
        });
        return alpha;
    }

    /// <summary>False when a group over <paramref name="gameObject"/> lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject gameObject) => Walk(gameObject, g => g.blocksRaycasts);

    /// <summary>False when a group over <paramref name="gameObject"/> switches interaction off.</summary>
    public static bool AllowsInteraction(GameObject gameObject) => Walk(gameObject, g => g.interactable);

    // Visits the live groups from the object upwards until one says no or ignores its parents.
    private static bool Walk(GameObject gameObject, Func<CanvasGroup, bool> visit)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            foreach (var group in t.GameObject.GetComponents<CanvasGroup>())
            {
                if (!group.IsActiveAndEnabled)
                {
                    continue;
                }

                if (!visit(group))
                {
                    return false;
                }

                if (group.ignoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
