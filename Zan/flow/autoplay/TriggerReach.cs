namespace Zan;

/// <summary>
/// How wide the hero's trigger will be a while from now. Its scale eases toward a goal at a
/// fixed rate each second: the whole road while combo mode lasts, the carriage's usual width
/// after it. A plan that took the tray's width for granted would run into pits that the still
/// swollen trigger touches.
/// </summary>
/// <param name="Now">Half the trigger's width now.</param>
/// <param name="Usual">Half its width once it has settled outside combo mode.</param>
/// <param name="Full">Half its width in combo mode.</param>
/// <param name="Rate">The easing rate, per second.</param>
/// <param name="ComboLeft">Seconds of combo mode left; 0 outside it.</param>
internal readonly record struct TriggerReach(float Now, float Usual, float Full, float Rate, float ComboLeft)
{
    /// <summary>Half the trigger's width after <paramref name="seconds"/>, never below <paramref name="least"/>.</summary>
    public float After(float seconds, float least)
    {
        float half;
        if (seconds <= ComboLeft)
        {
            half = Toward(Now, Full, Rate * seconds);
        }
        else
        {
            var atEnd = ComboLeft > 0f ? Toward(Now, Full, Rate * ComboLeft) : Now;
            half = Toward(atEnd, Usual, Rate * (seconds - ComboLeft));
        }

        return MathF.Max(half, least);
    }

    // The width after easing toward a goal at the trigger's rate for a while.
    private static float Toward(float from, float goal, float rateTimesSeconds) =>
        goal + ((from - goal) * MathF.Exp(-rateTimesSeconds));
}
