using CVFramework.AnimationSystem;
using Engine;

/// <summary>
/// Feeds the hull's animator and the wake: the travel direction in the ship's own space drives the animator's
/// "MovementX" and "MovementY", and its length the wake's particle lifetime.
/// </summary>
public class ShipAnimationController : BaseAnimationController<EShipAnimation>
{
    public static readonly int MovementX = Animator.StringToHash(ShipAnimationControllerParameters.MovementX);
    public static readonly int MovementY = Animator.StringToHash(ShipAnimationControllerParameters.MovementY);

    [SerializeField] ParticleSystem[] _particles = System.Array.Empty<ParticleSystem>();

    /// <summary>The wake's particle systems.</summary>
    public ParticleSystem[] Particles { get => _particles; set => _particles = value ?? System.Array.Empty<ParticleSystem>(); }

    /// <summary>Sets "MovementX" to v.x, "MovementY" to v.z and every wake's start-lifetime multiplier to the length of v.</summary>
    public void SetShipMovementDirector(Vector3 v)
    {
        var animator = Animator;
        if (animator != null)
        {
            animator.SetFloat(MovementX, v.x);
            animator.SetFloat(MovementY, v.z);
        }
        float length = v.magnitude;
        foreach (var particles in _particles)
            if (particles != null) particles.main.startLifetimeMultiplier = length;
    }
}
