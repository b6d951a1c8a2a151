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
}
