/*
 * Draws a frame in two layers, the 3D world and then the UI. The world goes into the scene target,
 * possibly at a different size from the window, in a fixed order: background, opaque meshes,
 * particles, see-through meshes, then lines and labels. The opaque pass also fills the transparent
 * list, which the later pass sorts and draws, so the two must run in that order within one frame.
 * Camera, light and fog values are sent to the shader once, before any mesh; surface values are
 * sent per submesh.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    private static readonly Material FallbackMaterial = new();
    /// <summary>
    /// Refilled by each opaque pass and kept between frames so its storage is reused. Distance is
    /// measured from the eye in raylib space.
    /// </summary>
    private readonly List<(MeshRenderer Renderer, int SubMesh, float Distance)> transparent = [];

    /// <summary>Draws the whole frame: the 3D world, then the UI over it.</summary>
    private void DrawScene()
    {
        DrawWorld();
        phases?.Lap(FramePhase.Scale, finishDrawing: true);
        DrawUi();
        phases?.Lap(FramePhase.Ui, finishDrawing: true);
    }

    /// <summary>Draws the world for <see cref="Engine.Rendering.Camera.Main"/>: sky, meshes, particles, lines, labels.</summary>
    private void DrawWorld()
    {
        var camera = Engine.Rendering.Camera.Main;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (camera is null)
        {
            // Leaving here is balanced, because the scene target has not been begun yet.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }

        // The camera keeps the window's size: the game maps taps and labels in window pixels.
        camera.PixelWidth = width;
        camera.PixelHeight = height;
        // From here on the world is drawn at the returned size, so the background and the view
        // volume's aspect use it instead of the window's.
        var (drawWidth, drawHeight) = sceneTarget.Begin(width, height, samples, renderScale);
        DrawBackground(camera, drawWidth, drawHeight);

        var view = ToRaylibCamera(camera);
        // BeginMode3D builds its projection from these planes, so they have to be set before it.
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Raylib.BeginMode3D(view);
        SetFrameUniforms(view.Position);
        DrawOpaqueMeshes(view.Position, new ViewVolume(camera, drawWidth / (float)drawHeight));
        DrawParticles();
        DrawTransparentMeshes();
        DrawLinesAndLabels(camera, view.Position);
        Raylib.EndMode3D();
        phases?.Lap(FramePhase.World, finishDrawing: true);
        // EndMode3D has flushed the batched lines and labels by now, so they are in the target
        // before it is put into the window.
        sceneTarget.End(width, height);
    }

    private static void DrawBackground(Engine.Rendering.Camera camera, int width, int height)
    {
        if (camera.ClearFlags != CameraClearFlags.Skybox || RenderSettings.Skybox is not { } sky)
        {
            Raylib.ClearBackground(RaylibColors.ToRaylib(camera.BackgroundColor));
            return;
        }

        var top = RaylibColors.ToRaylib(sky.GetColor(Material.TopColorProperty));
        var bottom = RaylibColors.ToRaylib(sky.GetColor(Material.BottomColorProperty));

        // An opaque sky's clear paints below the horizon: a software renderer would fill that part twice.
        var opaque = bottom.A == 255;
        // A see-through bottom colour is blended over the camera's background instead, by the
        // rectangle further down.
        Raylib.ClearBackground(opaque ? bottom : RaylibColors.ToRaylib(camera.BackgroundColor));

        // The gradient ends at the horizon, so fog fading to the bottom colour meets the sky without a seam.
        var horizon = Math.Clamp(HorizonRow(camera, width, height), 1, 16 * height);
        // The clamp keeps at least one gradient row when the horizon lies above the picture. A
        // horizon below it is kept: with a height of 1080 and a horizon at 2000, the last visible
        // row is about 54% of the way to the bottom colour.
        Raylib.DrawRectangleGradientV(0, 0, width, horizon, top, bottom);
        if (!opaque && horizon < height)
        {
            Raylib.DrawRectangle(0, horizon, width, height - horizon, bottom);
        }
    }

    /// <summary>Pixel row (from the top) where the horizon crosses the screen; the screen height when unknown.</summary>
    private static int HorizonRow(Engine.Rendering.Camera camera, int width, int height)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        // Looking almost straight up or down leaves no level direction, and normalizing a zero
        // vector would give NaN.
        if (level.LengthSquared() < 1e-6f)
        {
            return height;
        }

        // A point at eye height and very far away projects practically onto the horizon, whatever
        // the camera's pitch.
        var far = camera.Transform.Position + Vector3.Normalize(level) * 10000f;
        var screen = camera.WorldToScreenPoint(far, width, height);
        // Screen Y counts from the bottom and rows from the top: at height 1080, a Y of 700 is row
        // 380. A Z of zero or less means the point is not in front of the camera.
        return screen.Z <= 0f ? height : (int)MathF.Round(height - screen.Y);
    }

    private static Camera3D ToRaylibCamera(Engine.Rendering.Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D
        {
            Position = RaylibSpace.Point(t.Position),
            Target = RaylibSpace.Point(t.Position + t.Forward),
            Up = RaylibSpace.Point(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private void SetFrameUniforms(Vector3 eye)
    {
        var light = Light.Main;
        // With no light the direction is only a valid unit vector to send; the light's colour is
        // zero.
        var direction = light is null ? -Vector3.UnitY : Vector3.Normalize(RaylibSpace.Point(light.Direction));
        var lightRgb = light is null ? Vector3.Zero : RaylibColors.ToVector3(light.Color) * light.Intensity;
        var fog = !RenderSettings.Fog ? 0 : RenderSettings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        shader.SetFrame(
            direction,
            lightRgb,
            RaylibColors.ToVector3(RenderSettings.AmbientLight),
            eye,
            fog,
            RaylibColors.ToVector3(RenderSettings.FogColor),
            new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity));
    }

    private void DrawOpaqueMeshes(Vector3 eye, ViewVolume volume)
    {
        transparent.Clear();
        foreach (var renderer in RenderWorld.MeshRenderers.Items)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            // Asked of the cache even when out of view, so a mesh behind the camera keeps its upload.
            var gpu = meshes.Get(mesh, frame);
            // The centre and radius are in mesh space, so the matrix is needed to place them in
            // the world.
            if (!volume.MaySee(gpu.Center, gpu.Radius, renderer.Transform.LocalToWorldMatrix))
            {
                continue;
            }

            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = MaterialFor(renderer, s);
                // The sky is painted by DrawBackground from the render settings, so a mesh wearing
                // the sky material is left out.
                if (material.ShaderName == ShaderNames.SkyboxGradient)
                {
                    continue;
                }

                // Alpha 254 of 255 is about 0.996 and already counts as see-through; the margin
                // below 1 only absorbs rounding.
                if (material.Color.a < 0.999f)
                {
                    // Measured to the object's origin, so all submeshes of one renderer share a
                    // distance.
                    var distance = Vector3.Distance(eye, RaylibSpace.Point(renderer.Transform.Position));
                    transparent.Add((renderer, s, distance));
                    continue;
                }

                DrawSubMesh(renderer, mesh, s, material);
            }
        }
    }

    private void DrawTransparentMeshes()
    {
        if (transparent.Count == 0)
        {
            return;
        }

        // Farthest first so nearer see-through surfaces blend over the ones behind them.
        transparent.Sort(static (x, y) => y.Distance.CompareTo(x.Distance));
        // See-through surfaces are still tested against the opaque depth but write none, so they
        // cannot hide one another. Writing must be turned back on afterwards, or later draws would
        // leave no depth.
        Rlgl.DisableDepthMask();
        foreach (var (renderer, s, _) in transparent)
        {
            // The mesh cannot be null here: only renderers with a mesh were queued, earlier in the
            // same frame.
            DrawSubMesh(renderer, renderer.Mesh!, s, MaterialFor(renderer, s));
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawSubMesh(MeshRenderer renderer, Engine.Rendering.Mesh mesh, int subMesh, Material material)
    {
        var gpu = meshes.Get(mesh, frame);
        var model = RaylibSpace.Model(renderer.Transform.LocalToWorldMatrix);
        shader.SetSurface(RaylibColors.ToVector4(material.Color), textures.Get(material.Texture), material.ShaderName != ShaderNames.Unlit);
        // One submesh may be held as several raylib meshes, which share the surface set above.
        foreach (var part in gpu.SubMeshes[subMesh])
        {
            phases?.CountDraw(part.TriangleCount);
            Raylib.DrawMesh(part, shader.Material, model);
        }
    }

    /// <summary>
    /// A renderer with fewer materials than submeshes repeats its last one: with 2 materials,
    /// submesh 3 uses index 1. An empty slot gets the fallback.
    /// </summary>
    private static Material MaterialFor(MeshRenderer renderer, int subMesh) =>
        renderer.GetSharedMaterial(Math.Min(subMesh, renderer.MaterialCount - 1)) ?? FallbackMaterial;
}
