namespace Zarnik.Engine;

/// <summary>Settings that apply to every later request: the devices the network treats as test devices.</summary>
public sealed record AdRequestConfiguration(IReadOnlyList<string> TestDeviceIds);
