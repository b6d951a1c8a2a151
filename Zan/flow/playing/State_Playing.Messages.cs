using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Lumex;

namespace Zan;

public sealed partial class State_Playing : IMessages
{
    /// <summary>A grab within this many seconds of game time after the last one continues the streak.</summary>
    public const float StreakWindow = 0.3f;

    /// <summary>A streak needs more than this many counted grabs for a word of praise.</summary>
    public const int StreakForPraise = 5;

    /// <summary>Seconds a floating score or gem icon stays.</summary>
    public const float FloaterLifetime = 3f;

    // Floaters live three seconds; a quick run of grabs keeps a few dozen on screen at once.
    private const int FloaterPoolSize = 32;

    private static readonly string[] PlusTexts = MakePlusTexts();

    private float timer;
    private int grabbedObstaclesInCorrectTime;

    // The floaters' copies, shown again and again instead of copied for every grab.
    private TemplatePool<Text>? scores;
    private TemplatePool<UIGem>? gems;

    /// <summary>
    /// Game time left for the next grab to continue the streak. It never goes below 0; the
    /// moment it runs out a long enough streak is praised, unless fever mode is on, and the
    /// count starts again.
    /// </summary>
    public float Timer
    {
        get => timer;
        set
        {
            if (Approximately(value, timer))
            {
                return;
            }

            timer = MathF.Max(0f, value);
            if (Approximately(timer, 0f))
            {
                if (grabbedObstaclesInCorrectTime > StreakForPraise && !PlayInfo.stats.isImortal)
                {
                    Factory.Encouragements.Create(encouragementsParent);
                }

                grabbedObstaclesInCorrectTime = 0;
            }
        }
    }

    /// <summary>Grabs counted in the current streak.</summary>
    public int GrabbedObstaclesInCorrectTime => grabbedObstaclesInCorrectTime;

    /// <summary>What the level tells the screen; anything else is ignored.</summary>
    public void OnMessage(Messages.Param param)
    {
        if (param.type is not GameMessage message)
        {
            return;
        }

        switch (message)
        {
            case GameMessage.OnObstacleGrabbed when param.value is Obstacle obstacle:
                ShowScore(obstacle);
                if (timer > 0f)
                {
                    grabbedObstaclesInCorrectTime += 1;
                }

                Timer = StreakWindow;
                break;
            case GameMessage.OnWrongColorObstacle:
                grabbedObstaclesInCorrectTime = 0;
                Timer = 0f;
                break;
            // The gem's transform, read while the gem is told, rather than its position boxed per gem.
            case GameMessage.OnGemGrabbed when param.value is Transform gem:
                ShowGem(gem.Position);
                break;
            case GameMessage.OnGemGrabbed when param.value is Vector3 position:
                ShowGem(position);
                break;
            case GameMessage.OnRunStart:
                ShowTapHint(true);
                break;
            case GameMessage.OnShootStart:
                ShowTapHint(false);
                if (shootText != null)
                {
                    shootText.text = param.value as string ?? string.Empty;
                    shootText.GameObject.SetActive(true);
                }

                break;
            case GameMessage.OnShoot:
                shootText?.GameObject.SetActive(false);
                break;
        }
    }

    // Made while the level starts, so the grabs of the run itself only show copies again.
    private void PrepareFloaters()
    {
        if (uiGrabbedScorePrefab != null && uiGrabbedScoreParent != null && scores == null)
        {
            scores = new TemplatePool<Text>(uiGrabbedScorePrefab, FloaterPoolSize);
            scores.Prewarm(FloaterPoolSize, uiGrabbedScoreParent.Transform);
        }

        if (magneticGem != null && magneticGemParent != null && gems == null)
        {
            gems = new TemplatePool<UIGem>(magneticGem, FloaterPoolSize);
            gems.Prewarm(FloaterPoolSize, magneticGemParent.Transform);
        }
    }

    private void ShowScore(Obstacle obstacle)
    {
        if (uiGrabbedScorePrefab == null || uiGrabbedScoreParent == null)
        {
            return;
        }

        scores ??= new TemplatePool<Text>(uiGrabbedScorePrefab, FloaterPoolSize);
        var copy = scores.Get(uiGrabbedScoreParent.Transform);
        copy.text = PlusText(obstacle.Score);
        copy.GameObject.SetActive(true);
        copy.RectTransform.anchoredPosition = ToLayer(obstacle.Transform.Position);
        scores.ReleaseAfter(copy, FloaterLifetime);
    }

    // Scores are small whole numbers; their texts are made once, not at every grab.
    private static string PlusText(int score)
    {
        if ((uint)score >= (uint)PlusTexts.Length)
        {
            return "+" + score.ToString(CultureInfo.InvariantCulture);
        }

        return PlusTexts[score];
    }

    private static string[] MakePlusTexts()
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = "+" + i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    private void ShowGem(Vector3 position)
    {
        if (magneticGem == null || magneticGemParent == null)
        {
            return;
        }

        gems ??= new TemplatePool<UIGem>(magneticGem, FloaterPoolSize);
        var copy = gems.Get(magneticGemParent.Transform);
        if (copy.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = ToLayer(position);
        }

        copy.GameObject.SetActive(true);
        gems.ReleaseAfter(copy, FloaterLifetime);
    }

    /// <summary>
    /// Where <paramref name="world"/> appears on screen, in the local units of the gem layer:
    /// the camera's picture point, through the canvas, into the layer's rectangle.
    /// </summary>
    public Vector2 ToLayer(Vector3 world)
    {
        if (magneticGemParent == null || Camera.Main is not { } camera || magneticGemParent.Canvas is not { } canvas)
        {
            return Vector2.Zero;
        }

        var picture = camera.WorldToScreenPoint(world);
        var screen = canvas.CanvasToScreen(canvas.CameraPointToCanvas(new Vector2(picture.X, picture.Y)));
        return magneticGemParent.ScreenToLocal(screen);
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
