using System.Collections.Generic;

namespace Engine.Services;

/// <summary>What the consent pop-up hands back when the player dismisses it.</summary>
public sealed class ConsentResponse
{
    internal ConsentResponse(ConsentChoice choice, string controllerId, IReadOnlyList<ServiceConsent> consents)
    {
        Choice = choice;
        ControllerId = controllerId;
        Consents = consents;
    }

    public ConsentChoice Choice { get; }
    public string ControllerId { get; }
    public IReadOnlyList<ServiceConsent> Consents { get; }
}
