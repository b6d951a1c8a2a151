using Engine;

namespace Zan;

public static partial class LevelCreator
{
    /// <summary>
    /// Colours the switchers and obstacles of <paramref name="roads"/>, piece by piece in order
    /// and each piece in hierarchy order, following the runner's colour from the level's first
    /// colour through every switcher that stays. An obstacle of the same-colour role takes the
    /// colour in effect at its place; obstacles of the other role take one colour per parent
    /// object, different from the runner's colour where the group begins and from the other
    /// groups of the same piece. Every obstacle also learns the runner's colour at its place,
    /// which it takes in combo mode.
    /// </summary>
    public static void SetupElements(IEnumerable<Road> roads, int level)
    {
        var current = PlayInfo.level.playerInitalColor;
        var used = new List<ElementsColor>();
        Transform? groupParent = null;
        var groupColor = ElementsColor.Random;
        foreach (var road in roads)
        {
            used.Clear();

            // Inactive ones too: a designer may switch an element on later, and it must not
            // show a role's material then.
            foreach (var element in road.GetComponentsInChildren<LevelElement>(includeInactive: true))
            {
                switch (element)
                {
                    case ColorSwitcher switcher:
                        if (switcher.Setup(current) is { } switched)
                        {
                            current = switched;
                        }

                        break;
                    case Obstacle obstacle:
                        obstacle.ComboColor = current;
                        if (obstacle.Setup() == ElementsColor.SameColor)
                        {
                            obstacle.Color = current;
                            break;
                        }

                        var parent = obstacle.Transform.Parent;
                        if (groupParent == null || groupParent != parent)
                        {
                            groupParent = parent;
                            groupColor = GetOppositeColor(used, current, level);
                            used.Add(groupColor);
                        }

                        obstacle.Color = groupColor;
                        break;
                }
            }
        }
    }
}
