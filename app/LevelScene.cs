using System.Numerics;
using Engine;
using Engine.Rendering;
using Zan;

namespace StackDash;

/// <summary>
/// A level built from its templates behind the home screen: the start piece, the level's road
/// pieces, the end piece and their coloured elements, under a sky and fog in the runner's
/// colour, with the runner on its start and the camera behind it (<see cref="LevelRunner"/>).
/// The real playground, runner and camera replace this view.
/// </summary>
internal static class LevelScene
{
    /// <summary>How far ahead of the start the camera looks.</summary>
    private const float LookAhead = 60f;

    public static void Build(int level, bool autostart = false)
    {
        Prepare(level);
        var playground = new GameObject("Playground");
        var pieces = LevelCreator.CreatePieces(playground.Transform);
        var info = PlayInfo.level;
        SetLook(Factory.LevelColors.GetSkyColorByElementColor(info.playerInitalColor));
        AddGround();
        AddCamera();
        PlaceholderScene.AddSun();
        LevelRunner.Attach(playground.Transform, autostart);
        Log.Info($"{info.name}: roads [{string.Join(", ", info.roads)}]{(pieces.Bonus ? " (bonus)" : "")}, "
            + $"runner {info.playerInitalColor}, {pieces.Pieces.Count} pieces, {Road.TotalLenght:0.#} long.");
    }

    /// <summary>
    /// The level record as the campaign prepares it, for the asked level instead of the profile's.
    /// The home screen prepares the profile's level again when it opens; this view is built by
    /// then and does not read the record again.
    /// </summary>
    private static void Prepare(int level)
    {
        var info = PlayInfo.level;
        info.index = level;
        info.name = "Level " + level;
        info.playerInitalColor = LevelCreator.ChoosePlayerColor(level);
        info.roads = LevelCreator.SelectRoads(level);
    }

    private static void SetLook(SkyBoxColor sky)
    {
        var material = Factory.Instance.materials.skyMaterial ?? RenderSettings.GradientSky(sky.end, sky.start);
        material.SetColor(Material.BottomColorProperty, sky.start);
        material.SetColor(Material.TopColorProperty, sky.end);
        RenderSettings.Skybox = material;
        RenderSettings.AmbientLight = Palette.Ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = sky.fog;
        RenderSettings.FogStartDistance = 40f;
        RenderSettings.FogEndDistance = 160f;
    }

    /// <summary>A ground under the whole road, so the pieces read as lying on something.</summary>
    private static void AddGround()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var d = 0f; d <= Road.TotalLenght; d += 2f)
        {
            var p = Road.GetPoint(d).position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        if (min.X > max.X)
        {
            min = max = Vector3.Zero;
        }

        var ground = Primitives.Create(PrimitiveType.Plane, new Material { Name = "Ground", Color = Palette.Ground }, "Ground");
        var centre = (min + max) * 0.5f;
        var size = Vector3.Max(max - min, new Vector3(40f)) + new Vector3(120f);
        ground.Transform.Position = new Vector3(centre.X, min.Y - 0.6f, centre.Z);

        // The plane is 10 × 10 units.
        ground.Transform.LocalScale = new Vector3(size.X / 10f, 1f, size.Z / 10f);
    }

    private static void AddCamera()
    {
        var start = Road.GetPoint(0f);
        var target = Road.GetPoint(MathF.Min(LookAhead, Road.TotalLenght)).position;
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 300f;
        camera.BackgroundColor = RenderSettings.FogColor;
        cameraObject.Transform.Position = start.position - (start.forward * 12f) + (Vector3.UnitY * 28f);
        cameraObject.Transform.LookAt(target);
    }
}
