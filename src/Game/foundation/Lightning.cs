using System.Collections;
using Zarnik.Engine;

/// <summary>A storm: the bolt flashes at a random bearing now and then, and one of four thunder claps follows,
/// sooner and louder the closer the strike.</summary>
public sealed class Lightning : Component
{
    public float offMin = 10f;
    public float offMax = 60f;
    public AudioSource? ThunderAudioA;
    public AudioSource? ThunderAudioB;
    public AudioSource? ThunderAudioC;
    public AudioSource? ThunderAudioD;
    public GameObject? LightningBolt;
    public float onMin = 0.25f;
    public float onMax = 2f;
    public int ThunderRND;
    public float ThunderVol;
    public float ThunderWait;

    // The weather draws from its own stream of the run's seed, so a storm overhead changes nothing else's chances.
    private RandomSource? weather;

    private RandomSource Weather => weather ??= new RandomSource(World.Require().Random.Seed * 31 + 17);

    protected override void Start() => StartCoroutine(Storm());

    private IEnumerator Storm()
    {
        while (true)
        {
            yield return new WaitForSeconds(Weather.Range(offMin, offMax));
            if (LightningBolt) LightningBolt!.SetActive(true);
            LightningBolt?.Transform.Rotate(new System.Numerics.Vector3(0f, Weather.Range(1, 360), 0f));
            StartCoroutine(Thunder(Weather.Range(1, 5), Weather.Range(0.2f, 1f)));
            yield return new WaitForSeconds(Weather.Range(onMin, onMax));
            if (LightningBolt) LightningBolt!.SetActive(false);
        }
    }

    internal IEnumerator Thunder(int pick, float volume)
    {
        ThunderRND = pick;
        ThunderVol = volume;
        // Sound travels slower than light: a quiet (far) strike is heard seconds later, a loud one at once.
        ThunderWait = 9f - ThunderVol * 3f * 3f - 2f;
        yield return new WaitForSeconds(ThunderWait);
        var source = ThunderRND switch { 1 => ThunderAudioA, 2 => ThunderAudioB, 3 => ThunderAudioC, _ => ThunderAudioD };
        if (source)
        {
            source!.Volume = ThunderVol;
            source.Play();
        }
        ThunderRND = 0;
    }
}
