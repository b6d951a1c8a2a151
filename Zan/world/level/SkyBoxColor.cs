using Engine;

namespace Zan;

/// <summary>
/// The environment colours that go with one runner colour: the fog and the sky's two ends. A
/// fresh record is magenta throughout, so a colour asset that forgot them shows at once.
/// </summary>
public sealed class SkyBoxColor
{
    public Color fog = LevelColorsConfig.Unset;
    public Color start = LevelColorsConfig.Unset;
    public Color end = LevelColorsConfig.Unset;

    /// <summary>
    /// Moves each colour toward <paramref name="goal"/>'s by this frame's share of the way, so
    /// after a colour switch the sky and fog close a fixed fraction of their distance per frame.
    /// </summary>
    public void LerpColors(SkyBoxColor goal)
    {
        var t = Math.Clamp(Time.DeltaTime * GameConfig.StaticData.EnvColorSwitchSpeed, 0f, 1f);
        fog = Color.Lerp(fog, goal.fog, t);
        start = Color.Lerp(start, goal.start, t);
        end = Color.Lerp(end, goal.end, t);
    }
}
