/// <summary>The sniper content files are missing or break a rule; the message names every problem found.</summary>
public sealed class SniperContentException(string message) : Exception(message);
