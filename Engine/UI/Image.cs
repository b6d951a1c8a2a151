using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rectangle in a colour, optionally showing an image file, optionally filled only in part
/// (<see cref="fillMethod"/> and <see cref="fillAmount"/>) for progress bars and radial timers.
/// An image with a clear colour and <see cref="Graphic.raycastTarget"/> on is an invisible touch area.
/// </summary>
public sealed partial class Image : Graphic
{
    /// <summary>Image file shown in the rectangle (relative to the program's folder), or null for a flat colour.</summary>
    public string? sprite;

    /// <summary>How much of the image shows.</summary>
    public FillMethod fillMethod;

    /// <summary>Shown fraction, 0..1, when filling.</summary>
    public float fillAmount = 1f;

    /// <summary>Edge the fill grows from.</summary>
    public FillOrigin fillOrigin = FillOrigin.Left;

    /// <summary>For a radial fill: sweep clockwise (as seen on screen) from the origin.</summary>
    public bool fillClockwise = true;

    // Sized for a plain or filled quad and its command made with the image, as its screen is
    // built: an image first shown in play draws its first frame without allocating.
    private readonly List<Vector2> polygonScratch = new(8);
    private readonly List<UiVertex> vertices = new(6);
    private readonly UiDrawCommand command;

    /// <summary>Makes the image's draw command.</summary>
    public Image() => command = new UiDrawCommand(UiDrawKind.Triangles, this) { Vertices = vertices };

    /// <summary>For a radial fill: the swept angle in degrees, 0..360.</summary>
    public float RadialFillAngle => fillMethod == FillMethod.Radial360 ? Math.Clamp(fillAmount, 0f, 1f) * 360f : 0f;

    /// <summary>
    /// The part of the rectangle that shows, in the object's own space (pivot origin, canvas units).
    /// Radial fills report the whole rectangle; <see cref="GetFillPolygon"/> has their shape.
    /// </summary>
    public Rect GetFilledRect()
    {
        var r = RectTransform.LocalRect;
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        return fillMethod switch
        {
            FillMethod.Horizontal when fillOrigin == FillOrigin.Right => new Rect(r.XMax - r.width * amount, r.y, r.width * amount, r.height),
            FillMethod.Horizontal => new Rect(r.x, r.y, r.width * amount, r.height),
            FillMethod.Vertical when fillOrigin == FillOrigin.Top => new Rect(r.x, r.YMax - r.height * amount, r.width, r.height * amount),
            FillMethod.Vertical => new Rect(r.x, r.y, r.width, r.height * amount),
            _ => r,
        };
    }

    /// <summary>
    /// The outline of the shown part in the object's own space, as a fan: the first point is
    /// the centre for a radial fill, then the rim in sweep order. Other fills give four corners.
    /// </summary>
    public List<Vector2> GetFillPolygon()
    {
        var polygon = new List<Vector2>();
        FillPolygon(polygon);
        return polygon;
    }

    /// <summary>Fills <paramref name="polygon"/>, emptied first, with <see cref="GetFillPolygon"/>'s points.</summary>
    internal void FillPolygon(List<Vector2> polygon)
    {
        polygon.Clear();
        var r = RectTransform.LocalRect;
        if (fillMethod != FillMethod.Radial360)
        {
            var f = GetFilledRect();
            polygon.Add(new(f.x, f.y));
            polygon.Add(new(f.x, f.YMax));
            polygon.Add(new(f.XMax, f.YMax));
            polygon.Add(new(f.XMax, f.y));
            return;
        }

        RadialFan(r, RadialFillAngle, fillOrigin, fillClockwise, polygon);
    }

    internal override void Populate(List<UiDrawCommand> commands, Color drawColor)
    {
        if (fillMethod != FillMethod.None && fillAmount <= 0f)
        {
            return;
        }

        // The polygon, the vertices and the command are kept and refilled: an image is drawn
        // every frame and must not make garbage doing it.
        var r = RectTransform.LocalRect;
        FillPolygon(polygonScratch);
        var polygon = polygonScratch;
        var toScreen = ToScreenMatrix();
        vertices.Clear();
        if (fillMethod == FillMethod.Radial360)
        {
            for (var i = 1; i + 1 < polygon.Count; i++)
            {
                AddVertex(polygon[0], r, toScreen);
                AddVertex(polygon[i], r, toScreen);
                AddVertex(polygon[i + 1], r, toScreen);
            }
        }
        else
        {
            AddVertex(polygon[0], r, toScreen);
            AddVertex(polygon[1], r, toScreen);
            AddVertex(polygon[2], r, toScreen);
            AddVertex(polygon[0], r, toScreen);
            AddVertex(polygon[2], r, toScreen);
            AddVertex(polygon[3], r, toScreen);
        }

        command.Color = drawColor;
        command.Texture = sprite;
        commands.Add(command);
    }

    private void AddVertex(Vector2 p, Rect r, Matrix3x2 toScreen) =>
        vertices.Add(new UiVertex(Vector2.Transform(p, toScreen), UvOf(r, p)));

    private static Vector2 UvOf(Rect r, Vector2 p) => new(
        r.width > 0f ? (p.X - r.x) / r.width : 0f,
        r.height > 0f ? 1f - ((p.Y - r.y) / r.height) : 0f);
}
