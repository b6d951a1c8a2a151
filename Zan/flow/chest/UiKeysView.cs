using System.Collections;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The player's keys as a row of icons: as many lit as the profile holds, the rest dimmed. With
/// a key counter beside it, the icons follow the counter instead, so keys flying in light their
/// icons one by one as they land.
/// </summary>
public sealed class UiKeysView : Base
{
    /// <summary>The key icons, left to right.</summary>
    public List<Image> keys = [];

    /// <summary>The colour of a key the player does not hold.</summary>
    public Color disabledKeyColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>The key counter whose shown number the icons follow; without one they show the profile's keys.</summary>
    public UiKeysPresenter? presenter;

    private Action? refresh;

    /// <summary>The number of keys the row shows now.</summary>
    public int Shown => presenter is { IsDestroyed: false } counter
        ? (int)Math.Round(counter.currentValue, MidpointRounding.ToEven)
        : GameProfile.Keys;

    /// <summary>
    /// Pays <paramref name="count"/> keys into the profile and flies them into every key counter
    /// on screen from <paramref name="from"/> (the home screen's daily-reward button when none is
    /// given). Nothing in the shipped tuning pays keys; the console's "game keys" does, for the
    /// developers. Less than 1 does nothing.
    /// </summary>
    public static void Earn(int count, string place, string item, Engine.Transform? from = null)
    {
        if (count < 1)
        {
            return;
        }

        GameProfile.EarnKeys(count, place, item);
        from ??= GameManager.CurrentState?.GetComponentInChildren<UiDailyReward>(includeInactive: true)?.Transform;
        UiKeysPresenter.HoldBack(count);
        UiKeysPresenter.Add(from, count);
    }

    /// <summary>Lights the first <paramref name="held"/> icons and dims the rest.</summary>
    public void Show(int held)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] is { } image)
            {
                image.color = i < held ? Color.White : disabledKeyColor;
            }
        }
    }

    protected override void Awake() => refresh = () => Show(Shown);

    protected override void OnEnable()
    {
        if (presenter != null)
        {
            presenter.OnParticleDead += refresh;
            presenter.OnFinished += refresh;
        }
    }

    protected override void OnDisable()
    {
        if (presenter != null)
        {
            presenter.OnParticleDead -= refresh;
            presenter.OnFinished -= refresh;
        }
    }

    protected override void Start() => StartTask(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            Show(Shown);
            yield return Wait.Realtime(1f);
        }
    }
}
