using Engine;

namespace Quillon.Gantry.Runtime._FacebookSDK
{
    /// <summary>The social SDK's app settings, on the social adapter's object; the client token is a secret, never logged.</summary>
    public sealed class FacebookSettings : Behaviour
    {
        public string AppId = "";
        public string AppName = "";
        public string ClientToken = "";
    }
}
