using System.Collections;
using Zarnik.Engine;

/// <summary>The tutorial's closing loading screens: they appear after a second and the open world loads four seconds later, in real time.</summary>
// Waits for the tutorial loading screens of the tutorial scene.
public class LoadingScreenTutorial : Component
{
    public List<GameObject?> screnns = new();

    protected override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        yield return new WaitForSecondsRealtime(1f);
        foreach (var screen in screnns)
            if (screen) screen!.SetActive(true);
        yield return new WaitForSecondsRealtime(4f);
        SceneManager.LoadSceneAsync(ZKConstants.GAMEPLAY_SCENE_NAME);
    }
}
