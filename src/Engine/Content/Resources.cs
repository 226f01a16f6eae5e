namespace Zarnik.Engine;

/// <summary>Static access to the current world's named resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Require().Resources.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : class => World.Require().Resources.LoadAll<T>(folder);
}
