using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A shape that takes part in physics. On an object with a <see cref="Rigidbody"/> it moves with
/// that body; without one it stays where the game puts it: static until the game first moves
/// it, then kinematic, placed at its object's current world placement before every step. Sizes
/// are in the object's local units, so the collider grows and shrinks with its lossy scale.
/// </summary>
public abstract partial class Collider : Component
{
    private Vector3 center;

    private static int lastId;
    private readonly int id = ++lastId;
    private bool isTrigger;
    private bool wanted;
    private PhysicsBody? body;
    private RigidBodyShape? shape;
    private Vector3 builtScale;
    private int builtGeneration;

    private protected Collider()
    {
    }

    /// <summary>
    /// A trigger has no physical response: things pass through it, and overlaps are reported
    /// through <see cref="Component.OnTriggerEnter"/> and <see cref="Component.OnTriggerExit"/>.
    /// </summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;

            // A fresh shape drops contacts made under the old setting.
            RebuildShape(fresh: true);
        }
    }

    /// <summary>The surface material, or null for no bounce and the default grip; may change at any time.</summary>
    public PhysicsMaterial? SharedMaterial { get; set; }

    /// <summary>The rigid body on this object that this collider moves with, or null.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner;

    /// <summary>Stable creation order; pairs are keyed and sorted by it.</summary>
    internal int Id => id;

    internal PhysicsBody? Body => IsAttached ? body : null;

    internal RigidBodyShape? Shape => IsAttached ? shape : null;

    private bool IsAttached => body != null && builtGeneration == PhysicsWorld.Generation;

    protected internal override void OnEnable()
    {
        wanted = true;
        Attach();
    }

    protected internal override void OnDisable()
    {
        wanted = false;
        Detach();
    }

    /// <summary>Builds the primitive for the given lossy scale, placed in the object's local frame.</summary>
    private protected abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Rebuilds the shape after a change of size, centre or trigger setting.</summary>
    /// <summary>Middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => SetShapeValue(ref center, value);
    }

    /// <summary>Sets a field the shape is built from and rebuilds the shape when it changed.</summary>
    private protected void SetShapeValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            RebuildShape();
        }
    }

    // Most rebuilds only resize (a pile that grows, a scale that shivers): a trigger's shape
    // leaves its body and comes back resized, as a new one would, without allocating a new one.
    // A solid gets a new shape: its id orders the solver's contacts, and a thrown stack must
    // land the same way it always has.
    private protected void RebuildShape(bool fresh = false)
    {
        if (!IsAttached)
        {
            return;
        }

        var old = shape;
        RemoveShape();
        AddShape(fresh || !isTrigger ? null : old);
    }

    /// <summary>Fits <paramref name="existing"/> to the current values and the lossy scale; false when it is of another kind than they need.</summary>
    private protected virtual bool Reshape(RigidBodyShape existing, Vector3 scale) => false;

    /// <summary>Joins the rigid body on this object, or a body of its own, if switched on.</summary>
    internal void Attach()
    {
        if (!wanted || IsDestroyed || IsAttached)
        {
            return;
        }

        var rigidbody = GameObject.GetComponent<Rigidbody>();
        body = rigidbody?.Body ?? PhysicsWorld.CreateBody(Transform, null);
        builtGeneration = PhysicsWorld.Generation;
        PhysicsWorld.colliders.Add(this);
        AddShape(null);
    }

    internal void Detach()
    {
        if (!IsAttached)
        {
            body = null;
            shape = null;
            return;
        }

        RemoveShape();
        PhysicsWorld.colliders.Remove(this);
        var old = body!;
        body = null;
        if (old.Owner == null)
        {
            PhysicsWorld.RemoveBody(old);
        }
    }

    internal void FollowScale()
    {
        if (IsAttached && Transform.LossyScale != builtScale)
        {
            RebuildShape();
        }
    }

    private void AddShape(RigidBodyShape? reuse)
    {
        builtScale = Transform.LossyScale;
        shape = reuse != null && Reshape(reuse, builtScale) ? reuse : CreateShape(builtScale);
        PhysicsWorld.byShape.Add(shape.ShapeId, this);
        body!.AddShape(this, shape);
    }

    private void RemoveShape()
    {
        PhysicsWorld.byShape.Remove(shape!.ShapeId);
        body!.RemoveShape(this, shape);
        shape = null;
    }
}
