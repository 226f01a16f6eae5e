using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// A traffic car's health. At zero the car is wrecked: the wreck model takes its place, the hero is paid 100 coins and
/// the wreck counts as violence 5 s later (real time); a gang van is wrecked by any bullet and tells the quest
/// package "Destroyed:Van" once instead. A fire or electric kill burns or sparks for 3 s (real time) first.
/// </summary>
public sealed class TrafficCarHealth : Component, IHitable, IVehicleHealth
{
    public delegate void TrafficCarEvent(Transform handleTrigger);

    /// <summary>Raised with the car's get-in trigger when it is wrecked.</summary>
    [field: RunState]
    public static event TrafficCarEvent? trafficCarDestroyedEv;

    /// <summary>Raised with the car's get-in trigger when it is switched off.</summary>
    [field: RunState]
    public static event TrafficCarEvent? trafficCarDisabledEv;

    public Action<TrafficCarType>? trafficCarDestroyedEvent;

    public const int WreckCoins = 100;
    public const float BurnSeconds = 3f;
    public const float ViolenceDelay = 5f;

    public bool isGangstersVan;
    public UIEvent onDestroy = new();
    public TrafficCarType m_carType = TrafficCarType.NONE;
    public float currentHealth;
    public float _Health = 50f;
    public DestroyableTrafficCar? destroyableCar;

    /// <summary>The car's get-in trigger, passed to the wreck and switch-off listeners; none until the car can be entered.</summary>
    public Transform? handleTrigger;

    public Rigidbody? mRB;
    public bool messageSent;

    private Tween? burning;
    private GameObject? burnEffect;

    /// <summary>A wreck's health is switched off.</summary>
    public bool IsHealthEnabled => Enabled;

    protected override void Start()
    {
        if (destroyableCar is not null) destroyableCar.SetParent(Transform);
        mRB = GetComponent<Rigidbody>();
        currentHealth = _Health;
    }

    protected override void OnDisable()
    {
        if (handleTrigger is not null) trafficCarDisabledEv?.Invoke(handleTrigger);
        currentHealth = 100f;
        // A burn timer left running would wreck the car after it came back to traffic with fresh health.
        StopBurning();
    }

    public float GetLockOffset() => 0.7f;

    public string GetHitFx() => "spark";

    public string GetElectricHitFX() => "SparksVehicle";

    public string GetFireHitFX() => "FireVehicle";

    public void ApplyDamage(HitableData hitData) => OnHit(hitData);

    public void OnHit(HitableData hitData)
    {
        if (currentHealth <= 0f) return;
        currentHealth -= hitData.damageAmount;
        if (currentHealth > 0f) return;
        if (!HelperFunctionsZK.IsGamplaySceneLoaded())
        {
            DestroyThisCar(null);
            return;
        }
        string effect;
        if (hitData.isElectricAttack) effect = GetElectricHitFX();
        else if (hitData.hasFire) effect = GetFireHitFX();
        else
        {
            DestroyThisCar(hitData);
            return;
        }
        StopBurning();
        burnEffect = ObjectPoolerHandler.objectPooler?.GetObject(effect);
        if (burnEffect is not null)
        {
            burnEffect.Transform.Position = Transform.Position + Vector3.UnitY;
            burnEffect.Transform.SetParent(Transform, true);
            burnEffect.SetActive(true);
        }
        burning = Tweens.DelayedCall(BurnSeconds, () =>
        {
            burning = null;
            ReturnEffect();
            DestroyThisCar(null);
        });
    }

    /// <summary>A bullet: it takes its damage; a gang van is wrecked by any bullet.</summary>
    public void OnHit(Hit hit)
    {
        currentHealth -= hit.damage;
        if (currentHealth <= 0f || isGangstersVan) DestroyThisCar(null);
    }

    /// <summary>Wrecks the car; <paramref name="hitData"/> (may be null) blows the wreck apart.</summary>
    public void DestroyThisCar(HitableData? hitData)
    {
        onDestroy.Invoke();
        var gameplay = HelperFunctionsZK.IsGamplaySceneLoaded();
        if (gameplay)
        {
            if (m_carType != TrafficCarType.GANGSTERVAN)
            {
                var record = hitData;
                HelperFunctionsZK.DelayedCall(() => LocalGameManager.instance?.InvokeplayerVoilenceEvent(VictimType.TRAFFICCAR, record), ViolenceDelay);
            }
            else if (!messageSent)
            {
                messageSent = true;
                QuestMessages.Send(QuestConstantsZK.GANGSTER_VAN_DESTROYED);
            }
            LocalGameManager.instance?.AddPoints(WreckCoins, Transform.Position);
        }
        World.Current?.Trace.Write(TrafficSpawner.TraceTopic, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"wreck {GameObject.Name} at ({Transform.Position.X:0},{Transform.Position.Z:0})"));
        if (handleTrigger is not null) trafficCarDestroyedEv?.Invoke(handleTrigger);
        destroyableCar?.DestroyTrafficCar(gameplay ? hitData : null);
    }

    private void StopBurning()
    {
        burning?.Kill();
        burning = null;
        ReturnEffect();
    }

    private void ReturnEffect()
    {
        if (burnEffect is null) return;
        ObjectPoolerHandler.objectPooler?.ReturnToPool(burnEffect);
        burnEffect = null;
    }
}
