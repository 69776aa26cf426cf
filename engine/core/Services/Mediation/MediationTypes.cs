namespace Engine.Services;

/// <summary>Why an ad did not load or show.</summary>
public enum MediationErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkError = -1000,
    SdkNotInitialized = -4,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
}

/// <summary>Where a banner strip sits.</summary>
public enum BannerPosition { TopCenter, BottomCenter }

/// <summary>The kind of an ad unit.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded }

/// <summary>An error of a load or a show.</summary>
public sealed class AdErrorInfo
{
    internal AdErrorInfo(MediationErrorCode code, string message, string adLoadFailureInfo)
    {
        Code = code;
        Message = message;
        AdLoadFailureInfo = adLoadFailureInfo;
    }

    public MediationErrorCode Code { get; }
    public string Message { get; }

    /// <summary>The ad networks' reasons for a failed load.</summary>
    public string AdLoadFailureInfo { get; }

    public override string ToString() => $"{Code}: {Message}";
}

/// <summary>About the ad a callback is for.</summary>
public sealed class AdInfo
{
    /// <summary>The network every local ad comes from.</summary>
    public const string LocalNetworkName = "Local";

    internal AdInfo(string adUnitIdentifier, AdFormat format, string? placement, double revenue, string creativeIdentifier)
    {
        AdUnitIdentifier = adUnitIdentifier;
        Format = format;
        Placement = placement;
        Revenue = revenue;
        CreativeIdentifier = creativeIdentifier;
    }

    public string AdUnitIdentifier { get; }
    public AdFormat Format { get; }
    public string NetworkName => LocalNetworkName;
    public string? Placement { get; }

    /// <summary>What the impression earned, in dollars.</summary>
    public double Revenue { get; }

    public string CreativeIdentifier { get; }
}

/// <summary>The reward a rewarded video grants.</summary>
public sealed class AdReward
{
    public AdReward(string label, int amount)
    {
        Label = label;
        Amount = amount;
    }

    public string Label { get; }
    public int Amount { get; }

    public override string ToString() => $"{Amount} {Label}";
}

/// <summary>What the mediation service reports when it has initialised.</summary>
public sealed class SdkConfiguration
{
    internal SdkConfiguration(bool isSuccessfullyInitialized) => IsSuccessfullyInitialized = isSuccessfullyInitialized;

    /// <summary>False when initialisation failed: ads will not load.</summary>
    public bool IsSuccessfullyInitialized { get; }
}
