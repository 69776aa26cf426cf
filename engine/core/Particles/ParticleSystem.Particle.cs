namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float startLifetime;
        public float remainingLifetime;
        public float startSize;
        public Color startColor;

        /// <summary>0 at birth, 1 at death.</summary>
        public float normalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
    }
}
