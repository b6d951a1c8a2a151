/*
 * Assembles a fixed scene from primitives, a road mesh and a few effects, laid out along positive
 * Z from a runner near the origin. Build runs the steps once and keeps no references; later motion
 * is left to attached components such as Spinner and the particle system. Things on or beside the
 * road take their sideways position from RoadMesh.CentreX at their own z, so they follow its
 * bends. LevelScene borrows only AddSun and makes its own main camera, so a scene should be built
 * by one of the two, not both.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace StackDash;

/// <summary>
/// A stand-in first scene until the real levels arrive: a winding road receding into fog under a
/// gradient sky, a runner on its stack, blocks to collect, a spinning pickup, a multiplier gate with
/// its "x1.2" label and confetti, behind the home screen.
/// </summary>
internal static class PlaceholderScene
{
    public static void Build()
    {
        SetLook();
        AddCameraAndLight();
        AddGroundAndRoad();
        AddRunner();
        AddBlocks();
        AddGate(30f);
    }

    /// <summary>
    /// Linear fog leaves everything nearer than 18 units clear, is half strength at 46.5 and hides
    /// everything from 75 on. It shares its colour with the bottom of the sky, so objects melt into
    /// the horizon instead of ending at an edge.
    /// </summary>
    private static void SetLook()
    {
        RenderSettings.Skybox = RenderSettings.GradientSky(Palette.SkyTop, Palette.SkyBottom);
        RenderSettings.AmbientLight = Palette.Ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Palette.SkyBottom;
        RenderSettings.FogStartDistance = 18f;
        RenderSettings.FogEndDistance = 75f;
    }

    private static void AddCameraAndLight()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Well past the fog's end at 75, so whatever this plane cuts off is already fully fogged.
        camera.FarClipPlane = 200f;
        camera.BackgroundColor = Palette.SkyBottom;
        // Sits 7.5 units behind the runner at z 2. The aim point is 5.4 lower and 12.5 further on,
        // which tilts the view down by about 23 degrees.
        cameraObject.Transform.Position = new Vector3(0f, 6.2f, -5.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.8f, 7f));

        AddSun();
    }

    /// <summary>The scene's one directional light, warm and from the upper left.</summary>
    internal static void AddSun()
    {
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 0.75f;
        // Only the rotation matters for a directional light, so no position is set.
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
    }

    private static void AddGroundAndRoad()
    {
        var ground = Primitives.Create(PrimitiveType.Plane, new Material { Color = Palette.Ground }, "Ground");
        // The 10 × 10 plane scaled by 30 covers 300 × 300 units, here from z -90 to 210. It lies
        // 0.6 below the blocks' base level, so it does not share a plane with what rests there.
        ground.Transform.Position = new Vector3(0f, -0.6f, 60f);
        ground.Transform.LocalScale = new Vector3(30f, 1f, 30f);

        var road = new GameObject("Road");
        var renderer = road.AddComponent<MeshRenderer>();
        renderer.Mesh = RoadMesh.Build(-8f, 160f);
        renderer.SharedMaterial = new Material { Name = "Road" };
    }

    private static void AddRunner()
    {
        var blue = new Material { Name = "Blue block", Color = Palette.Blue };
        var runner = new GameObject("Runner");
        runner.Transform.Position = new Vector3(0f, 0f, 2f);
        for (var i = 0; i < 3; i++)
        {
            var block = Primitives.Create(PrimitiveType.Cube, blue, $"Stack {i}", runner.Transform);
            // Blocks are 0.4 high and stacked every 0.42, which leaves a gap of 0.02. The first
            // centre at 0.2 puts the bottom of the stack at the runner's own height.
            block.Transform.LocalPosition = new Vector3(0f, 0.2f + i * 0.42f, 0f);
            block.Transform.LocalScale = new Vector3(1f, 0.4f, 1f);
        }

        var body = Primitives.Create(PrimitiveType.Capsule, new Material { Color = Palette.Blue }, "Body", runner.Transform);
        // 1.26 is 3 × 0.42, where a fourth block would begin, and 0.5 lifts the body's centre
        // above it. This and the head's height are fixed numbers, so a change to the block count
        // means moving both.
        body.Transform.LocalPosition = new Vector3(0f, 1.26f + 0.5f, 0f);
        body.Transform.LocalScale = new Vector3(0.55f, 0.5f, 0.55f);
        var head = Primitives.Create(PrimitiveType.Sphere, new Material { Color = new Color(1f, 0.85f, 0.72f) }, "Head", runner.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        head.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
    }

    private static void AddBlocks()
    {
        Color[] colors = [Palette.Blue, Palette.Pink, Palette.Yellow, Palette.Green];
        // One material per colour, shared by the blocks of that colour.
        var materials = colors.Select(c => new Material { Color = c }).ToArray();
        for (var row = 0; row < 6; row++)
        {
            // Rows stand at z 7, 11 and so on to 27, which keeps them short of the gate that Build
            // puts at 30.
            var z = 7f + row * 4f;
            for (var lane = -1; lane <= 1; lane++)
            {
                // Adding 4 keeps the index from going negative at row 0, lane -1, and being the
                // number of colours it does not change the pattern. Row 0 gives 3, 0, 1 (green,
                // blue, pink), and each further row shifts by one, so colours run diagonally.
                var material = materials[(row + lane + 4) % materials.Length];
                var block = Primitives.Create(PrimitiveType.Cube, material, "Block");
                block.Transform.Position = new Vector3(RoadMesh.CentreX(z) + lane * 1.4f, 0.35f, z);
                block.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
            }
        }

        var gem = Primitives.Create(PrimitiveType.Sphere, new Material { Color = Palette.Yellow }, "Gem");
        // Shares z 11 with the second row and floats over its right-hand block: the block's top is
        // at 0.7 and the gem's underside at 0.8.
        gem.Transform.Position = new Vector3(RoadMesh.CentreX(11f) + 1.6f, 1.1f, 11f);
        gem.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);

        var pickup = Primitives.Create(PrimitiveType.Cube, new Material { Color = Palette.Pink }, "Spinning block");
        // Halfway between the rows at z 11 and 15, so it does not touch a block as it spins.
        pickup.Transform.Position = new Vector3(RoadMesh.CentreX(13f) - 1.5f, 1.2f, 13f);
        pickup.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        pickup.Transform.EulerAngles = new Vector3(20f, 0f, 15f);
        pickup.AddComponent<Spinner>();

        var pillar = Primitives.Create(PrimitiveType.Cylinder, new Material { Color = Palette.Purple }, "Pillar");
        pillar.Transform.Position = new Vector3(RoadMesh.CentreX(20f) + 4.2f, 0.4f, 20f);
        pillar.Transform.LocalScale = new Vector3(1f, 1f, 1f);
    }

    /// <summary>
    /// The parts are children with local positions, so moving the gate object moves them all. Only
    /// the position follows the road; the gate is not turned to its direction.
    /// </summary>
    private static void AddGate(float z)
    {
        var centre = new Vector3(RoadMesh.CentreX(z), 0f, z);
        var gate = new GameObject("Multiplier gate");
        gate.Transform.Position = centre;

        var pad = Primitives.Create(PrimitiveType.Cube, new Material { Color = Palette.Yellow }, "Pad", gate.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        // Takes 0.4 off each side of the road's width, so the pad follows a change to
        // RoadMesh.HalfWidth.
        pad.Transform.LocalScale = new Vector3(RoadMesh.HalfWidth * 2f - 0.8f, 0.06f, 2f);

        var line = gate.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.Color = Color.White;
        // The points are relative to the gate; read as world positions they would draw the line
        // near the origin. At z -1.1 it runs just in front of the pad, whose edge is at -1.
        line.UseWorldSpace = false;
        line.SetPositions([new(-RoadMesh.HalfWidth, 0.1f, -1.1f), new(RoadMesh.HalfWidth, 0.1f, -1.1f)]);

        var labelObject = new GameObject("Label", gate.Transform);
        labelObject.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
        var label = labelObject.AddComponent<TextMesh>();
        label.Text = "x1.2";
        label.CharacterSize = 2.2f;
        label.Color = Palette.Purple;

        var confetti = new GameObject("Confetti", gate.Transform);
        confetti.Transform.LocalPosition = new Vector3(0f, 0.2f, 0.5f);
        // Turns the cone's forward axis to point straight up.
        confetti.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = confetti.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Cone;
        particles.ConeAngle = 35f;
        particles.ShapeRadius = 1.5f;
        // 40 a second living 1.6 seconds settles at about 64 particles; the burst adds 30 at the
        // start.
        particles.RateOverTime = 40f;
        particles.StartLifetime = 1.6f;
        particles.StartSpeed = 7f;
        particles.StartSize = 0.26f;
        particles.EndSizeFactor = 0.2f;
        particles.GravityModifier = 0.6f;
        // A fixed seed repeats the same random sequence on each run.
        particles.RandomSeed = 7;
        particles.StartColor = Palette.Pink;
        particles.Bursts.Add(new ParticleBurst(0f, 30));
        confetti.AddComponent<ConfettiColors>();
    }
}
