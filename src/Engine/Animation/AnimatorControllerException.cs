namespace Zarnik.Engine;

/// <summary>A controller that cannot play: each line of the message names the layer, state or transition at fault.</summary>
public sealed class AnimatorControllerException : Exception
{
    public AnimatorControllerException(string message)
        : base(message)
    {
        Faults = new[] { message };
    }

    public AnimatorControllerException(IReadOnlyList<string> faults)
        : base(string.Join(Environment.NewLine, faults))
    {
        Faults = faults;
    }

    public IReadOnlyList<string> Faults { get; }
}
