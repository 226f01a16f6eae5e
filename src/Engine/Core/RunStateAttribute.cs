namespace Zarnik.Engine;

/// <summary>
/// Marks static state that belongs to one run of the game: a static field (on an auto-property or a field-like event,
/// put it on the backing field with <c>[field: RunState]</c>), or a static parameterless method that puts back what a
/// plain reset cannot. Every new <see cref="World"/> resets the marked state of the game's assemblies: fields to their
/// type's default (collections are emptied instead, so a shared list stays usable), then the marked methods run.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method, Inherited = false)]
public sealed class RunStateAttribute : Attribute
{
}
