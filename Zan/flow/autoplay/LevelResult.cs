namespace Zan;

/// <summary>How one level went for the autoplay bot.</summary>
/// <param name="Level">The level's number.</param>
/// <param name="Won">True when the level was won, false when it was lost or left.</param>
/// <param name="Stacked">The score of the stacked blocks before the multiplier.</param>
/// <param name="Multiplier">The factor of the last score segment lit; 0 for a lost level.</param>
/// <param name="FinalScore">The stacked score times the multiplier, as the level counted it; the stacked score for a lost level.</param>
/// <param name="Gems">Gems collected in the level.</param>
/// <param name="Frames">Frames from the level's start to its outcome.</param>
/// <param name="Paid">Gems the profile gained from the level's start until its result screen was left: the collected gems and the reward; 0 until then.</param>
public readonly record struct LevelResult(int Level, bool Won, int Stacked, float Multiplier, int FinalScore, int Gems, int Frames, int Paid = 0);
