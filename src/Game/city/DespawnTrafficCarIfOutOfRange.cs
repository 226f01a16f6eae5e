using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// On a car the hero gave back to traffic: every 2 s, once it is farther than <see cref="despawnDistance"/> from the
/// player and off screen, the car goes back to its traffic state and is switched off for the traffic to reuse.
/// </summary>
public sealed class DespawnTrafficCarIfOutOfRange : Component
{
    public float despawnDistance = 300f;
    public CarController? m_carController;

    protected override void Awake() => m_carController ??= GetComponent<CarController>();

    protected override void OnEnable() => InvokeRepeating(nameof(Despawn), 2f, 2f);

    protected override void OnDisable() => CancelInvoke(nameof(Despawn));

    private void Despawn()
    {
        if (PlayerManager.instance?.currentPlayer is not { } player) return;
        if (Vector3.Distance(player.Position, Transform.Position) <= despawnDistance) return;
        if (HelperFunctionsZK.ObjectOnScreen(Transform.Position)) return;
        if (m_carController is not null)
        {
            m_carController.DisableTrafficComponents(false, true);
            m_carController.EnableTrafficComponentsOnly(true);
        }
        Enabled = false;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        GameObject.SetActive(false);
    }
}
