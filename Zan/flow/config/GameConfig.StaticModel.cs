using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using Zan.Model;

namespace Zan;

public sealed partial class GameConfig
{
    /// <summary>Presentation tuning that only the asset sets: vibration, camera, stack and score-track looks.</summary>
    [SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
    public sealed class StaticModel
    {
        public Vibration vibration = new();
        public CameraStates cameraStates = new();
        public Obstacle obstacle = new();
        public LevelEndScoreSegments levelEndScoreSegments = new();

        /// <summary>Width factor of the carriage in combo mode.</summary>
        public float CarriageComboScaleFactor { get; set; } = 10f;

        public float CarriageColliderComboScaleFactor { get; set; } = 12f;

        /// <summary>How far stacked items lean with the sideways motion.</summary>
        public float CarriageBounciness { get; set; } = 0.5f;

        public float CarriageComboScaleSpeed { get; set; } = 0.5f;

        /// <summary>Rate of the sky and fog colour blend.</summary>
        public float EnvColorSwitchSpeed { get; set; } = 2f;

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

        /// <summary>
        /// The camera's pose for each runner state. While running, the pose moves from
        /// <see cref="playing"/> toward <see cref="playingTopmost"/> as the stack grows to
        /// <see cref="MaxObstacleCount"/> items.
        /// </summary>
        public sealed class CameraStates
        {
            /// <summary>A property only so its name can keep the runner state's spelling.</summary>
            public CameraProperties Ready { get; set; } = new();

            public CameraProperties playing = new();
            public CameraProperties playingTopmost = new();
            public CameraProperties losing = new();
            public CameraProperties lost = new();
            public CameraProperties run = new();
            public CameraProperties shootStart = new();
            public CameraProperties shoot = new();
            public CameraProperties following = new();
            public CameraProperties bonusReached = new();

            public int MaxObstacleCount { get; set; } = 100;
        }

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
                position = other.position;
                rotation = other.rotation;
            }
        }

        /// <summary>How the stack on the hero's back behaves.</summary>
        [SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
        public sealed class Obstacle
        {
            /// <summary>How fast stacked items move to their places.</summary>
            public float magnetSpeed = 10f;

            /// <summary>Random size spread of a grabbed item, plus or minus half of it.</summary>
            public float scaleOnGrab = 0.05f;

            public FallDeathZone fallDeathZone = new();

            /// <summary>How the stack flies apart when the hero runs into a death zone.</summary>
            public sealed class FallDeathZone
            {
                public float angularVelocity;

                /// <summary>Force per stack position when the stack falls.</summary>
                public float forceFactorBasedOnHeight = 1.05f;
            }
        }

        /// <summary>
        /// The look of the score track: segment length on the normal and the bounce track, and the
        /// colours segment i of n takes at i / n, before and after the runner's throw lights it.
        /// </summary>
        public sealed class LevelEndScoreSegments
        {
            public float normalScoresScaleZ = 8f;
            public float bonusScoresScaleZ = 8f;
            public Gradient gradientNormal = new();
            public Gradient gradientTriggered = new();
        }
    }
}
