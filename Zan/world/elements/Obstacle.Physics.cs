using System.Numerics;
using Engine;
using Lumex;

namespace Zan;

public sealed partial class Obstacle : IMessages
{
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
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.Derbis);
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
