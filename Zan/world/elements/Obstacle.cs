using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan;

/// <summary>
/// A block on the road: collected onto the stack when it has the runner's colour, costly when it
/// has another. Its colour comes from its role when the level is built, and its material
/// follows its colour.
/// </summary>
public sealed class Obstacle : LevelElement, IMessages
{
    /// <summary>The designer's colour role.</summary>
    public ObstaclesColor obstacleColor = ObstaclesColor.OppositeColor;

    /// <summary>What the obstacle is worth when collected.</summary>
    public int score = 1;

    /// <summary>Its collider, once it is looked up.</summary>
    public Collider? myCollider;

    /// <summary>Its physics body while it falls or flies.</summary>
    public Rigidbody? rigid;

    /// <summary>Local rotation kept when it starts to fall, to put back when it is revived.</summary>
    public Vector3 beforeShootRotation;

    private ElementsColor color = ElementsColor.Random;

    /// <summary>What the obstacle is worth when collected.</summary>
    public int Score => score;

    /// <summary>The current colour; a change puts on that colour's material.</summary>
    public ElementsColor Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                ApplyMaterial();
            }
        }
    }

    /// <summary>The colour it takes in combo mode: the runner's colour at its place when the level was built.</summary>
    public ElementsColor ComboColor { get; set; } = ElementsColor.Random;

    /// <summary>
    /// Takes on its role as its colour, with the role's material, until the level's colouring
    /// gives it a real colour; answers the role.
    /// </summary>
    public ElementsColor Setup()
    {
        color = obstacleColor == ObstaclesColor.SameColor ? ElementsColor.SameColor : ElementsColor.OppositeColor;
        ApplyMaterial();
        return color;
    }

    private void ApplyMaterial()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null && Factory.LevelColors.GetObstacleColorByElementColor(color) is { } material)
        {
            renderer.SharedMaterial = material;
        }

        // The symbol goes with the colour, for players who tell some colours apart by it.
        ColorSymbol.ShowAll(this, color);
    }

    /// <summary>The colour role a designer gives an obstacle.</summary>
    public enum ObstaclesColor
    {
        /// <summary>The runner's colour at the obstacle's place: one to collect.</summary>
        SameColor = 0,

        /// <summary>Another colour, shared by the obstacles under the same parent: one to avoid.</summary>
        OppositeColor = 1,
    }

    /// <summary>Mass of a block that falls off the stack.</summary>
    public const float FallMass = 10f;

    /// <summary>Mass of a thrown block: heavy, so it ploughs down the track.</summary>
    public const float ShootMass = 71f;

    // The collider belongs on the obstacle's own object, so the physics body it gets when it
    // falls carries it.
    protected override void Awake()
    {
        myCollider ??= GetComponent<Collider>() ?? GetComponentInChildren<Collider>(includeInactive: true);
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.Obstacle);
        GameObject.Name = "Obstacle_" + color;
    }

    /// <summary>Combo mode reaching its road piece gives it the runner's colour, so the whole road can be collected.</summary>
    public void OnMessage(Messages.Param param)
    {
        if (param.Is(GameMessage.OnCombo) && ComboColor >= ElementsColor.Purple)
        {
            Color = ComboColor;
        }
    }

    /// <summary>Switches its collider on or off.</summary>
    public void ToggleCollider(bool state)
    {
        if (myCollider != null)
        {
            myCollider.Enabled = state;
        }
    }

    /// <summary>Drops off the stack, moving at <paramref name="direction"/>.</summary>
    public void Fall(Vector3 direction) => SetupForFall(direction, FallMass);

    /// <summary>Flies down the score track, starting at <paramref name="force"/> as its velocity, on the bouncy surface of a shot.</summary>
    public void Shoot(Vector3 force)
    {
        if (myCollider != null)
        {
            myCollider.SharedMaterial = Factory.Instance.shootPhysicMaterial;
        }

        SetupForFall(force, ShootMass);
    }

    /// <summary>Turns the block loose: a body of its own that physics moves, tumbling, while it stays where it is in the hierarchy.</summary>
    public void SetupForFall(Vector3 velocity, float mass)
    {
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.Debris);
        beforeShootRotation = Transform.LocalEulerAngles;
        ToggleCollider(true);
        rigid = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        rigid.IsKinematic = false;
        rigid.Mass = mass;
        rigid.UseGravity = true;
        rigid.ContinuousCollision = false;
        rigid.Velocity = velocity;
        rigid.AngularVelocity = GameRandom.InsideUnitSphere;
    }

    /// <summary>Back to a stacked block: no body, collider off, on its old layer and at its old rotation.</summary>
    public void Revived()
    {
        if (myCollider != null)
        {
            myCollider.SharedMaterial = null;
        }

        ToggleCollider(false);
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.Obstacle);
        if ((rigid ?? GetComponent<Rigidbody>()) is { } body)
        {
            // Still in the physics until the end of the frame; kinematic, it no longer moves the block.
            body.IsKinematic = true;
            GameObject.Destroy(body);
        }

        rigid = null;
        Transform.LocalEulerAngles = beforeShootRotation;
    }
}
