using System.Collections.Generic;
using Engine;
using Engine.Services;

namespace Quillon.Gantry.Runtime._Usercentrics
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>The consent service's component on its scene object: its configuration id and the services it asks about.</summary>
    public sealed class UsercentricsSettings : Behaviour
    {
        public string SettingsId = "";

        public List<ConsentTemplate> Services = new();
    }
}
