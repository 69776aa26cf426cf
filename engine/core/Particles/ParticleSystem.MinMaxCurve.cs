using System;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A number that is either constant or drawn between two constants for each particle.</summary>
    [Serializable]
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constantMin;
        public float constantMax;

        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = constant;
        }

        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
        }

        /// <summary>The constant value; setting it makes the curve constant.</summary>
        public float constant
        {
            get => constantMax;
            set
            {
                mode = ParticleSystemCurveMode.Constant;
                constantMin = constantMax = value;
            }
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>A value for a new particle: the constant, or a draw from the engine's random source.</summary>
        internal float Draw() => mode == ParticleSystemCurveMode.TwoConstants ? Rand.Range(constantMin, constantMax) : constantMax;

        /// <summary>The mean value, for quantities that are not drawn per particle (emission rates).</summary>
        internal float Average => mode == ParticleSystemCurveMode.TwoConstants ? (constantMin + constantMax) * 0.5f : constantMax;
    }
}
