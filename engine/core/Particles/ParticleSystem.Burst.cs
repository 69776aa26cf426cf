using System;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles emitted at once at a time of the system's cycle, optionally repeated.</summary>
    [Serializable]
    public struct Burst
    {
        /// <summary>Seconds into the cycle.</summary>
        public float time;
        public MinMaxCurve count;
        /// <summary>How many times it fires per cycle; 0 repeats for the whole cycle.</summary>
        public int cycleCount;
        /// <summary>Seconds between repeats.</summary>
        public float repeatInterval;

        public Burst(float time, float count)
        {
            this.time = time;
            this.count = count;
            cycleCount = 1;
            repeatInterval = 0.01f;
        }

        public Burst(float time, float count, int cycleCount, float repeatInterval)
        {
            this.time = time;
            this.count = count;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
        }
    }
}
