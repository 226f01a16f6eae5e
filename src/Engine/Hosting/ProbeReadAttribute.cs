namespace Zarnik.Engine;

/// <summary>Marks a method that only reads, so a developer probe may call it although its name does not say so.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProbeReadAttribute : Attribute
{
}
