namespace Zarnik.Engine;

/// <summary>How an asynchronous service call ended: normally, with an error, or cancelled.</summary>
public enum ServiceTaskOutcome
{
    Completed,
    Faulted,
    Canceled,
}
