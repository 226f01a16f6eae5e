namespace Zarnik.Game;

/// <summary>The city config file is missing, not JSON, or holds values the generator cannot build from.</summary>
public sealed class CityConfigException : Exception
{
    public CityConfigException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
