using System.Collections;
using Zarnik.Engine;

/// <summary>Flickering wind streaks: a random neighbouring pair blinks off for a tenth of a second, over and over.</summary>
public sealed class WindEffect : Component
{
    private const float Blink = 0.1f;

    public List<GameObject?> windObjects = new();
    public int Index;

    // Its own stream of the run's seed: gusts change nothing else's chances.
    private RandomSource? gusts;

    protected override void OnEnable()
    {
        if (windObjects.Count >= 2) StartCoroutine(Flicker());
    }

    // One wait for every blink: the gusts run for the whole scene.
    private readonly WaitForSeconds blink = new(Blink);

    private IEnumerator Flicker()
    {
        while (true)
        {
            gusts ??= new RandomSource(World.Require().Random.Seed * 37 + 11);
            Index = gusts.Range(0, windObjects.Count - 1);
            yield return blink;
            SetPair(false);
            yield return blink;
            SetPair(true);
        }
    }

    private void SetPair(bool active)
    {
        windObjects[Index]?.SetActive(active);
        windObjects[Index + 1]?.SetActive(active);
    }
}
