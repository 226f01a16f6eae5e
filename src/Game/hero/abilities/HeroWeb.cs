using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The older web: it flies straight on and sticks to what it hits. A pedestrian is wrapped and killed (20 points with a
/// popup, and 20 more), a car is wrecked (20 and 20 in the city), anything else keeps the web; it is gone a second
/// after it hits.
/// </summary>
public sealed class HeroWeb : Component, ICollisionEnterHandler
{
    public const int WebPoints = 20;

    public float speed = 10f;
    public Rigidbody? rb;
    public bool stop;
    public GameObject? explosion;
    public BoxCollider? m_BoxCollider;

    protected override void Awake() => m_BoxCollider ??= GetComponent<BoxCollider>();

    protected override void OnEnable() => rb = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (!stop && rb is not null) rb.Velocity = Transform.Forward * speed;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (stop) return;
        var other = collision.Collider;
        var hitTransform = collision.Transform;
        var owner = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (owner.GetComponent<StateControllerNPC>() is { } civilian && civilian.IsAlive())
        {
            Stop(hitTransform);
            // Wrapped in the web: a lethal web hit through the pedestrian's own receiver.
            CombatHits.Deliver(civilian, new HitableData { damageAmount = 10000f, isElectricAttack = true });
            if (m_BoxCollider is not null) m_BoxCollider.Enabled = false;
            Transform.LocalScale = new Vector3(0.4f);
            LocalGameManager.instance?.AddPoints(WebPoints, Transform.Position);
            Burst(hitTransform);
            LocalGameManager.instance?.AddPoints(WebPoints);
        }
        else if (owner.GetComponent<TrafficCarHealth>() is { Enabled: true, currentHealth: > 0f } car)
        {
            Stop(hitTransform);
            if (car.destroyableCar is { } wreck)
            {
                wreck.DestroyTrafficCar(null);
                car.GetComponent<AudioSource>()?.Play();
                if (HelperFunctionsZK.IsGamplaySceneLoaded())
                {
                    LocalGameManager.instance?.AddPoints(WebPoints, Transform.Position);
                    LocalGameManager.instance?.AddPoints(WebPoints);
                }
            }
        }
        else
        {
            Stop(hitTransform);
            if (m_BoxCollider is not null) m_BoxCollider.Enabled = false;
        }
        Destroy(GameObject, 1f);
    }

    private void Stop(Transform at)
    {
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        stop = true;
        Transform.SetParent(at, true);
    }

    private void Burst(Transform at)
    {
        if (explosion is null) return;
        var fx = Instantiate(explosion, at);
        fx.SetActive(true);
        Destroy(fx, 1.2f);
    }
}
