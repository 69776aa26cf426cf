/*
 * Feeds an adapter's synchronous or coroutine start with a fixed user ID, two constant false
 * answers, and the consent and CCPA values, which the lambdas read from the fields only when the
 * adapter asks for them.
 */
using System;
using Engine;
using Quillon.Gantry.Runtime.Core;

namespace Services.Tests.Adapters;

/// <summary>Stand-in privacy getters for calling an adapter's start directly.</summary>
sealed class PrivacyGetters
{
    public const string UserId = "user-123";

    public bool Consent;
    public bool Ccpa;

    public PrivacyGetters(bool consent, bool ccpa = false)
    {
        Consent = consent;
        Ccpa = ccpa;
    }

    public void Call(GantryInitialize init, Transform facade) =>
        init(() => UserId, _ => Consent, () => Ccpa, () => false, () => false, facade);

    public System.Collections.IEnumerator Call(GantryInitializeAsync init, Transform facade) =>
        init(() => UserId, _ => Consent, () => Ccpa, () => false, () => false, facade);
}
