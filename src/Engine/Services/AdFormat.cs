namespace Zarnik.Engine;

/// <summary>The kinds of ad the ads service serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
