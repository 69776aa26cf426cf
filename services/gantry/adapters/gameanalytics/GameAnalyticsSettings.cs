using Engine;

namespace Quillon.Gantry.Runtime._GameAnalytics
{
    /// <summary>The progression analytics service's component on its scene object: the game's keys (secrets, never logged).</summary>
    public sealed class GameAnalyticsSettings : Behaviour
    {
        public string GameKey = "";
        public string SecretKey = "";
    }
}
