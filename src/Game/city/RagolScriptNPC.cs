using System.Numerics;
using YVK;
using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// The pooled body that falls in a pedestrian's place: posed like it at death, then limp (its bone bodies through the
/// engine's <see cref="Ragdoll"/>), thrown by the kind of hit, and back in its pool after 5 s, or after a blast 8 s
/// later with a skeleton left where the hips lay.
/// </summary>
public sealed class RagolScriptNPC : Component
{
    public Rigidbody[] ragdollRBS = Array.Empty<Rigidbody>();
    public Animator? anim;
    public Transform? hip;
    public Vector3 hipPos;
    public Vector3 hipRotation;
    public bool activateRagdollOnEnable;
    public float testForce = 40f;
    public GameObject? fireEffect;

    public const float ReturnDelay = 5f;
    public const float SkeletonDelay = 8f;
    public const float PushSpeed = 10f;

    private Ragdoll? bones;

    /// <summary>Counts the times the ragdoll was taken: a delayed step acts only on the death it was made for.</summary>
    public int Life { get; private set; }

    public GameObject? deathParticlesEffect
    {
        get => fireEffect;
        set => fireEffect = value;
    }

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        bones = GetComponent<Ragdoll>() ?? GameObject.AddComponent<Ragdoll>();
        bones.bodies = ragdollRBS;
        bones.animator = anim;
    }

    protected override void OnEnable()
    {
        Life++;
        if (!activateRagdollOnEnable) return;
        ActivateRagdoll();
        Invoke(nameof(ReturnToPool), ReturnDelay);
    }

    protected override void OnDisable() => activateRagdollOnEnable = false;

    public void SetRB(Rigidbody[] newList)
    {
        ragdollRBS = newList;
        if (bones) bones!.bodies = newList;
    }

    public void ActivateRagdoll()
    {
        anim ??= GetComponent<Animator>();
        if (bones is null) Awake();
        bones!.bodies = ragdollRBS;
        bones.animator = anim;
        bones.GoLimp();
    }

    /// <summary>Limp, and every bone thrown away from the hero at 10 m/s, or with <paramref name="reverseForce"/> pulled
    /// toward him at <see cref="testForce"/>.</summary>
    public void AddForceToRB(bool reverseForce)
    {
        ActivateRagdoll();
        var robot = PlayerManager.instance?.robot;
        var from = hip?.Position ?? Transform.Position;
        var dir = robot ? from - robot!.Transform.Position : Transform.Forward;
        dir = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : Vector3.UnitZ;
        foreach (var rb in ragdollRBS)
            if (rb) rb.Velocity = reverseForce ? -dir * testForce : dir * PushSpeed;
        Invoke(nameof(ReturnToPool), ReturnDelay);
    }

    /// <summary>Limp, and every bone thrown away from the blast at <paramref name="explosionForce"/> m/s, rising by a
    /// random share of <paramref name="upwardModifier"/> (the radius does not matter); 8 s later the body turns into a
    /// skeleton where its hips lie.</summary>
    public void AddExplosionForceToRB(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardModifier)
    {
        ActivateRagdoll();
        var h = hip?.Position ?? Transform.Position;
        var v = new Vector3(h.X - explosionPosition.X, GameRandom.Range(upwardModifier * 0.5f, upwardModifier), h.Z - explosionPosition.Z);
        v = v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitY;
        foreach (var rb in ragdollRBS)
            if (rb) rb.Velocity = v * explosionForce;
        int token = Life;
        HelperFunctionsZK.DelayedCall(() =>
        {
            if (IsDestroyed || Life != token || !GameObject.ActiveSelf) return;
            var hips = anim?.GetBoneTransform(HumanBodyBones.Hips) ?? hip ?? Transform;
            if (ObjectPoolerHandler.objectPooler?.GetObject("Skeleton") is { } skeleton)
            {
                // On the ground where the body fell from (the model's origin is at its feet), under the hips.
                var at = hips.Position;
                skeleton.Transform.SetPositionAndRotation(new Vector3(at.X, Transform.Position.Y, at.Z), Rotations.Euler(0f, hips.EulerAngles.Z, 0f));
                GameObject.SetActive(false);
                skeleton.SetActive(true);
            }
            else GameObject.SetActive(false);
            if (fireEffect) ObjectPoolerHandler.objectPooler?.ReturnToPool(fireEffect);
            ReturnToPool();
        }, SkeletonDelay);
    }

    /// <summary>Far away, bodies stopped and kinematic, hips at rest, back in the pool with its effect.</summary>
    public void ReturnToPool()
    {
        CancelInvoke(nameof(ReturnToPool));
        Transform.Position = new Vector3(5000f, 5000f, 5000f);
        if (anim) anim!.Enabled = true;
        bones?.Recover();
        if (hip is not null)
        {
            hip.LocalPosition = hipPos;
            hip.LocalEulerAngles = hipRotation;
        }
        PoolManager.Instance.ReturnToPool(GameObject);
        if (fireEffect)
        {
            ObjectPoolerHandler.objectPooler?.ReturnToPool(fireEffect);
            fireEffect = null;
        }
    }
}
