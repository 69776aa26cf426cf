using System;
using System.Collections;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// A service adapter's start: the user-id getter, the consent getter (template id → granted), the CCPA
    /// opt-out, COPPA and ATT getters, and the facade's transform. A getter no consent adapter filled is null.
    /// </summary>
    public delegate void GantryInitialize(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
        Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade);

    /// <summary>As <see cref="GantryInitialize"/>, as a timed routine the facade waits for.</summary>
    public delegate IEnumerator GantryInitializeAsync(Func<string>? getUserId, Func<string, bool>? getConsent, Func<bool>? getCcpa,
        Func<bool>? getCoppa, Func<bool>? getAtt, Transform facade);

    /// <summary>A mediation request: onSuccess without arguments, onFail with a reason; either may be null.</summary>
    public delegate void GantryMediationRequest(Action? onSuccess, Action<string>? onFail);
}
