using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Loads <see cref="sceneName"/> a fixed time after the scene starts (real time, so a pause cannot stall it).</summary>
public sealed class LeadToScene : Component
{
    public string sceneName = string.Empty;
    public float delay = 2f;

    protected override void Start() => StartCoroutine(Lead());

    private System.Collections.IEnumerator Lead()
    {
        yield return new WaitForSecondsRealtime(delay);
        SceneManager.LoadScene(sceneName);
    }
}
