using Engine;

public partial class ParticleEffectPlayer
{
    /// <summary>One played instance: the system, its active child systems when wrapped, and the pose it was wrapped in.</summary>
    public class Effect
    {
        /// <summary>Records the system, the systems active on its object and descendants at this moment, and its local pose and parent.</summary>
        public Effect(ParticleSystem particleSystem)
        {
            ParticleSystem = particleSystem;
            ChildrenParticleSystems = particleSystem.GetComponentsInChildren<ParticleSystem>();
            var t = particleSystem.transform;
            InitLocalPosition = t.localPosition;
            InitLocalRotation = t.localRotation;
            InitLocalScale = t.localScale;
            InitParent = t.parent;
        }

        public ParticleSystem ParticleSystem { get; set; }
        public ParticleSystem[] ChildrenParticleSystems { get; set; }
        public Vector3 InitLocalPosition { get; set; }
        public Quaternion InitLocalRotation { get; set; }
        public Vector3 InitLocalScale { get; set; }
        public Transform? InitParent { get; set; }

        /// <summary>Set by <see cref="ParticleEffectPlayer.Stop"/>; cleared by every play.</summary>
        public bool IsStopped { get; set; }

        /// <summary>Restores the recorded local rotation, and the position and scale when asked.</summary>
        public void ResetToInitTransform(bool resetPosition = true, bool resetScale = true)
        {
            var t = ParticleSystem.transform;
            t.localRotation = InitLocalRotation;
            if (resetPosition) t.localPosition = InitLocalPosition;
            if (resetScale) t.localScale = InitLocalScale;
        }
    }
}
