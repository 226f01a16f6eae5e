using System.Numerics;
using PELMO;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// What the pull markers of cars, pedestrians and enemies share: handed a chain of way points by the tornado, the
/// thing faces the next one and travels to it, riding on it once reached; at the chain's end, or when the tornado
/// goes, the pull is over and the thing is finished off.
/// </summary>
public abstract class PullMarker : Component, PullAble, ITriggerEnterHandler
{
    public const string WayPointTag = "WP";
    public const float EndDelay = 0.5f;

    public GameObject[] wp = [];
    public float[] speeds = [];
    public bool startMove;
    public int WpIndex;
    public bool die;

    protected Rigidbody? Body => GetComponent<Rigidbody>();

    /// <summary>Whether the thing keeps travelling after the chain's end until it is finished off.</summary>
    protected virtual bool KeepsMovingAtTheEnd => false;

    protected override void Awake() => EventManager.onTorandoChangeEvent += OnTornadoStateChange;

    protected override void OnDestroy() => EventManager.onTorandoChangeEvent -= OnTornadoStateChange;

    protected override void Update()
    {
        if (!startMove || WpIndex >= wp.Length || wp[WpIndex] is not { } point || !point) return;
        var to = point.Transform.Position - Transform.Position;
        if (to.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(to));
        var speed = WpIndex < speeds.Length ? speeds[WpIndex] : 0f;
        Transform.Position += Transform.Forward * speed * Time.DeltaTime;
    }

    public void SetValues(GameObject[] myArray, float[] speeds)
    {
        wp = myArray;
        this.speeds = speeds;
        startMove = true;
        if (Body is { } body) body.IsKinematic = true;
        TakeOutOfControl();
    }

    public bool Die() => die;

    public void OnTriggerEnter(Collider other)
    {
        if (die || !other.GameObject.CompareTag(WayPointTag)) return;
        if (WpIndex >= wp.Length - 1)
        {
            if (!KeepsMovingAtTheEnd) startMove = false;
            Invoke(nameof(AfterPulled), EndDelay);
            die = true;
            return;
        }
        if (other.GameObject.GetComponent<wypointIndex>() is { } point && point.index == WpIndex)
        {
            WpIndex++;
            Transform.SetParent(wp[WpIndex].Transform, true);
        }
    }

    /// <summary>The tornado ended mid-pull: the thing is finished off at once.</summary>
    public void OnTornadoStateChange(bool isOn)
    {
        if (isOn || !startMove) return;
        CancelInvoke(nameof(AfterPulled));
        startMove = false;
        AfterPulled();
        die = true;
    }

    public abstract void AfterPulled();

    /// <summary>Switches off what drives the thing itself while the tornado carries it.</summary>
    protected abstract void TakeOutOfControl();

    protected void ClearPull()
    {
        wp = [];
        speeds = [];
        startMove = false;
        WpIndex = 0;
    }
}
