using System.Collections.Generic;
using MatchSystem;

/// <summary>The registry of the scene's player wrappers and the players they wrap.</summary>
public class PlayerWrapperManager : Singleton<PlayerWrapperManager>
{
    PlayerStateTracker? _playerStateTracker;

    public PlayerWrapperManager() => PlayerWrappers = new List<PlayerWrapper>();

    public PlayerStateTracker PlayerStateTracker => _playerStateTracker ??= new PlayerStateTracker();

    /// <summary>The registered wrappers in registration order.</summary>
    public List<PlayerWrapper> PlayerWrappers { get; }

    /// <summary>Lists the wrapper once and registers its player now (when set) and again the next time it is set.</summary>
    public void Register(PlayerWrapper wrapper)
    {
        if (PlayerWrappers.Contains(wrapper)) return;
        PlayerWrappers.Add(wrapper);
        wrapper.WaitUntilPlayerSet(() =>
        {
            if (wrapper.Player != null) PlayerStateTracker.RegisterPlayer(wrapper.Player);
        });
    }

    public void Unregister(PlayerWrapper wrapper)
    {
        PlayerWrappers.Remove(wrapper);
        if (wrapper.Player != null) PlayerStateTracker.UnregisterPlayer(wrapper.Player);
    }

    /// <summary>The first registered wrapper.</summary>
    public bool TryGetLocalPlayerWrapper(out PlayerWrapper? wrapper)
    {
        wrapper = PlayerWrappers.Count > 0 ? PlayerWrappers[0] : null;
        return wrapper != null;
    }

    /// <summary>The first registered wrapper of this player.</summary>
    public bool TryGetPlayerWrapper(Player player, out PlayerWrapper? wrapper)
    {
        foreach (var candidate in PlayerWrappers)
        {
            if (candidate.Player != player) continue;
            wrapper = candidate;
            return true;
        }
        wrapper = null;
        return false;
    }
}
