using Zarnik.Engine;

/// <summary>Runs the open-world manager's completion and cleanup, apart from the manager's own routines: a new
/// call, a start or a skip to the call stops those, but must not leave the finished quest's objects and journal
/// entry behind. Only an abort stops the cleanup.</summary>
public sealed class QuestCompletionRunner : Component
{
}
