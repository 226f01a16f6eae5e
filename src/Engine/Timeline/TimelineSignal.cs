namespace Zarnik.Engine;

/// <summary>A named call made on the player's object when its timeline passes <see cref="Time"/>.</summary>
public sealed record TimelineSignal(float Time, string MethodName, string? Argument = null);
