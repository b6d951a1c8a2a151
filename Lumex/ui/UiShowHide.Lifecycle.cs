/*
 * Carries a show/hide element from one pose to another and runs its delayed actions. Awake records
 * the designed pose, works out the hidden one from the start config and applies the blend; Start
 * then shows this element or its hierarchy if asked to. Each Update advances the running motion in
 * unscaled time, so a paused game does not hold it, and then counts down the pending action.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

public sealed partial class UiShowHide
{
    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        animator = GetComponent<ClipPlayer>();
        endFunc = EnableAnimator;
        // Must come before HiddenStartPose, which reads the preset's values out of startConfig.
        GetConfigById(startConfig, startConfigId);
        initiate = PresentPose();
        current = initiate;
        destination = HiddenStartPose();

        // Hidden until shown: the element starts in its entering pose and ignores the pointer.
        SetReceivesPointer(false);
        curve = startConfig.curve;
        ApplyPose();
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    protected override void Start()
    {
        switch (autoShow)
        {
            case AutoShow.Hierarchy:
                ShowAll(Transform);
                break;
            case AutoShow.This:
                Show();
                break;
        }
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (timer < 1f)
        {
            timer += dt;
            ApplyPose();
            if (timer >= 1f)
            {
                // Cleared before the call, so a callback that sets a new endFunc does not have it
                // wiped afterwards.
                var end = endFunc;
                endFunc = null;
                end?.Invoke();
            }
        }

        if (showhideFunc != null)
        {
            delayTime -= dt;
            if (delayTime <= 0f)
            {
                var action = showhideFunc;
                showhideFunc = null;
                action();
            }
        }
    }

    /// <summary>Copies a preset's motion into <paramref name="dest"/>; returns the total delay.</summary>
    private static float GetConfigById(Config dest, int id)
    {
        // The delays are summed only in the result: 0.2 in dest and 0.3 in the preset return 0.5,
        // while dest.delay stays 0.2, so repeated calls do not pile up.
        if (id > 0 && UiShowHideConfig.Find(id) is { } preset)
        {
            dest.curve = preset.curve;
            dest.direction = preset.direction;
            dest.scale = preset.scale;
            dest.alpha = preset.alpha;
            return dest.delay + preset.delay;
        }

        return dest.delay;
    }

    private void EnableAnimator()
    {
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }

    /// <summary>
    /// Steps back from the resting place against the direction, so entering moves along it; needs
    /// initiate to be set.
    /// </summary>
    private State HiddenStartPose() =>
        new(startConfig.alpha, initiate.position - startConfig.direction * Travel, startConfig.scale);

    private State PresentPose()
    {
        var rect = RectTransform;
        var anchored = rect?.anchoredPosition ?? Vector2.Zero;
        return new State(canvasGroup?.alpha ?? 1f, new Vector3(anchored, 0f), Transform.LocalScale);
    }

    private void ApplyPose()
    {
        // A long frame can carry timer past 1, so it is clamped. The curve's result is not: at 1.1
        // position and scale overshoot by a tenth, while alpha stops at its destination.
        var a = curve.Evaluate(Math.Clamp(timer, 0f, 1f));
        var position = current.position + (destination.position - current.position) * a;
        if (RectTransform is { } rect)
        {
            rect.anchoredPosition = new Vector2(position.X, position.Y);
        }

        Transform.LocalScale = current.scale + (destination.scale - current.scale) * a;
        if (canvasGroup != null)
        {
            canvasGroup.alpha = current.alpha + (destination.alpha - current.alpha) * Math.Clamp(a, 0f, 1f);
        }
    }

    private void SetReceivesPointer(bool receives)
    {
        if (canvasGroup != null)
        {
            canvasGroup.interactable = receives;
            canvasGroup.blocksRaycasts = receives;
        }
    }
}
