namespace Zarnik.Engine;

/// <summary>The reward a rewarded ad grants once it has been watched.</summary>
public sealed record AdReward(string Type, double Amount);
