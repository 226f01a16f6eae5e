using Zarnik.Engine;

/// <summary>The parsed form of the boss-mode remote text: one member holding the record.</summary>
[DeepCopy]
public sealed class BossModeRemoteSettingsContainer
{
    public BossModeRemoteSettings bossModeRemoteSettings = new();
}
