namespace Zarnik.Engine;

/// <summary>
/// Marks a plain data class held in component fields: each clone of the component gets its own copy of it
/// (unmarked classes are shared between the template and its copies, like assets).
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = true)]
public sealed class DeepCopyAttribute : Attribute
{
}
