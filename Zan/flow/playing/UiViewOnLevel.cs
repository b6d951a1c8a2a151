using Engine;

namespace Zan;

/// <summary>Hides its object for a player still on the first level, who has not seen what it explains yet.</summary>
public sealed class UiViewOnLevel : Component
{
    protected override void Awake()
    {
        if (GameProfile.Level <= 1)
        {
            GameObject.SetActive(false);
        }
    }
}
