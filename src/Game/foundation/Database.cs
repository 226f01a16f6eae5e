using Zarnik.Engine;

/// <summary>Marker component; it holds nothing and does nothing.</summary>
public class Database : Component
{
}
