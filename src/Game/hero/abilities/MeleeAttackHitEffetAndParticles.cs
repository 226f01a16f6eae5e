using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// On pedestrians and enemies: a blade's hit plays a cut sound and the front or back hit reaction, at most about once a
/// second, and leaves blood where it struck. The health change itself is the caller's.
/// </summary>
public sealed class MeleeAttackHitEffetAndParticles : Component, IHitable
{
    public GameObject? bloodParticles;
    public AudioSource? knifeCutSound;
    public Animator? npcAnimator;
    public AudioClip?[] clips = [];
    public bool canApplyDamage = true;

    protected override void Start()
    {
        npcAnimator = GetComponent<Animator>();
        var go = new GameObject("MeleeHitAudioSource", Transform);
        knifeCutSound = go.AddComponent<AudioSource>();
        knifeCutSound.PlayOnAwake = false;
        knifeCutSound.OutputAudioMixerGroup = HelperFunctionsZK.GetAudioMixerByName("SFX");
    }

    public void ApplyDamage(HitableData hitableData)
    {
        if (!canApplyDamage) return;
        canApplyDamage = false;
        if (knifeCutSound is { } source)
        {
            if (source.IsPlaying) source.Stop();
            if (clips.Length > 0 && clips[GameRandom.Range(0, clips.Length)] is { } clip) source.Clip = clip;
            source.Play();
        }
        if (npcAnimator is { } a)
        {
            var behind = Vector3.Dot(Transform.Forward, hitableData.meleeHitPoint - Transform.Position) < 0f;
            a.SetTrigger(behind ? "HitBack" : "HitFront");
        }
        Invoke(nameof(CanApplyDamageAgain), 1f);
    }

    public void CanApplyDamageAgain() => canApplyDamage = true;

    public void InstantiateMeleeHitParticles(Vector3 point)
    {
        if (bloodParticles is null) return;
        Instantiate(bloodParticles, point, Quaternion.Identity);
    }

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;
}
