using Zarnik.Engine;

/// <summary>One pending step of the review flow; a routine yields it and resumes when it is done.</summary>
public sealed class ReviewOperation : IWait
{
    public bool IsDone { get; internal set; }

    public ReviewErrorCode Error { get; internal set; }

    /// <summary>The review information a request returns (null after a failed request or a launch).</summary>
    public object? Info { get; internal set; }

    public bool KeepWaiting => !IsDone;
}
