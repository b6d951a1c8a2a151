using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

/// <summary>
/// The curves of one clip that drive one object. Only the animated axes and channels are
/// written, so a clip that bobs an object up and down leaves its sideways steering alone.
/// </summary>
internal sealed class ClipTrack
{
    private const int ChannelCount = (int)ClipProperty.ColorA + 1;

    private readonly Transform transform;
    private readonly Curve?[] channels = new Curve?[ChannelCount];
    private MeshRenderer? renderer;
    private Graphic? graphic;
    private bool position;
    private bool rotation;
    private bool fullRotation;
    private bool scale;
    private bool color;

    internal ClipTrack(Transform transform) => this.transform = transform;

    internal Transform Transform => transform;

    /// <summary>Takes a curve; false when it animates a colour and the object has nothing coloured.</summary>
    internal bool Add(ClipProperty property, Curve curve)
    {
        channels[(int)property] = curve;
        switch (property)
        {
            case <= ClipProperty.PositionZ:
                position = true;
                break;
            case <= ClipProperty.RotationZ:
                rotation = true;
                fullRotation = channels[(int)ClipProperty.RotationX] != null && channels[(int)ClipProperty.RotationY] != null
                    && channels[(int)ClipProperty.RotationZ] != null;
                break;
            case <= ClipProperty.ScaleZ:
                scale = true;
                break;
            default:
                color = true;
                renderer ??= transform.GameObject.GetComponent<MeshRenderer>();
                graphic ??= renderer == null ? transform.GameObject.GetComponent<Graphic>() : null;
                return renderer != null || graphic != null;
        }

        return true;
    }

    /// <summary>True when looking the coloured component up again would find the one this track drives.</summary>
    internal bool FindsSameComponents()
    {
        if (!color)
        {
            return true;
        }

        var found = transform.GameObject.GetComponent<MeshRenderer>();
        return found == renderer && (found != null || transform.GameObject.GetComponent<Graphic>() == graphic);
    }

    internal void Apply(float time)
    {
        if (transform.GameObject.IsDestroyed)
        {
            return;
        }

        if (position)
        {
            transform.LocalPosition = Sample(transform.LocalPosition, ClipProperty.PositionX, time);
        }

        if (rotation)
        {
            // With every axis animated the current rotation is not read back, so nothing drifts.
            var euler = fullRotation ? Vector3.Zero : transform.LocalEulerAngles;
            transform.LocalRotation = Rotations.FromEuler(Sample(euler, ClipProperty.RotationX, time));
        }

        if (scale)
        {
            transform.LocalScale = Sample(transform.LocalScale, ClipProperty.ScaleX, time);
        }

        if (color)
        {
            ApplyColor(time);
        }
    }

    private void ApplyColor(float time)
    {
        if (renderer is { IsDestroyed: false })
        {
            // The renderer's own instance: tinting one object must not tint every object sharing its material.
            var material = renderer.Material;
            material.Color = SampleColor(material.Color, time);
        }
        else if (graphic is { IsDestroyed: false })
        {
            graphic.color = SampleColor(graphic.color, time);
        }
    }

    private Vector3 Sample(Vector3 current, ClipProperty first, float time)
    {
        var i = (int)first;
        return new Vector3(
            channels[i]?.Evaluate(time) ?? current.X,
            channels[i + 1]?.Evaluate(time) ?? current.Y,
            channels[i + 2]?.Evaluate(time) ?? current.Z);
    }

    private Color SampleColor(Color current, float time)
    {
        var i = (int)ClipProperty.ColorR;
        return new Color(
            channels[i]?.Evaluate(time) ?? current.r,
            channels[i + 1]?.Evaluate(time) ?? current.g,
            channels[i + 2]?.Evaluate(time) ?? current.b,
            channels[i + 3]?.Evaluate(time) ?? current.a);
    }
}
