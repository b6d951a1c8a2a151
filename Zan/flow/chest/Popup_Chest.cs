using Engine.UI;
using Lumex;
using Zan.Model;

namespace Zan;

/// <summary>
/// The chest: tapping it opens it, rolls its reward table, pays the gems and shows what came out
/// in the rewards popup, then the chest closes. The rolled keys are not paid.
/// </summary>
public sealed class Popup_Chest : GameState
{
    /// <summary>The chest itself.</summary>
    public Button? button;

    /// <summary>An idle animation, and the opening animation with id 1.</summary>
    public SimpleAnimation? animator;

    /// <summary>The table the chest rolls.</summary>
    public TintaraRewardData? reward;

    private bool opened;

    /// <summary>Gives the chest its reward table; <paramref name="placement"/> names where it was opened and is not used.</summary>
    public Popup_Chest Setup(TintaraRewardData? reward, string placement)
    {
        this.reward = reward;
        return this;
    }

    /// <summary>Opens the chest, once.</summary>
    public void Open()
    {
        if (opened)
        {
            return;
        }

        opened = true;
        button.SetInteractable(false);
        animator?.PlayById(1, justOnce: true);
        var result = TintaraRewards.GetResult(reward);
        if (result.gems > 0)
        {
            GameProfile.EarnGems(result.gems, "Chest", "Reward");
        }

        GameManager.OpenPopup<Popup_Rewards>()?.Setup(result.gems, result.hero, 1f);
        AudioManager.PlaySound(Factory.Sounds.unlockChest);
        DelayCall(1f, Back);
    }

    protected override void Awake() => button?.onClick.AddListener(Open);

    protected override void Start() => UiShowHide.ShowAll(Transform);
}
