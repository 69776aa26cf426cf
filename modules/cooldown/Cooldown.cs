using System;
using System.Collections;
using CVFramework.ValueSystem;
using Engine;
using ResetableSystem;

namespace CVFramework.Cooldown
{
    /// <summary>
    /// A countdown any object can embed. Its length comes from a provider component; without one it lasts 0.
    /// The countdown runs on the routine host, its first step inside the start call.
    /// </summary>
    [Serializable]
    public class Cooldown : IResetable
    {
        [SerializeField] Behaviour _durationProvider;

        Routine? _cooldownRoutine;

        /// <summary>At the end of every countdown, after the start's own callback.</summary>
        public event Action? OnCompleted;

        /// <summary>The provider component seen through its interface; none when unset or not a float provider.</summary>
        public IValueProvider<float>? DurationProvider
        {
            get => _durationProvider == null ? null : _durationProvider as IValueProvider<float>;
            set => _durationProvider = (value as Behaviour)!;
        }

        public bool IsInCooldown { get; set; }

        public float RemainingDuration { get; set; }

        public void StartCooldownProgress(Action? onCompleted) =>
            _cooldownRoutine = CoroutineRunner.Instance.StartRoutine(CooldownProgress(onCompleted));

        /// <summary>Stops the countdown; the flag and the remaining time stay as they are.</summary>
        public void StopCooldownProgress()
        {
            var routine = _cooldownRoutine;
            _cooldownRoutine = null;
            if (routine != null) routine.Stop();
        }

        public void RestartCooldown(Action? onCompleted)
        {
            StopCooldownProgress();
            StartCooldownProgress(onCompleted);
        }

        public void ResetResetable()
        {
            StopCooldownProgress();
            IsInCooldown = false;
        }

        IEnumerator CooldownProgress(Action? onCompleted)
        {
            IsInCooldown = true;
            var provider = DurationProvider;
            RemainingDuration = provider == null ? 0f : provider.GetValue();
            while (RemainingDuration > 0f)
            {
                RemainingDuration -= Time.deltaTime;
                yield return null;
            }
            IsInCooldown = false;
            onCompleted?.Invoke();
            OnCompleted?.Invoke();
        }
    }
}
