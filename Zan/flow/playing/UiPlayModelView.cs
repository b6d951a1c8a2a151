using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// A label or bar that shows one live value of the game: the gem balance, the level's name,
/// the gems collected, the reward, the combo bar, the sprint's power bar or the stacked score.
/// Counts run in unscaled time, so they go on under a pause or in slow motion.
/// </summary>
public sealed partial class UiPlayModelView : Base
{
    /// <summary>Which value the view shows.</summary>
    public Type type = Type.ProfileGems;

    /// <summary>The same as <see cref="type"/>, for content files, where "type" already names the component.</summary>
    public Type ViewType
    {
        get => type;
        set => type = value;
    }

    /// <summary>The number.</summary>
    public Text? label;

    /// <summary>Shown or hidden by the bar types.</summary>
    public GameObject? mainPanel;

    /// <summary>The bar.</summary>
    public Image? image;

    /// <summary>Played when the value grows; optional.</summary>
    public ParticleSystem? particle;

    /// <summary>Combo bar colours: normal, fever, draining.</summary>
    public Color colorTypeOne = new(0.3f, 0.85f, 0.35f);

    public Color colorTypeTwo = new(1f, 0.85f, 0.2f);

    public Color colorTypeThree = new(0.95f, 0.3f, 0.3f);

    /// <summary>The fever particle is playing.</summary>
    public bool comboParticlePlayed;

    /// <summary>Seconds between two refreshes of the bars and the score.</summary>
    public const float BarInterval = 0.071f;

    /// <summary>How long one count takes, in unscaled seconds.</summary>
    public const float CountDuration = 1f;

    private int shown;

    /// <summary>The value the label shows now.</summary>
    public int Shown => shown;

    protected override void Start() => StartTask(Run());

    private IEnumerator Run() => type switch
    {
        Type.ProfileGems => Gems(() => GameProfile.Gems, withEffects: true),
        Type.GrabbedGemPlusProfileGem => Gems(() => GameProfile.Gems + PlayInfo.stats.grabGems, withEffects: false),
        Type.LevelName => LevelName(),
        Type.CollectedGems => CollectedGems(),
        Type.RewardGems => RewardGems(),
        Type.Combo => ComboBar(),
        Type.ShootExtraPower => ShootPowerBar(),
        Type.GrabbedObstaclesScore => StackedScore(),
        _ => Nothing(),
    };

    private IEnumerator LevelName()
    {
        SetLabel(PlayInfo.level.name);
        yield break;
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private void SetLabel(string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }

    // A count pulses what it counts: the label, or the view itself when there is no label.
    private Transform Pulsed => label != null ? label.Transform : Transform;

    /// <summary>Counts the label from the shown value to <paramref name="target"/> over one unscaled second.</summary>
    private IEnumerator CountTo(int target, Transform pulsed, Action<int>? eachFrame = null)
    {
        var from = shown;
        var passed = 0f;
        while (passed < CountDuration)
        {
            passed += Time.UnscaledDeltaTime;
            var value = (int)MathF.Round(float.Lerp(from, target, Math.Clamp(passed / CountDuration, 0f, 1f)));
            eachFrame?.Invoke(value);
            SetLabel(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            pulsed.LocalScale = Vector3.One * CosmeticRandom.Range(0.9f, 1.1f);
            yield return null;
        }

        pulsed.LocalScale = Vector3.One;
        shown = target;
        SetLabel(target.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The values a view can show.</summary>
    public enum Type
    {
        ProfileGems = 0,
        LevelName = 1,
        CollectedGems = 2,
        RewardGems = 3,
        UnlockedSkin = 4,
        Combo = 5,
        ShootExtraPower = 6,
        GrabbedObstaclesScore = 7,
        GrabbedGemPlusProfileGem = 8,
    }
}
