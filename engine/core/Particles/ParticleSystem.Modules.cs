using System;
using System.Collections.Generic;

namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>The system's timing and the start values of new particles.</summary>
    [Serializable]
    public sealed class MainModule
    {
        /// <summary>Seconds of one emission cycle.</summary>
        public float duration = 5f;
        public bool loop = true;
        /// <summary>Seconds from Play to the first emission.</summary>
        public float startDelay;
        public MinMaxCurve startLifetime = 5f;
        /// <summary>Scales every drawn start lifetime (0 makes new particles die at once).</summary>
        public float startLifetimeMultiplier = 1f;
        public MinMaxCurve startSpeed = 5f;
        public float startSpeedMultiplier = 1f;
        public MinMaxCurve startSize = 1f;
        public float startSizeMultiplier = 1f;
        public Color startColor = Color.white;
        /// <summary>Multiplies the gravity of 9.81 units per second squared, downwards.</summary>
        public float gravityModifier;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        /// <summary>Multiplies the time the system advances by.</summary>
        public float simulationSpeed = 1f;
        public bool useUnscaledTime;
        public int maxParticles = 1000;
        /// <summary>Plays whenever the system is enabled on an active object.</summary>
        public bool playOnAwake = true;
        public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;
    }

    /// <summary>How many particles are born: a steady rate and timed bursts.</summary>
    [Serializable]
    public sealed class EmissionModule
    {
        /// <summary>Off: no new particles, and a system without live particles no longer counts as alive.</summary>
        public bool enabled = true;
        /// <summary>Particles per second.</summary>
        public MinMaxCurve rateOverTime = 10f;
        public float rateOverTimeMultiplier = 1f;
        [SerializeField] List<Burst> bursts = new();

        public int burstCount => bursts.Count;

        public Burst GetBurst(int index) => bursts[index];

        public void SetBurst(int index, Burst burst) => bursts[index] = burst;

        public void SetBursts(Burst[] newBursts)
        {
            bursts.Clear();
            if (newBursts is not null) bursts.AddRange(newBursts);
        }

        public int GetBursts(Burst[] result)
        {
            int n = Math.Min(result.Length, bursts.Count);
            for (int i = 0; i < n; i++) result[i] = bursts[i];
            return n;
        }

        internal List<Burst> Bursts => bursts;
    }

    /// <summary>Where particles are born and which way they fly.</summary>
    [Serializable]
    public sealed class ShapeModule
    {
        /// <summary>Off: particles are born at the system's origin and fly along local +Z.</summary>
        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        public float radius = 1f;
        /// <summary>Cone half-angle in degrees.</summary>
        public float angle = 25f;
    }
}
