/*
 * Swaps the player's hull model when the ship's tier changes and moves everything that depends on
 * the hull along with it. Awake subscribes to the tier event and Start covers a tier set earlier;
 * both lead to ActivateShip. That method picks one model, hides the rest, then points the
 * constraint and animation at it and copies the collision shapes.
 */
using System;
using Engine;

/// <summary>Shows the hull of the player's tier and fits the ship's controller and hit capsules to it.</summary>
public class ShipVisualController : Behaviour
{
    /// <summary>The controller and capsule shapes of one hull.</summary>
    [Serializable]
    public class VisualInfo
    {
        public Vector3 CharContCenter;
        public float CharContRadius;
        public Vector3 CapCollCenter;
        public float CapCollRadius;
        public float CapCollHeight;
    }

    [SerializeField] SerializableDictionary<EShipTier, GameObject> _shipTierToTransform = new();
    [SerializeField] SerializableDictionary<EShipTier, VisualInfo> _shipTierToVisualInfo = new();
    [SerializeField] ParentConstraint _parentConstraint;
    [SerializeField] ShipAnimationController _animationController;
    [SerializeField] PlayerShip _ship;
    [SerializeField] CharacterController _characterController;
    [SerializeField] CapsuleCollider[] _capsuleColliders = Array.Empty<CapsuleCollider>();
    [SerializeField] ParticleSystem _shipChangedParticle;
    /// <summary>
    /// Cleared by the first activation that finds a model; until then the change particle stays
    /// silent.
    /// </summary>
    [SerializeField] bool _isFirstTime = true;

    PlayerShip? _subscribed;

    public SerializableDictionary<EShipTier, GameObject> ShipTierToTransform => _shipTierToTransform;
    public SerializableDictionary<EShipTier, VisualInfo> ShipTierToVisualInfo => _shipTierToVisualInfo;
    public ParentConstraint ParentConstraint { get => _parentConstraint; set => _parentConstraint = value; }
    public ShipAnimationController AnimationController { get => _animationController; set => _animationController = value; }
    public PlayerShip Ship { get => _ship; set => _ship = value; }
    public CharacterController CharacterController { get => _characterController; set => _characterController = value; }
    public CapsuleCollider[] CapsuleColliders { get => _capsuleColliders; set => _capsuleColliders = value ?? Array.Empty<CapsuleCollider>(); }
    public ParticleSystem ShipChangedParticle { get => _shipChangedParticle; set => _shipChangedParticle = value; }

    protected override void Awake()
    {
        if (_ship == null) return;
        _subscribed = _ship;
        _subscribed.OnShipTierUpdated += OnShipTierUpdated;
    }

    // The ship raised its first tier before this controller existed: the saved tier's hull is shown here, quietly.
    protected override void Start()
    {
        // A tier event that arrived before Start has already shown the hull, so nothing is
        // repeated.
        if (_isFirstTime) ActivateShip();
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnShipTierUpdated -= OnShipTierUpdated;
        _subscribed = null;
    }

    public void OnShipTierUpdated() => ActivateShip();

    public void ActivateShip()
    {
        if (_ship == null) return;
        // The fallback when no entry matches, as with tier None, which is below Tier1.
        GameObject? chosen = _shipTierToTransform.ContainsKey(EShipTier.Tier1) ? _shipTierToTransform[EShipTier.Tier1] : null;
        foreach (var (tier, model) in _shipTierToTransform)
        {
            if (model == null) continue;
            model.SetActive(false);
            // The last match wins, so the entries must come in ascending tier order. With models
            // for Tier1 and Tier2 only, a Tier3 ship gets the Tier2 model.
            if (_ship.ShipTier >= tier) chosen = model;
        }
        if (chosen == null) return;

        if (_parentConstraint != null)
        {
            var source = new ConstraintSource(chosen.transform, 1f);
            // Slot 0 is replaced rather than added to, so the constraint doesn't blend the old
            // hull with the new one.
            if (_parentConstraint.sourceCount == 0) _parentConstraint.AddSource(source);
            else _parentConstraint.SetSource(0, source);
        }
        // The animator belongs to the model, so it has to change with it.
        if (_animationController != null) _animationController.Animator = chosen.GetComponent<Animator>()!;
        chosen.SetActive(true);

        // Shapes are looked up by the exact tier, without the fallback used for models; a tier
        // with no entry keeps the previous shapes.
        if (_shipTierToVisualInfo.ContainsKey(_ship.ShipTier))
        {
            var info = _shipTierToVisualInfo[_ship.ShipTier];
            if (_characterController != null)
            {
                _characterController.center = info.CharContCenter;
                _characterController.radius = info.CharContRadius;
            }
            foreach (var capsule in _capsuleColliders)
            {
                if (capsule == null) continue;
                capsule.center = info.CapCollCenter;
                capsule.radius = info.CapCollRadius;
                capsule.height = info.CapCollHeight;
            }
        }

        // Tested before the flag is cleared, so the first hull appears without the effect and
        // later changes play it.
        if (!_isFirstTime && _shipChangedParticle != null) _shipChangedParticle.Play(true);
        _isFirstTime = false;
    }
}
