using System.Collections;
using Zarnik.Engine;

/// <summary>A screen glitch: red and black frames flash in turn every few seconds while it shows.</summary>
public sealed class GlithEffect : Component
{
    private const float FirstDelay = 1.5f;
    private const float Flash = 0.05f;

    public GameObject? red;
    public GameObject? black;

    // Its own stream, as other screen effects: flashes must not move the city's chances.
    private RandomSource? pauses;
    private RandomSource Pauses => pauses ??= new RandomSource(World.Require().Random.Seed * 43 + 3);

    protected override void OnEnable() => Invoke(nameof(OnComplete), FirstDelay);

    public void OnComplete() => StartCoroutine(Glitch());

    private IEnumerator Glitch()
    {
        for (var i = 0; i < 4; i++)
        {
            Show(i % 2 == 0, i % 2 == 1);
            yield return new WaitForSeconds(Flash);
        }
        yield return null;
        Show(false, false);
        Invoke(nameof(OnComplete), Pauses.Range(2f, 4f));
    }

    private void Show(bool showRed, bool showBlack)
    {
        red?.SetActive(showRed);
        black?.SetActive(showBlack);
    }

    protected override void OnDisable()
    {
        Show(false, false);
        CancelInvoke();
    }
}
