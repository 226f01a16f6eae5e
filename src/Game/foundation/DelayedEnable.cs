using System.Collections;
using Zarnik.Engine;

/// <summary>Shows an object a few seconds after play starts.</summary>
public sealed class DelayedEnable : Component
{
    public GameObject? objectToEnable;
    public float wait = 3f;

    protected override void Start() => StartCoroutine(EnableLater());

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(wait);
        if (objectToEnable) objectToEnable!.SetActive(true);
    }
}
