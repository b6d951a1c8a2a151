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
        Walk(gameObject, Ask.Alpha, ref alpha);
        return alpha;
    }

    /// <summary>False when a group over <paramref name="gameObject"/> lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject gameObject)
    {
        var unused = 1f;
        return Walk(gameObject, Ask.Raycasts, ref unused);
    }

    /// <summary>False when a group over <paramref name="gameObject"/> switches interaction off.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        var unused = 1f;
        return Walk(gameObject, Ask.Interaction, ref unused);
    }

    // Visits the live groups from the object upwards until one says no or ignores its parents.
    // Asked for every graphic under the pointer every frame, so it reads the component lists by
    // index and takes no delegate: nothing is allocated.
    private static bool Walk(GameObject gameObject, Ask ask, ref float alpha)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsDestroyed: false } group || !group.IsActiveAndEnabled)
                {
                    continue;
                }

                switch (ask)
                {
                    case Ask.Alpha:
                        alpha *= Math.Clamp(group.alpha, 0f, 1f);
                        break;
                    case Ask.Raycasts when !group.blocksRaycasts:
                    case Ask.Interaction when !group.interactable:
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

    /// <summary>What a walk up the groups asks of each.</summary>
    private enum Ask
    {
        Alpha,
        Raycasts,
        Interaction,
    }
}
