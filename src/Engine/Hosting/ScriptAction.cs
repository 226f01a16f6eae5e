namespace Zarnik.Engine;

/// <summary>One timed line of a run script.</summary>
public sealed record ScriptAction(int Line, float Time, string Verb, IReadOnlyList<string> Args);
