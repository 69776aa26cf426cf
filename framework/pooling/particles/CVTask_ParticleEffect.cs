using Engine;

namespace CVFramework.TasksV2;

/// <summary>Plays a particle effect and completes when it has finished, or at once when nothing could be played.</summary>
public class CVTask_ParticleEffect : CVTask
{
    [SerializeField] ParticleEffectPlayer _particleEffectPlayer = new();
    bool _isParticleStopped;

    public ParticleEffectPlayer ParticleEffectPlayer { get => _particleEffectPlayer; set => _particleEffectPlayer = value; }

    public override ETaskStatus Execute(Component caller)
    {
        _isParticleStopped = false;
        var effect = _particleEffectPlayer.Play(() => _isParticleStopped = true);
        // Nothing will ever finish when nothing was played.
        if (effect == null) _isParticleStopped = true;
        return _isParticleStopped ? ETaskStatus.Completed : ETaskStatus.Running;
    }

    public override ETaskStatus UpdateTask(Component caller) => _isParticleStopped ? ETaskStatus.Completed : ETaskStatus.Running;
}
