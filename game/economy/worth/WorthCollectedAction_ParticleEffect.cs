/*
 * Plays one configured effect each time the collector beside it takes in a worth, ignoring the
 * worth's type and amount, before the collector's own step and OnCollectedWorth.
 */
using Engine;

/// <summary>Plays a particle effect for every collected worth.</summary>
public class WorthCollectedAction_ParticleEffect : WorthCollectedActionBase
{
    [SerializeField] ParticleEffectPlayer _particleEffectPlayer = new();

    public ParticleEffectPlayer ParticleEffectPlayer { get => _particleEffectPlayer; set => _particleEffectPlayer = value; }

    public override void WorthCollected<TWorth>(WorthCollector collector, TWorth worth)
    {
        if (_particleEffectPlayer != null) _particleEffectPlayer.Play();
    }
}
