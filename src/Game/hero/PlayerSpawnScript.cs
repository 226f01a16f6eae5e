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
    protected override void OnEnable()
    {
        EventManager.onPlayerDied += OnPlayerDied;
        LevelFailedScreen.lfScreenDisabledEvent += RespawnNowIfPending;
    }

    protected override void OnDisable()
    {
        EventManager.onPlayerDied -= OnPlayerDied;
        LevelFailedScreen.lfScreenDisabledEvent -= RespawnNowIfPending;
    }

    // CONTINUE on the fail panel is the player asking to play on: the hospital respawn happens at once instead of
    // leaving the robot lying dead with no HUD for the rest of the wait.
    private void RespawnNowIfPending()
    {
        if (!IsInvoking(nameof(SpawnAtHospital))) return;
        CancelInvoke(nameof(SpawnAtHospital));
        SpawnAtHospital();
    }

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
        // A death ends the running quest (which puts the robot at the giver spot, so it goes first); the respawn
        // event then starts the call timer for the same quest again.
        QuestManagerScript.instance?.AbortCurrentQuest();
        LocalGameManager.instance?.HealPlayer();
        // The robot must come back alive whichever form was the player: a heal of anything else would leave him
        // dead and frozen at the hospital.
        if (robot?.GetComponent<Health>() is { } health && (health.isDead || health.currentHealth <= 0f)) health.HealPlayer();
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
