using System.Numerics;
using Engine.Video;

namespace Engine.UI;

/// <summary>
/// A rectangle that shows what a <see cref="VideoPlayer"/> plays, stretched over it and tinted by
/// its colour. While the player shows nothing the rectangle draws nothing at all, so a video that
/// has not started, or failed, leaves no empty frame behind.
/// </summary>
public sealed class VideoImage : Graphic
{
    /// <summary>The player whose picture shows here.</summary>
    public VideoPlayer? player;

    private readonly List<UiVertex> vertices = [];
    private UiDrawCommand? command;

    internal override void Populate(List<UiDrawCommand> commands, Color drawColor)
    {
        if (player is not { IsDestroyed: false } source || !source.Texture.HasPicture)
        {
            return;
        }

        var r = RectTransform.LocalRect;
        var toScreen = ToScreenMatrix();
        vertices.Clear();
        AddVertex(new(r.x, r.y), new(0f, 1f), toScreen);
        AddVertex(new(r.x, r.YMax), new(0f, 0f), toScreen);
        AddVertex(new(r.XMax, r.YMax), new(1f, 0f), toScreen);
        AddVertex(new(r.x, r.y), new(0f, 1f), toScreen);
        AddVertex(new(r.XMax, r.YMax), new(1f, 0f), toScreen);
        AddVertex(new(r.XMax, r.y), new(1f, 1f), toScreen);

        command ??= new UiDrawCommand(UiDrawKind.Triangles, this) { Vertices = vertices };
        command.Color = drawColor;
        command.Video = source.Texture;
        commands.Add(command);
    }

    private void AddVertex(Vector2 p, Vector2 uv, Matrix3x2 toScreen) =>
        vertices.Add(new UiVertex(Vector2.Transform(p, toScreen), uv));
}
