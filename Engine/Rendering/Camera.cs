using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A perspective view from its transform, looking along the transform's forward (+z) with its up (+y).
/// Screen points are in pixels with (0, 0) at the bottom-left corner, x to the right and y up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera <see cref="Main"/> when several are active.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>
    /// The camera that draws the scene: the first active camera tagged <see cref="MainCameraTag"/>,
    /// else the first active camera, else null.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            // Indexed: asked every frame, and an enumerator over the read-only list would be boxed.
            var cameras = RenderWorld.Cameras.Items;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.Tag == MainCameraTag)
                {
                    return cameras[i];
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance along the view direction.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance along the view direction.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The colour behind the scene when no sky is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>What is drawn behind the scene.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Width of the picture in pixels; the drawing backend keeps it equal to the window.</summary>
    public int PixelWidth { get; set; } = 540;

    /// <summary>Height of the picture in pixels; the drawing backend keeps it equal to the window.</summary>
    public int PixelHeight { get; set; } = 960;

    /// <summary>
    /// World to view space, ignoring scale: in view space the camera sits at the origin looking along
    /// +z with +x right and +y up (row vectors, like <see cref="Transform.WorldToLocalMatrix"/>).
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>
    /// Maps a world point to the viewport: x and y run 0..1 from the bottom-left corner, z is the distance
    /// in front of the camera along its forward. A negative z means the point is behind the camera and x, y
    /// are then mirrored through the centre.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var depth = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
        var ndcX = view.X / (depth * halfHeight * aspect);
        var ndcY = view.Y / (depth * halfHeight);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, view.Z);
    }

    /// <summary>Maps a world point to pixels on a <paramref name="screenWidth"/> × <paramref name="screenHeight"/> picture (see <see cref="WorldToViewportPoint"/>).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var viewport = WorldToViewportPoint(world, screenHeight > 0 ? screenWidth / (float)screenHeight : 1f);
        return new Vector3(viewport.X * screenWidth, viewport.Y * screenHeight, viewport.Z);
    }

    /// <summary>Maps a world point to pixels on this camera's picture.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, PixelWidth, PixelHeight);

    /// <summary>The ray from the near plane through a pixel (bottom-left origin) of a <paramref name="screenWidth"/> × <paramref name="screenHeight"/> picture.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        var aspect = screenHeight > 0 ? screenWidth / (float)screenHeight : 1f;
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var ndcX = screenWidth > 0 ? screenPoint.X / screenWidth * 2f - 1f : 0f;
        var ndcY = screenHeight > 0 ? screenPoint.Y / screenHeight * 2f - 1f : 0f;
        var viewDirection = new Vector3(ndcX * halfHeight * aspect, ndcY * halfHeight, 1f);
        var worldDirection = Vector3.Transform(viewDirection, Transform.Rotation);
        return new Ray(Transform.Position + worldDirection * NearClipPlane, Vector3.Normalize(worldDirection));
    }

    /// <summary>The ray through a pixel of this camera's picture.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, PixelWidth, PixelHeight);

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Cameras.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.Cameras.Remove(this);
}
