using System.Numerics;

namespace Engine;

/// <summary>
/// A touching pair of solid colliders as seen after a step: the middle of the contact patch, the
/// direction in which <see cref="ColliderPair.B"/> is pushed, and B's velocity relative to A.
/// </summary>
internal readonly record struct SolidContact(Vector3 Point, Vector3 NormalTowardB, Vector3 VelocityOfBRelativeToA);
