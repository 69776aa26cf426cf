using System.Collections.Generic;

namespace MatchSystem
{
    /// <summary>The players taking part in the current run, each once, in registration order.</summary>
    public class PlayerStateTracker
    {
        readonly List<Player> _players = new();

        public IReadOnlyList<Player> Players => _players;

        /// <summary>Appends the player unless it is listed already.</summary>
        public void RegisterPlayer(Player player)
        {
            if (!_players.Contains(player)) _players.Add(player);
        }

        public void UnregisterPlayer(Player player) => _players.Remove(player);
    }
}
