namespace Zarnik.Engine;

/// <summary>Where a remote-configuration value came from.</summary>
public enum RemoteConfigValueSource
{
    /// <summary>Neither fetched nor given a default: the value reads as an empty text, false or 0.</summary>
    Static,

    /// <summary>The default the client handed the service.</summary>
    Default,

    /// <summary>The fetched and activated configuration.</summary>
    Remote,
}
