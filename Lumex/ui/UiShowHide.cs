using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Slides, scales and fades a UI element from a hidden pose to its designed pose when shown, and
/// to another hidden pose when hidden. Runs on unscaled time, so screens animate during pauses
/// and slow motion. Screens show and hide all their elements at once with
/// <see cref="ShowAll"/> and <see cref="HideAll"/>.
/// </summary>
public sealed partial class UiShowHide : Base
{
    /// <summary>How far, in canvas units, a unit of a config's direction moves the element.</summary>
    private const float Travel = 600f;

    private static readonly List<UiShowHide> all = [];

    public AutoShow autoShow = AutoShow.Off;
    public int startConfigId;
    public Config startConfig = new();
    public int hideConfigId;
    public Config hideConfig = new();
    public float timer = 1f;
    public float delayTime;
    public bool isShowing;

    private Curve curve = Config.DefaultCurve();
    private State initiate;
    private State current;
    private State destination;
    private Action? showhideFunc;
    private Action? endFunc;
    private CanvasGroup? canvasGroup;
    private ClipPlayer? animator;

    /// <summary>What happens before the element's first frame.</summary>
    public enum AutoShow
    {
        Off = 0,
        This = 1,
        Hierarchy = 2,
    }

    /// <summary>Every enabled element, in the order they were enabled.</summary>
    public static IReadOnlyList<UiShowHide> All => all;

    /// <summary>Shown means the element takes pointer input; setting it shows or hides.</summary>
    public override bool Visible
    {
        get => canvasGroup?.interactable ?? false;
        set
        {
            if (value)
            {
                Show();
            }
            else
            {
                Hide();
            }
        }
    }

    /// <summary>Shows every enabled element at or below <paramref name="parent"/>.</summary>
    public static void ShowAll(Transform parent)
    {
        foreach (var element in Under(parent))
        {
            element.Show();
        }
    }

    /// <summary>Hides every enabled element at or below <paramref name="parent"/>; returns the longest time until they may be removed.</summary>
    public static float HideAll(Transform parent)
    {
        var longest = 0f;
        foreach (var element in Under(parent))
        {
            longest = Math.Max(longest, element.Hide());
        }

        return longest;
    }

    /// <summary>Shows or hides every enabled element at or below <paramref name="parent"/>.</summary>
    public static void SetVisible(Transform parent, bool visible)
    {
        if (visible)
        {
            ShowAll(parent);
        }
        else
        {
            HideAll(parent);
        }
    }

    /// <summary>Starts showing the element after its start delay.</summary>
    public void Show()
    {
        if (isShowing)
        {
            return;
        }

        isShowing = true;
        delayTime = GetConfigById(startConfig, startConfigId);
        showhideFunc = () =>
        {
            SetReceivesPointer(true);
            current = HiddenStartPose();
            destination = initiate;
            curve = startConfig.curve;
            timer = 0f;
            endFunc = EnableAnimator;
        };
    }

    /// <summary>Starts hiding the element after its hide delay; returns the seconds until it may be removed.</summary>
    public float Hide()
    {
        if (!isShowing)
        {
            return 0f;
        }

        isShowing = false;
        delayTime = GetConfigById(hideConfig, hideConfigId);
        if (animator != null)
        {
            // A looping clip would fight the leaving pose.
            animator.Enabled = false;
        }

        SetReceivesPointer(false);
        showhideFunc = () =>
        {
            current = PresentPose();
            destination = new State(hideConfig.alpha, initiate.position + hideConfig.direction * Travel, hideConfig.scale);
            curve = hideConfig.curve;
            timer = 0f;
            endFunc = null;
        };
        return delayTime + 0.5f;
    }

    private static List<UiShowHide> Under(Transform parent)
    {
        var found = new List<UiShowHide>();
        foreach (var element in all)
        {
            if (element.Transform.IsChildOf(parent))
            {
                found.Add(element);
            }
        }

        return found;
    }

    /// <summary>How an element enters or leaves.</summary>
    public sealed class Config
    {
        public float delay;
        public Curve curve = DefaultCurve();
        public Vector3 direction;
        public Vector3 scale = Vector3.One;
        public float alpha;

        /// <summary>Ease in and out: keys (0, 0) and (1, 1) with flat tangents, 3t² − 2t³.</summary>
        public static Curve DefaultCurve() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    }

    /// <summary>A pose: alpha, anchored position (z 0) and local scale.</summary>
    public struct State(float alpha, Vector3 position, Vector3 scale)
    {
        public float alpha = alpha;
        public Vector3 position = position;
        public Vector3 scale = scale;
    }
}
