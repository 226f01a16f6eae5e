using Zarnik.Engine;

namespace YVK.Enemy;

/// <summary>One of a runner's three trigger sensors: reports every physics step in which something stays inside it.</summary>
public sealed class SmartHumanoidCollisionTrigger : Component, ITriggerStayHandler
{
    public HumanoidSensorType SensorType;
    public FleeNpcStateController? HumanoidController;

    public void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Layer == StreetPropBodies.Layer) return;
        if (HumanoidController) HumanoidController!.UpdateSensorInfo(SensorType);
    }
}
