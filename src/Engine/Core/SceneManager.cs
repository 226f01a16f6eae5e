/*
 * Forwards each call to whichever world World.Require() returns at that moment and keeps no state
 * of its own.
 */
namespace Zarnik.Engine;

/// <summary>Static scene loading of the current world.</summary>
public static class SceneManager
{
    public static Scene? ActiveScene => World.Require().ActiveScene;

    public static string ActiveSceneName => World.Require().ActiveScene?.Name ?? string.Empty;

    /// <summary>
    /// Scenes added with RegisterExtra are not counted, so valid build indices run from 0 to one
    /// less than this.
    /// </summary>
    public static int SceneCountInBuildSettings => World.Require().Scenes.BuildOrder.Count;

    public static void LoadScene(string name) => World.Require().LoadScene(name);

    public static void LoadScene(int buildIndex) => World.Require().LoadScene(buildIndex);

    public static AsyncOperation LoadSceneAsync(string name) => World.Require().LoadSceneAsync(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Require().LoadSceneAsync(buildIndex);
}
