namespace Zarnik.Engine.Quests;

/// <summary>A quest definition that cannot run: its source and the first fault found.</summary>
public sealed class QuestDefinitionException(string message) : Exception(message);
