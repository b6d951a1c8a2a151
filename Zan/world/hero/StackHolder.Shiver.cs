using System.Collections;
using System.Numerics;
using Engine;

namespace Zan;

public sealed partial class StackHolder
{
    /// <summary>
    /// A short shiver of the whole pile when a block lands on it: for a tenth of a second, a
    /// random squash every frame, then back to the holder's own scale. One instance is run again
    /// at every grab, so a grab allocates no task.
    /// </summary>
    private sealed class Shiver(StackHolder holder) : IEnumerator
    {
        private int step;
        private float remaining;
        private float pause;
        private float spread;

        public object? Current { get; private set; }

        /// <summary>Back to the start, for the next grab.</summary>
        public Shiver Restart()
        {
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (step == 0)
            {
                remaining = 0.1f;
                pause = Time.DeltaTime;
                spread = GameConfig.StaticData.obstacle.scaleOnGrab;
                step = 1;
            }
            else if (step != 1)
            {
                return false;
            }

            if (remaining > 0f)
            {
                var r = GameRandom.Range(1f - (spread / 2f), 1f + (spread / 2f));
                var scale = holder.defaultScale;
                holder.Transform.LocalScale = new Vector3(scale.X * r, scale.Y, scale.Z * r);
                remaining -= Time.DeltaTime;
                Current = Wait.Seconds(pause);
                return true;
            }

            holder.Transform.LocalScale = holder.defaultScale;
            Current = null;
            step = 2;
            return false;
        }

        public void Reset() => Restart();
    }
}
