/*
 * Draws particles, line ribbons and text labels inside the world's 3D pass. Particles are meshes
 * drawn through the engine's shader, one cube scaled, turned and placed for each. Lines and labels
 * are queued in raylib's batch instead, so the batch is flushed around the culling change they
 * need. Each line segment becomes a flat strip turned towards the eye.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    /// <summary>Particles tumble about this axis; one fixed axis looks lively enough for confetti and sparks.</summary>
    private static readonly Vector3 TumbleAxis = Vector3.Normalize(new Vector3(1f, 0.6f, 0.3f));

    /// <summary>Draws every live particle as a small lit cube.</summary>
    private void DrawParticles()
    {
        var cube = PrimitiveMeshes.Get(PrimitiveType.Cube);
        // All particles share this one uploaded cube, so only the matrix and colour differ between
        // them.
        var gpu = meshes.Get(cube, frame);
        foreach (var system in RenderWorld.ParticleSystems.Items)
        {
            foreach (ref readonly var p in system.Particles)
            {
                var size = system.SizeOf(p);
                if (size <= 0f)
                {
                    continue;
                }

                // Matrices apply left to right: the cube is sized and turned about its own centre,
                // then moved. Moving it first would swing it around the world's origin.
                var world = Matrix4x4.CreateScale(size)
                    * Matrix4x4.CreateFromAxisAngle(TumbleAxis, p.CurrentRotation)
                    * Matrix4x4.CreateTranslation(system.WorldPositionOf(p));
                shader.SetSurface(RaylibColors.ToVector4(p.color), null, true);
                foreach (var part in gpu.SubMeshes[0])
                {
                    phases?.CountDraw(part.TriangleCount);
                    Raylib.DrawMesh(part, shader.Material, RaylibSpace.Model(world));
                }
            }
        }
    }

    /// <summary>Line ribbons and text labels go through raylib's batch with its unlit shader, both sides visible.</summary>
    private void DrawLinesAndLabels(Engine.Rendering.Camera camera, Vector3 eye)
    {
        if (RenderWorld.LineRenderers.Count == 0 && RenderWorld.TextMeshes.Count == 0)
        {
            return;
        }

        // Culling changes at once while batched triangles wait, so whatever is queued must be
        // drawn under the old state first. The flush at the end does the same for the lines and
        // labels.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var line in RenderWorld.LineRenderers.Items)
        {
            DrawLine(line, eye);
        }

        foreach (var label in RenderWorld.TextMeshes.Items)
        {
            Text3D.Draw(label, camera, uiFonts.Get(Engine.UI.Fonts.DefaultFont));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var count = line.PositionCount;
        if (count < 2 || line.Width <= 0f)
        {
            return;
        }

        var color = RaylibColors.ToRaylib(line.Color);
        // Four points give three segments, or four when looped, the last joining point 3 to point
        // 0 through the modulo below.
        var segments = line.Loop ? count : count - 1;
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < segments; i++)
        {
            var a = RaylibSpace.Point(line.GetWorldPosition(i));
            var b = RaylibSpace.Point(line.GetWorldPosition((i + 1) % count));
            var along = b - a;
            var toEye = eye - (a + b) * 0.5f;
            // The cross product is perpendicular to both the segment and the view, so the strip
            // shows its full width to the eye.
            var side = Vector3.Cross(along, toEye);
            // Coinciding points, or a segment aimed straight at the eye, give no side direction to
            // normalize.
            if (side.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Half the width goes to each side: a width of 0.2 puts the edges 0.1 from the line.
            side = Vector3.Normalize(side) * (line.Width * 0.5f);
            Vertex(a - side);
            Vertex(a + side);
            Vertex(b + side);
            Vertex(a - side);
            Vertex(b + side);
            Vertex(b - side);
        }

        Rlgl.End();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
