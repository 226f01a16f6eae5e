using Zarnik.Engine;

/// <summary>Marker component; it holds nothing and does nothing.</summary>
// A marker only; scene data may carry it.
public class Database : Component
{
}
