using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

public sealed partial class RaylibBackend
{
    private readonly Dictionary<string, Rendering.Texture> uiTextures = [];
    private readonly List<UiDrawCommand> uiCommands = [];
    private readonly VideoTextureCache videoTextures = new();

    /// <summary>Draws the canvases over the 3D view in their order, in screen pixels.</summary>
    private void DrawUi()
    {
        var commands = uiCommands;
        UiDrawList.Build(commands);
        videoTextures.EndDraw();
        if (commands.Count == 0)
        {
            return;
        }

        // Radial fills turn either way round, so no triangle of the UI may be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var command in commands)
        {
            if (command.Kind == UiDrawKind.Text)
            {
                DrawUiText(command);
            }
            else
            {
                DrawUiTriangles(command);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        // Held commands would keep closed screens' graphics alive until the next frame.
        commands.Clear();
    }

    private void DrawUiTriangles(UiDrawCommand command)
    {
        var texture = command.Video is { } video ? videoTextures.Get(video)
            : command.Texture is { } path ? textures.Get(UiTexture(path)) : null;
        var color = RaylibColors.ToRaylib(command.Color);
        Rlgl.CheckRenderBatchLimit(command.Vertices.Count);
        if (texture is { } image)
        {
            // A textured draw gets a batch of its own, its texture set after Begin: a Begin that
            // changes the drawing mode (text draws quads) puts the default texture back, and a
            // texture change inside a batch starts an entry that keeps the previous entry's mode.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(image.Id);
        }
        else
        {
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
        }

        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var vertices = command.Vertices;
        var colors = command.VertexColors;
        var perVertex = colors.Count == vertices.Count;

        // Indexed: the lists are read through interfaces, whose enumerators would be boxed.
        for (var i = 0; i < vertices.Count; i++)
        {
            if (perVertex)
            {
                var c = RaylibColors.ToRaylib(command.Color * colors[i]);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            }

            var v = vertices[i];
            Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        if (texture != null)
        {
            Rlgl.DrawRenderBatchActive();
        }
    }

    private void DrawUiText(UiDrawCommand command)
    {
        var font = uiFonts.Get(command.Font);
        var size = command.PixelSize;
        var tint = RaylibColors.ToRaylib(command.Color);
        var effectTint = RaylibColors.ToRaylib(command.EffectColor);
        var upright = MathF.Abs(command.Rotation) < 0.01f;
        var thickness = MathF.Max(1f, MathF.Max(MathF.Abs(command.EffectOffset.X), MathF.Abs(command.EffectOffset.Y)));
        var lines = command.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Upright text on whole pixels samples the atlas cleanly instead of smearing across two.
            var at = upright ? new Vector2(MathF.Round(line.Position.X), MathF.Round(line.Position.Y)) : line.Position;
            switch (command.Effect)
            {
                case TextEffect.Shadow:
                    Raylib.DrawTextPro(font, line.Text, at + command.EffectOffset, Vector2.Zero, command.Rotation, size, 0f, effectTint);
                    break;
                case TextEffect.Outline:
                    for (var i = 0; i < 8; i++)
                    {
                        var angle = i * MathF.PI / 4f;
                        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness;
                        Raylib.DrawTextPro(font, line.Text, at + offset, Vector2.Zero, command.Rotation, size, 0f, effectTint);
                    }

                    break;
            }

            Raylib.DrawTextPro(font, line.Text, at, Vector2.Zero, command.Rotation, size, 0f, tint);
        }
    }

    private Rendering.Texture UiTexture(string path)
    {
        if (!uiTextures.TryGetValue(path, out var texture))
        {
            texture = new Rendering.Texture(path);
            uiTextures[path] = texture;
        }

        return texture;
    }
}
