using System.Numerics;
using Engine;
using Engine.UI;

namespace Zan;

/// <summary>A collected gem's icon: it glides from where the gem was to the centre of its layer, the gem counter.</summary>
public sealed class UIGem : Component
{
    /// <summary>Share of the way per second of game time.</summary>
    public const float Speed = 5f;

    private RectTransform? rect;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void Update()
    {
        if (rect != null)
        {
            rect.anchoredPosition = Vector2.Lerp(rect.anchoredPosition, Vector2.Zero, Math.Clamp(Speed * Time.DeltaTime, 0f, 1f));
        }
    }
}
