using System;
using Engine;

/// <summary>The player's ship as a combatant: its hull tier follows the experience level.</summary>
public class PlayerShip : Fightable
{
    EShipTier _previousTier = EShipTier.None;
    [SerializeField] EShipTier _shipTier;
    ExperienceManager? _experience;

    /// <summary>Raised when the tier changes; the first call always raises it.</summary>
    public event Action? OnShipTierUpdated;

    public EShipTier ShipTier { get => _shipTier; set => _shipTier = value; }

    protected override void Awake()
    {
        _experience = ExperienceManager.Instance;
        if (_experience != null)
        {
            _experience.OnExperienceChange += ExperienceChanged;
            UpdateShipTier(_experience.CurrentLevel);
        }
        else UpdateShipTier(1);
        var battles = BattleManager.Instance;
        if (battles != null) battles.SetPlayerShip(this);
    }

    protected override void OnDestroy()
    {
        if (_experience != null) _experience.OnExperienceChange -= ExperienceChanged;
        _experience = null;
    }

    /// <summary>The tier is the number of thresholds of the configuration the level reaches, at least 1.</summary>
    public void UpdateShipTier(int level)
    {
        var config = GameConfigManager.Instance;
        int[] thresholds = config == null ? Array.Empty<int>() : config.GameConfig.ShipTierToExperienceLevel;
        int tier = 1;
        for (int i = 0; i < thresholds.Length; i++)
            if (level >= thresholds[i]) tier = i + 1;
        // The hulls stop at the last tier.
        if (tier > (int)EShipTier.Tier3) tier = (int)EShipTier.Tier3;
        _shipTier = (EShipTier)tier;
        if (_shipTier == _previousTier) return;
        _previousTier = _shipTier;
        OnShipTierUpdated?.Invoke();
    }

    void ExperienceChanged(ExperienceTrackData data) => UpdateShipTier(data.Level);
}
