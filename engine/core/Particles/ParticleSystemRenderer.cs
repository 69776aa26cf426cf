namespace Engine;

/// <summary>
/// Draws its object's particle system as camera-facing billboards, tinted by the material's colour when it
/// has one. Turning it off hides the particles; the system goes on simulating.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    /// <summary>Billboards are drawn no smaller than this, in world units.</summary>
    public float minParticleSize;

    /// <summary>The box around the live particles in world space; a point at the object when there are none.</summary>
    public override Bounds bounds
    {
        get
        {
            var ps = GetComponent<ParticleSystem>();
            var t = transform;
            if (ps == null || ps.particleCount == 0) return new Bounds(t.position, Vector3.zero);
            bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
            var live = ps.LiveParticles;
            Vector3 min = Vector3.positiveInfinity, max = Vector3.negativeInfinity;
            foreach (ref readonly var p in live)
            {
                var at = local ? t.TransformPoint(p.position) : p.position;
                float half = p.startSize * 0.5f;
                var h = new Vector3(half, half, half);
                min = Vector3.Min(min, at - h);
                max = Vector3.Max(max, at + h);
            }
            var box = new Bounds();
            box.SetMinMax(min, max);
            return box;
        }
    }
}
