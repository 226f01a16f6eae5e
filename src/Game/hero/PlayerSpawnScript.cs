using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Home and hospital of the robot in the open world: it starts at home, and after a death it comes back at the
/// hospital 7 s later, healed.
/// </summary>
public sealed class PlayerSpawnScript : Component
{
    public const float RespawnDelay = 7f;

    [field: RunState]
    public static event Action? playerRespawnedAfterDeathEvent;

    public GameObject? robot;
    public GameObject? playerHomePosition;
    public GameObject? playerHospitalPosition;
    public string abortedQuestName = string.Empty;

    protected override void Awake()
    {
        if (robot is not null && playerHomePosition is not null)
            robot.Transform.SetPositionAndRotation(playerHomePosition.Transform.Position, playerHomePosition.Transform.Rotation);
    }

    // The hero's death in the open world is what sends him to the hospital.
    protected override void OnEnable() => EventManager.onPlayerDied += OnPlayerDied;

    protected override void OnDisable() => EventManager.onPlayerDied -= OnPlayerDied;

    private void OnPlayerDied()
    {
        if (robot is not null) OnDead(robot.Transform);
    }

    public void LockCameraToPlayer() { }

    public void OnDead(Transform player)
    {
        UIManager.instance?.UIHandler(UIState.levelFail);
        Invoke(nameof(SpawnAtHospital), RespawnDelay);
    }

    public void SpawnAtHospital()
    {
        // The robot's own health is healed, so the controller hears the heal and the hero is alive again; a heal of
        // anything else would leave him dead and frozen at the hospital.
        robot?.GetComponent<Health>()?.HealPlayer();
        if (robot is not null && playerHospitalPosition is not null)
        {
            var t = playerHospitalPosition.Transform;
            robot.Transform.SetPositionAndRotation(t.Position, t.Rotation);
            if (robot.GetComponent<Rigidbody>() is { } body) body.Velocity = System.Numerics.Vector3.Zero;
        }
        Time.TimeScale = 1f;
        UIManager.instance?.levelFail?.SetActive(false);
        playerRespawnedAfterDeathEvent?.Invoke();
    }
}
