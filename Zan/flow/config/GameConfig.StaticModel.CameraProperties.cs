using System.Numerics;

namespace Zan;

public sealed partial class GameConfig
{
    public sealed partial class StaticModel
    {
        /// <summary>One camera pose, relative to the runner, and how the camera blends into it.</summary>
        public sealed class CameraProperties
        {
            /// <summary>Add the hero's sideways offset to the camera's x.</summary>
            public bool followHero;

            public float blendSpeed = 3f;

            /// <summary>Field of view in degrees.</summary>
            public float fov = 55f;

            /// <summary>Wobble: x, y, z are the frequencies of the three axes and z is also the amplitude.</summary>
            public Vector4 noise;

            public PositionRotation positionRotation = new();

            public CameraProperties()
            {
            }

            /// <summary>A deep copy of <paramref name="other"/>, which the camera may adjust without touching the tuning.</summary>
            public CameraProperties(CameraProperties other)
            {
                positionRotation = new PositionRotation();
                CopyFrom(other);
            }

            /// <summary>Makes this a deep copy of <paramref name="other"/> in place, so a camera can refill one copy every frame; returns this.</summary>
            public CameraProperties CopyFrom(CameraProperties other)
            {
                followHero = other.followHero;
                blendSpeed = other.blendSpeed;
                fov = other.fov;
                noise = other.noise;
                positionRotation.position = other.positionRotation.position;
                positionRotation.rotation = other.positionRotation.rotation;
                return this;
            }
        }
    }
}
