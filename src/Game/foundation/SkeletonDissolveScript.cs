using Zarnik.Engine;

namespace YVK;

/// <summary>The bones left by an electrocuted pedestrian: they stand a few seconds, then dissolve and go back to the
/// effect pools.</summary>
public sealed class SkeletonDissolveScript : Component
{
    public const string DissolveAmount = "_DissolveAmount";

    public ShapeRenderer? skeletonMesh;
    public Material? skeletonMat;
    public float waitBeforeDesolving = 5f;
    public float dissolveDuration = 6f;
    public GameObject? dissolveParticles;
    public AudioSource? dissolveAudio;

    protected override void Awake()
    {
        skeletonMesh ??= GetComponent<ShapeRenderer>();
        // Each copy dissolves on its own, so it gets a material of its own.
        skeletonMat = skeletonMesh?.Material ?? new Material("SkeletonDissolve");
        // Every bone fades together.
        foreach (var bone in GetComponents<ShapeRenderer>()) bone.Material = skeletonMat;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        waitBeforeDesolving = GameRandom.Range(3, 7);
        dissolveDuration = GameRandom.Range(6, 8);
        Invoke(nameof(DissolveSkeleton), waitBeforeDesolving);
    }

    public void DissolveSkeleton()
    {
        dissolveParticles?.SetActive(true);
        dissolveAudio?.Play();
        // A tween of its own, not a routine: it must outlive a disable and still hand the bones back.
        var amount = 0f;
        Tweens.To(() => amount, v => skeletonMat?.SetFloat(DissolveAmount, amount = v), 1f, dissolveDuration)
            .OnComplete(() =>
            {
                dissolveParticles?.SetActive(false);
                dissolveAudio?.Stop();
                if (!IsDestroyed) ObjectPoolerHandler.objectPooler?.ReturnToPool(GameObject);
            });
    }

    protected override void OnDisable()
    {
        skeletonMat?.SetFloat(DissolveAmount, 0f);
        dissolveParticles?.SetActive(false);
        dissolveAudio?.Stop();
    }
}
