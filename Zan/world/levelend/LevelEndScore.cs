using System.Globalization;
using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan;

/// <summary>
/// One segment of the score track past the end piece, labelled with its factor ("x1.2"). Loose
/// debris landing on it lights it: a burst, the lit colour and label, and one more reached
/// segment for the playground. Every touch, lit or not, restarts the countdown that ends the
/// throw, which all segments share.
/// </summary>
public sealed class LevelEndScore : Component
{
    /// <summary>The countdown that ends the throw: seconds without a debris touch still to wait.</summary>
    public static float timer = 1f;

    /// <summary>The playground has started the countdown of this throw.</summary>
    public static bool timerInitialized;

    public MeshRenderer? meshRenderer;

    public TextMesh? textNormal;

    public TextMesh? textTriggered;

    /// <summary>Bursts when the segment lights.</summary>
    public ParticleSystem? triggered;

    /// <summary>Plays on the last lit segment when the throw is over.</summary>
    public ParticleSystem? lastReachedSegment;

    /// <summary>Lit already.</summary>
    public bool done;

    public Color normalColor = Color.White;

    public Color triggeredColor = Color.White;

    /// <summary>The factor this segment gives when it is the last one lit.</summary>
    public float ScoreBonus { get; private set; }

    /// <summary>Labels the segment with <paramref name="score"/>, colours it and restarts the shared countdown.</summary>
    public void Setup(float score, Color normalColor, Color triggeredColor)
    {
        var label = "x" + string.Format(CultureInfo.InvariantCulture, "{0:0.0}", score);
        if (textNormal != null)
        {
            textNormal.Text = label;
            textNormal.GameObject.SetActive(true);
        }

        if (textTriggered != null)
        {
            textTriggered.Text = label;
            textTriggered.GameObject.SetActive(false);
        }

        ScoreBonus = score;
        this.normalColor = normalColor;
        this.triggeredColor = triggeredColor;
        Paint(normalColor);
        timer = 1f;
        timerInitialized = false;
    }

    /// <summary>The burst of the last segment reached, with every particle system under it.</summary>
    public void PlayLastReachedSegmentEffect() => lastReachedSegment?.Play(withChildren: true);

    /// <summary>A thrown or fallen block touched the segment.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (PhysicsLayer.Is(other, PhysicsLayer.Debris))
        {
            OnDebris();
        }
    }

    /// <summary>What a debris touch does: the countdown starts over, and an unlit segment lights.</summary>
    public void OnDebris()
    {
        timer = 1f;
        if (done)
        {
            return;
        }

        done = true;
        Playground.ReachedScoreSegmentsCount += 1;
        triggered?.Play(withChildren: true);
        Paint(triggeredColor);
        textNormal?.GameObject.SetActive(false);
        textTriggered?.GameObject.SetActive(true);
        AudioManager.PlaySound(Factory.Sounds.bonus);
    }

    // Each segment has its own material, so lighting one leaves its neighbours as they are.
    private void Paint(Color color)
    {
        if (meshRenderer != null)
        {
            meshRenderer.Material.SetColor(Material.ColorProperty, color);
        }
    }
}
