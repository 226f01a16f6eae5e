using Zarnik.Engine;

/// <summary>Marks an environment root. It carries two navigation-data slots that stay empty: the city's navigation is built elsewhere.</summary>
// No behaviour by design; the navigation data lives with the city.
public class GameEnvironment : Component
{
    public object?[] instances = new object?[2];
}
