namespace YVK;

/// <summary>Holds nothing; the getting-in enumerations sit beside it.</summary>
public sealed class CarInOutEnums
{
}
