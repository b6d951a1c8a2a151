/*
 * Holds a camera pose as two vectors, which can be copied into a separate object.
 */
using System.Numerics;

namespace Zan;

public sealed partial class GameConfig
{
    public sealed partial class StaticModel
    {
        /// <summary>A position and Euler angles in degrees.</summary>
        public sealed class PositionRotation
        {
            public Vector3 position = Vector3.One;
            public Vector3 rotation;

            public PositionRotation()
            {
            }

            public PositionRotation(PositionRotation other)
            {
                // Vector3 is a struct, so later changes to either pose leave the other alone.
                position = other.position;
                rotation = other.rotation;
            }
        }
    }
}
