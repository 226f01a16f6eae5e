namespace Zarnik.Engine;

/// <summary>A run script that cannot be parsed or an action that cannot be carried out.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message)
        : base(message)
    {
    }
}
