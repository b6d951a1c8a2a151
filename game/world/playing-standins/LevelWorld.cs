using Engine;
using Engine.Audio;
using Engine.Rendering;
using Zan;

/// <summary>
/// STAND-IN for the level construction's catalogue and builder, until they are merged: the few
/// calls the level end, the playground and the playing screen make, with plain stand-in
/// answers. When they arrive, call Factory and LevelCreator directly and delete this folder.
/// </summary>
internal static class LevelWorld
{
    private static Material? sky;

    public static AudioClip? BonusSound => Resources.Load<AudioClip>("Sounds/bonus");

    public static AudioClip? StartSound => Resources.Load<AudioClip>("Sounds/start");

    public static AudioClip? GemSound => Resources.Load<AudioClip>("Sounds/gem");

    public static Material SkyMaterial => sky ??= RenderSettings.GradientSky(Color.White, Color.White);

    public static GameObject? CreateEndScore(Transform parent) => Resources.Load<Template>("Game/Roads/Static/EndScore")?.Instantiate(parent);

    public static GameObject? CreateEndScoreBounce(Transform parent) => Resources.Load<Template>("Game/Roads/Static/EndScoreBounce")?.Instantiate(parent);

    public static GameObject CreatePlayer(Transform parent) => Resources.Load<Template>("Game/Prefabs/Player")!.Instantiate(parent);

    public static GameObject? CreateEncouragement(Transform? parent) => Resources.Load<Template>("Game/Encourgements/UIEncouragementText")?.Instantiate(parent);

    public static string RandomEncouragementText() => "Amazing!";

    /// <summary>The start piece, the level's road ids in order, the end piece; the end piece's level end.</summary>
    public static LevelEnd? CreatePieces(Transform parent)
    {
        Resources.Load<Template>("Game/Roads/Static/Start")?.Instantiate(parent);
        string[] roads = ["Game/Roads/Road_1_0_1", "Game/Roads/Road_2_2_1", "Game/Roads/Road_3_3_1"];
        foreach (var id in PlayInfo.level.roads)
        {
            Resources.Load<Template>(roads[((id % roads.Length) + roads.Length) % roads.Length])?.Instantiate(parent);
        }

        return Resources.Load<Template>("Game/Roads/Static/End")?.Instantiate(parent).GetComponent<LevelEnd>();
    }

    public static SkyBoxColor SkyColorFor(ElementsColor color)
    {
        var tint = Factory.LevelColors.GetHeroColorByElementColor(color)?.Color ?? Color.White;
        return new SkyBoxColor { fog = Color.Lerp(tint, Color.White, 0.6f), start = Color.Lerp(tint, Color.White, 0.8f), end = Color.Lerp(tint, Color.White, 0.4f) };
    }
}
