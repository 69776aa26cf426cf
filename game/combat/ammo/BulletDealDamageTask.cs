using CVFramework.TasksV2;
using Engine;

/// <summary>Deals a projectile's damage to what it hit, with camera shake, hull shake and a haptic buzz.</summary>
public class BulletDealDamageTask : CVTask
{
    [SerializeField] HapticPreset _hapticType = HapticPreset.LightImpact;
    [SerializeField] bool _targetShipShakeEnabled = true;
    [SerializeField] float _targetShipShakeIntensity = 1f;
    [SerializeField] bool _cameraShakeEnabled;
    [SerializeField] float _cameraShakeIntensity = 1f;
    [SerializeField] float _cameraShakeDuration = 0.2f;

    public HapticPreset HapticType { get => _hapticType; set => _hapticType = value; }
    public bool TargetShipShakeEnabled { get => _targetShipShakeEnabled; set => _targetShipShakeEnabled = value; }
    public float TargetShipShakeIntensity { get => _targetShipShakeIntensity; set => _targetShipShakeIntensity = value; }
    public bool CameraShakeEnabled { get => _cameraShakeEnabled; set => _cameraShakeEnabled = value; }
    public float CameraShakeIntensity { get => _cameraShakeIntensity; set => _cameraShakeIntensity = value; }
    public float CameraShakeDuration { get => _cameraShakeDuration; set => _cameraShakeDuration = value; }

    public override ETaskStatus Execute(Component caller)
    {
        var ammo = caller as BaseAmmo;
        if (ammo == null) return ETaskStatus.Completed;
        var receiver = ammo.TargetDamageable;
        var record = ammo.SelfAmmoDamageProvider == null ? null : ammo.SelfAmmoDamageProvider.GetDamageInfo();
        if (record == null || receiver == null || receiver.Health.CurHealth == 0f) return ETaskStatus.Completed;

        var dealer = ammo.SelfDamageDealer;
        if (dealer != null && dealer.TryDealDamage(receiver, record, out _))
        {
            if (_cameraShakeEnabled)
            {
                var shake = CameraShake.Instance;
                if (shake != null) shake.ShakeCamera(_cameraShakeIntensity, _cameraShakeDuration);
            }
            var target = ammo.TargetShip;
            if (_targetShipShakeEnabled && target != null && target.FightableType != EPlayerType.Island && target.ShipShakeController != null)
                target.ShipShakeController.PlayShipShake(_targetShipShakeIntensity);
        }
        Haptics.Play(_hapticType);
        return ETaskStatus.Completed;
    }
}

/// <summary>Plays a hit particle in the world and puts it back under its holder when it has finished.</summary>
public class HitParticleTask : CVTask
{
    [SerializeField] ParticleSystem _particleSystem;
    [SerializeField] Transform _objectHolder;

    public ParticleSystem ParticleSystem { get => _particleSystem; set => _particleSystem = value; }

    public override ETaskStatus Execute(Component caller)
    {
        if (_particleSystem == null || _particleSystem.isPlaying) return ETaskStatus.Completed;
        var particle = _particleSystem;
        var holder = particle.transform.parent;
        if (holder != null) _objectHolder = holder;
        var local = particle.transform.localPosition;
        particle.transform.SetParent(null, true);
        void Finished(ParticleSystem _)
        {
            particle.stopped -= Finished;
            if (particle == null) return;
            if (holder == null) { Destroy(particle.gameObject); return; }
            particle.transform.SetParent(holder, false);
            particle.transform.localPosition = local;
        }
        particle.stopped += Finished;
        particle.Play(true);
        return ETaskStatus.Completed;
    }
}
