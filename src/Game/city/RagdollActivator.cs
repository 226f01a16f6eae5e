using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// Turns an older-crowd civilian or enemy into a ragdoll when a vehicle runs it over: its own collider, animator,
/// agent and listed components go off, its figure gives way to a limp body thrown along the hit, an enemy dies and a
/// civilian is reported as violence 5 s later; a civilian's ragdoll ends 5 s on and the civilian leaves the crowd.
/// </summary>
public sealed class RagdollActivator : Component, IRagdollActivator
{
    public const float ViolenceDelay = 5f;
    public const float DisableAfter = 5f;

    public bool isEnemyAI;
    public Component?[] componentsToDisable = [];

    /// <summary>The limp body that falls in the figure's place.</summary>
    public GameObject? ragdollTemplate;

    /// <summary>The figure's drawn body, hidden while the ragdoll lies in its place.</summary>
    public GameObject? figure;

    public int totalRagdollRbs;
    public Vector3 positionBeforeEnablingRagdoll;
    public bool ragdollDisabled = true;

    private GameObject? limp;

    protected override void Start() =>
        totalRagdollRbs = ragdollTemplate?.GetComponent<RagolScriptNPC>()?.ragdollRBS.Length ?? 0;

    public void EnableRagdoll(bool enable, Vector3 dir, float forceVal)
    {
        if (enable == !ragdollDisabled) return;
        if (!enable && !isEnemyAI) DestroyNPC();
        if (GetComponent<Collider>() is { } own) own.Enabled = !enable;
        if (GetComponent<Animator>() is { } animator) animator.Enabled = !enable;
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = !enable;
        foreach (var c in componentsToDisable)
            if (c is not null && c) c.Enabled = !enable;
        figure?.SetActive(!enable);
        if (!enable)
        {
            ragdollDisabled = true;
            if (limp is not null && limp) Destroy(limp);
            limp = null;
            return;
        }

        ragdollDisabled = false;
        positionBeforeEnablingRagdoll = Transform.Position;
        GetComponent<Animator>()?.SetBool("shoot", false);
        if (GetComponent<AudioSource>() is { } voice) voice.Play();
        if (ragdollTemplate is not null)
        {
            limp = Instantiate(ragdollTemplate, Transform.Position, Transform.Rotation);
            limp.SetActive(true);
            Dress(limp);
            if (limp.GetComponent<RagolScriptNPC>() is { } body)
            {
                body.ActivateRagdoll();
                foreach (var rb in body.ragdollRBS)
                    if (rb) rb.Velocity = dir * forceVal + new Vector3(0f, forceVal * 0.3f, 0f);
            }
        }
        World.Current?.Trace.Write("combat", $"ragdoll {GameObject.Name}");
        if (isEnemyAI)
        {
            GetComponent<HumanoidAi>()?.DieManually();
            if (limp is not null) Destroy(limp, Enemy.RemoveAfter);
            return;
        }
        HelperFunctionsZK.DelayedCall(() => LocalGameManager.instance?.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, null), ViolenceDelay);
        Invoke(nameof(DisableRagdoll), DisableAfter);
    }

    /// <summary>The limp body wears the figure's colours, part by part (matched by name).</summary>
    private void Dress(GameObject body)
    {
        if (figure is null) return;
        var colours = new Dictionary<string, Color>();
        foreach (var r in figure.GetComponentsInChildren<ShapeRenderer>(true)) colours.TryAdd(r.GameObject.Name, r.Color);
        foreach (var r in body.GetComponentsInChildren<ShapeRenderer>(true))
            if (colours.TryGetValue(r.GameObject.Name, out var c)) r.Color = c;
    }

    public void DisableRagdoll() => EnableRagdoll(false, Vector3.Zero, 0f);

    public void DestroyNPC()
    {
        if (GetComponent<NavMeshAgent>() is { } agent && LocalGameManager.instance is { } lgm) agent.areaMask = lgm.pedestrianMask;
        GetComponent<DestroyableCivilian>()?.DestroyNPC();
    }
}
