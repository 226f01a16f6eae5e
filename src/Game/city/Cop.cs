/*
 * SetCopCar stores the car and starts a poll, first after 2 seconds and then every 0.1, which
 * raises a static event once the car's target is far enough from this officer.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>A police officer dropped by a car: tells the wanted level once when the hero is 100 m from him.</summary>
public sealed class Cop : Component
{
    public delegate void PlayerOutOfRange();

    [field: RunState]
    public static event PlayerOutOfRange? playerOutOfRangeEvent;

    public GameObject? car;
    public float coolDownDistance = 100f;
    public ISMART? m_ISmartCar;
    public bool coolDownEventCalled;

    public void SetCopCar(GameObject parentCar)
    {
        car = parentCar;
        m_ISmartCar = parentCar.GetComponent<ISMART>();
        InvokeRepeating(nameof(CheckCoolDown), 2f, 0.1f);
    }

    public void CheckCoolDown()
    {
        if (m_ISmartCar is not { } smart || !smart || coolDownEventCalled) return;
        if (smart.policeAddons.Target is not { } target || !target) return;
        // Measured from the officer, not his car; exactly coolDownDistance already counts as out
        // of range.
        if (Vector3.Distance(Transform.Position, target.Transform.Position) < coolDownDistance) return;
        playerOutOfRangeEvent?.Invoke();
        coolDownEventCalled = true;
    }
}
