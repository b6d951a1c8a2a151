using Engine;
using Engine.UI;

namespace Zan;

/// <summary>Praise after a quick run of grabs: a random line of the encouragement list, gone after three seconds.</summary>
public sealed class UIEncouragementText : Component
{
    /// <summary>Seconds the praise stays.</summary>
    public const float Lifetime = 3f;

    public Text? text;

    protected override void Awake()
    {
        text ??= GetComponentInChildren<Text>(includeInactive: true);
        if (text != null)
        {
            text.text = Factory.Encouragements.GetRandomText();
        }

        GameObject.Destroy(GameObject, Lifetime);
    }
}
