using System.Collections.Generic;

namespace Engine.Services;

/// <summary>What the consent service reports when it is ready.</summary>
public sealed class ConsentReadyStatus
{
    internal ConsentReadyStatus(bool shouldCollectConsent, IReadOnlyList<ServiceConsent> consents)
    {
        ShouldCollectConsent = shouldCollectConsent;
        Consents = consents;
    }

    /// <summary>No choice is stored yet: the pop-up must be shown.</summary>
    public bool ShouldCollectConsent { get; }

    /// <summary>Every listed service with its stored status (false while nothing is stored).</summary>
    public IReadOnlyList<ServiceConsent> Consents { get; }
}
