/*
 * Checks what a playing clip writes to: transforms of the player and its children, renderer
 * materials and UI graphics. Each test builds the objects, plays a clip with known start and end
 * values, runs frames of 1/60 s and compares the result. They also check what must stay untouched,
 * such as other axes, parent objects and shared materials. The last two cover curve paths that
 * match no child.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class ClipPoseTests : IDisposable
{
    private readonly AnimationScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ACurveOnAChildPathMovesThatChildAlone()
    {
        // The path is relative to the player's object, and the children need to exist only by the
        // time Play is called. Half of the one-second clip takes Y from 0 to 1.
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionY, 0f, 2f, path: "Body/Arm"));
        var body = new GameObject("Body", player.Transform);
        var arm = new GameObject("Arm", body.Transform);
        arm.Transform.LocalPosition = new Vector3(0.5f, 0f, -1f);
        player.Play("Clip");

        scope.Frames(30);

        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, arm.Transform.LocalPosition.X);
        Assert.Equal(-1f, arm.Transform.LocalPosition.Z);
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, player.Transform.LocalPosition);
    }

    [Fact]
    public void OnlyTheAnimatedAxesAreWrittenSoOtherCodeKeepsTheRest()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionY, 0f, 1f, wrap: ClipWrapMode.Loop));
        player.Play("Clip");

        // X is set before each frame and must survive the clip's write of Y. After 20 frames X is
        // 20 * 0.1 = 2 and Y is 20/60.
        for (var i = 1; i <= 20; i++)
        {
            // Steering moves the object sideways while the clip bobs it.
            player.Transform.LocalPosition = player.Transform.LocalPosition with { X = i * 0.1f };
            scope.Frames(1);
        }

        Assert.Equal(2f, player.Transform.LocalPosition.X, 4);
        Assert.Equal(20f / 60f, player.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void RotationCurvesAreEulerDegrees()
    {
        // Two curves turn the same transform, so they must combine into one rotation; if each
        // replaced the other's, one angle would be lost. 70 frames run past the end, where the
        // last pose holds.
        var clip = new AnimationClip
        {
            length = 1f,
            curves = [Clips.Curve(ClipProperty.RotationY, 0f, 90f), Clips.Curve(ClipProperty.RotationX, 0f, 20f)],
        };
        var player = AnimationScope.PlayerWith(clip);
        player.Play("Clip");

        scope.Frames(70);

        var euler = player.Transform.LocalEulerAngles;
        Assert.Equal(20f, euler.X, 2);
        Assert.Equal(90f, euler.Y, 2);
        Assert.Equal(0f, euler.Z, 2);
    }

    [Fact]
    public void AColourCurveTintsTheRenderersOwnMaterialAndLeavesTheSharedOneAlone()
    {
        // Two renderers share this material. Writing the tint into it would recolour the neighbour
        // too, so the animated renderer must get a material of its own.
        var shared = new Material { Color = Color.White };
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.ColorG, 1f, 0f));
        var renderer = player.GameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        var neighbour = new GameObject("Neighbour").AddComponent<MeshRenderer>();
        neighbour.SharedMaterial = shared;
        player.Play("Clip");

        scope.Frames(30);

        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, neighbour.SharedMaterial);
        Assert.NotSame(shared, renderer.Material);
        // Halfway from 1 to 0 in green; red and alpha have no curve and keep their 1.
        Assert.Equal(0.5f, renderer.Material.Color.g, 3);
        Assert.Equal(1f, renderer.Material.Color.r);
        Assert.Equal(1f, renderer.Material.Color.a);
    }

    [Fact]
    public void AColourCurveOnAUiElementTintsItsGraphic()
    {
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.ColorA, 1f, 0f, length: 0.5f));
        var image = player.GameObject.AddComponent<Image>();
        image.color = new Color(1f, 0.5f, 0f, 1f);
        player.Play("Clip");

        // 40 frames are 0.67 s, past the 0.5 s length, so alpha is exactly 0 and the colours can
        // be compared without a tolerance.
        scope.Frames(40);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), image.color);
    }

    [Fact]
    public void AMissingChildIsLoggedOnceAndTheOtherCurvesStillPlay()
    {
        var clip = new AnimationClip
        {
            length = 0.25f,
            wrapMode = ClipWrapMode.Loop,
            curves = [Clips.Curve(ClipProperty.ScaleX, 1f, 2f, 0.25f, "Nowhere"), Clips.Curve(ClipProperty.PositionX, 0f, 1f, 0.25f)],
        };
        var player = AnimationScope.PlayerWith(clip);
        player.Play("Clip");
        // Plays twice to show that the warning is not repeated on the second Play.
        scope.Frames(3);
        player.Stop();
        player.Play("Clip");
        scope.Frames(3);

        Assert.Single(scope.Warnings, w => w.Contains("'Nowhere'", StringComparison.Ordinal));
        // Play after Stop starts from 0 again: 3 frames are 0.05 s, a fifth of 0.25 s. Going on
        // from the first play would give 0.4.
        Assert.Equal(0.2f, player.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AChildMadeAfterAFailedBindingIsFoundOnTheNextPlay()
    {
        // Both ends of the curve are 3, so the pose applied by Play itself already shows whether
        // the child was found, with no frame run.
        var player = AnimationScope.PlayerWith(Clips.Linear(ClipProperty.PositionX, 3f, 3f, path: "Late"));
        player.Play("Clip");
        player.Stop();
        // Made only after the first Play failed to find it, so the second Play must search again
        // and not rely on the earlier failure.
        var late = new GameObject("Late", player.Transform);

        player.Play("Clip");

        Assert.Equal(3f, late.Transform.LocalPosition.X);
    }
}
