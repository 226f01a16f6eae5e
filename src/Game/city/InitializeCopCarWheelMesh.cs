using YVK;
using Zarnik.Engine;

/// <summary>Gives a police car's controller the wheel models its chase car made, so a car the hero takes turns its wheels.</summary>
public sealed class InitializeCopCarWheelMesh : Component
{
    public CarController? m_CarController;

    protected override void Awake() => m_CarController ??= GetComponent<CarController>();

    protected override void OnEnable() => ISMART.onWheelsInitializedEvent += SetCarWheels;

    protected override void OnDisable() => ISMART.onWheelsInitializedEvent -= SetCarWheels;

    public void SetCarWheels(WheelCollider?[] wheels)
    {
        // The event is static: only this car's own wheels count.
        if (m_CarController is null || GetComponent<ISMART>() is not { } own || !ReferenceEquals(own.m_Wheels, wheels)) return;
        m_CarController.SetWheelMeshes(wheels);
    }
}
