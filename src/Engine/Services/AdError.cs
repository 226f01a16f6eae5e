/*
 * Pairs a failure code with its text; as a record, errors equal in both compare equal, shared
 * instance or not.
 */
namespace Zarnik.Engine;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    /// <summary>
    /// Zero is a failure too, so never test Code for success.
    /// </summary>
    public const int InternalErrorCode = 0;
    public const int NotReadyCode = 1;
    public const int ShowFailedCode = 2;
    public const int NoFillCode = 3;

    public static AdError NoFill { get; } = new(NoFillCode, "No fill.");

    public static AdError Internal { get; } = new(InternalErrorCode, "Internal error.");

    /// <summary>
    /// Replaces the record's generated text: NoFill gives "3 No fill."
    /// </summary>
    public override string ToString() => Code + " " + Message;
}
