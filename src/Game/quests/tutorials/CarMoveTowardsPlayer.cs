using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The fire-torch step's car: shown after a delay of real time, it slides at the hero, closing fast at first and
/// slower as it nears, until he wrecks it; the wreck reports the step once.
/// </summary>
public sealed class CarMoveTowardsPlayer : Component
{
    public const float ReportDelay = 4f;

    /// <summary>How far short of the hero the car comes to rest.</summary>
    public const float StandOff = 4f;

    public bool moveCar;

    /// <summary>The car; this component's own object when the scene sets none.</summary>
    public GameObject? car;
    public TrafficCarHealth? health;

    /// <summary>The hero; the robot when the scene sets none.</summary>
    public GameObject? player;

    private bool listening;

    protected override void Awake() => car ??= GameObject;

    protected override void Start() => health ??= car?.GetComponent<TrafficCarHealth>();

    /// <summary>The delay runs in real time, so it passes while the game is paused too.</summary>
    public void SpawnCarAndMoveTowardsPlayer(float delay) => HelperFunctionsZK.DelayedCall(() =>
    {
        if (!this) return;
        // A car that starts switched off has not woken yet.
        car ??= GameObject;
        if (!car) return;
        health ??= car.GetComponent<TrafficCarHealth>();
        if (health is not null && !listening)
        {
            health.onDestroy.AddListener(CarDestroyed);
            listening = true;
        }
        car.SetActive(true);
        // It slides without physics: the body must not fall or be pushed meanwhile.
        if (car.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        moveCar = true;
    }, delay);

    protected override void Update()
    {
        if (!moveCar || car is null) return;
        var hero = player ?? PlayerManager.instance?.robot;
        if (hero is null) return;
        // It closes on a point short of the hero on its own level, so it never ends inside him.
        var from = car.Transform.Position;
        var away = from - hero.Transform.Position;
        away.Y = 0f;
        var goal = hero.Transform.Position + (away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) * StandOff : Vector3.Zero);
        goal.Y = from.Y;
        car.Transform.Position = Vector3.Lerp(from, goal, Math.Clamp(Time.DeltaTime, 0f, 1f));
    }

    public void CarDestroyed()
    {
        moveCar = false;
        if (health is not null && listening) health.onDestroy.RemoveListener(CarDestroyed);
        listening = false;
        TutorialController.Instance?.CurrentIndexCompletedDelayed(ReportDelay);
    }
}
