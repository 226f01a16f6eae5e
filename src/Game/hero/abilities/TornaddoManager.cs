using PELMO;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The tornado's trigger: what enters it with a pull marker that can still be pulled is tagged "Change", moved to
/// the pulled layer and handed the way points to circle; when the tornado goes, everything it carries is released.
/// </summary>
public sealed class TornaddoManager : Component, ITriggerEnterHandler
{
    public const int PulledLayer = 22;
    public const string PulledTag = "Change";

    public GameObject[] wayPoints = [];
    public float[] speeds = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PullAble>() is not { } pull || pull.Die()) return;
        other.GameObject.Tag = PulledTag;
        pull.SetValues(wayPoints, speeds);
        other.GameObject.Layer = PulledLayer;
    }

    protected override void OnDisable()
    {
        foreach (var pull in GetComponentsInChildren<PullAble>(true)) pull.AfterPulled();
    }
}
