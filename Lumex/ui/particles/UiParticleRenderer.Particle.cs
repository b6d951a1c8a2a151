using System.Numerics;
using Engine;

namespace Lumex;

public sealed partial class UiParticleRenderer
{
    /// <summary>How a particle moves.</summary>
    public enum MovementMode
    {
        /// <summary>Only by its speed, wind, gravity and wobble.</summary>
        Free = 0,

        /// <summary>Also drawn toward its end point by <see cref="destinationFactor"/>.</summary>
        GotoEnd = 1,
    }

    /// <summary>One live particle.</summary>
    public struct Particle
    {
        /// <summary>Seconds from birth to death.</summary>
        public float lifetime;

        /// <summary>Age as a fraction of the lifetime, 0 … 1.</summary>
        public float age;

        /// <summary>Size factor of the quad.</summary>
        public float size;

        /// <summary>Start rotation in radians.</summary>
        public float rotation;

        /// <summary>Colour factor.</summary>
        public Color color;

        /// <summary>Where a <see cref="MovementMode.GotoEnd"/> particle set out from.</summary>
        public Vector3 startPoint;

        /// <summary>Where a <see cref="MovementMode.GotoEnd"/> particle lands.</summary>
        public Vector3 endPoint;

        /// <summary>Velocity at birth, in canvas units per second.</summary>
        public Vector3 startSpeed;

        /// <summary>Where its own motion has taken it.</summary>
        public Vector3 position;

        /// <summary>The smoothed velocity it is drawn with; sets the wobble's direction.</summary>
        public Vector3 velocity;

        /// <summary>Random factors of size, rotation, colour and motion, each 0 … 1.</summary>
        public Vector4 noise;

        /// <summary>How it moves.</summary>
        public MovementMode movementMode;

        /// <summary>Where it is drawn this frame.</summary>
        public Vector3 drawPoint;
    }
}
