using System.Numerics;
using Engine;

namespace Lumex;

public partial class UiSimpleParticle
{
    /// <summary>One live quad of a <see cref="UiSimpleParticle"/>.</summary>
    public struct Quad
    {
        /// <summary>Seconds from birth to death.</summary>
        public float life;

        /// <summary>Age as a fraction of <see cref="life"/>, 0 … 1.</summary>
        public float age;

        /// <summary>Size factor of the quad.</summary>
        public float size;

        /// <summary>Colour factor.</summary>
        public Color color;

        /// <summary>Where it sets out from, in the graphic's own space.</summary>
        public Vector2 startPoint;

        /// <summary>Where it is heading.</summary>
        public Vector2 endPoint;

        /// <summary>How far along from <see cref="startPoint"/> to <see cref="endPoint"/> it has come, 0 … 1 at the plain speed.</summary>
        public float progress;

        /// <summary>What wind and gravity have pushed it off its line so far.</summary>
        public Vector2 drift;

        /// <summary>A random factor 0 … 1 fixed for its life: its pick of the ranges and curves, and its wobble's phase.</summary>
        public float noise;

        /// <summary>Where it is drawn this frame.</summary>
        public Vector2 position;
    }
}
