/*
 * Relays the tutorial's start and end to ZombiesModeHandler, which freezes and resumes the
 * zombies, and stops or restarts the boss countdown around it.
 */
using Zarnik.Engine;

/// <summary>Holds the zombie waves and their boss countdown still while the sniper tutorial runs.</summary>
public sealed class TutorialStartEvents : Component
{
    public ZombiesModeHandler? zombieModeHandler;

    protected override void Start()
    {
        if (SniperTutorialScript.WillRun() && zombieModeHandler?.bossTimer is { } timer) timer.StopTime();
    }

    public void TutorialStarted()
    {
        if (!IsActiveAndEnabled || zombieModeHandler is not { } handler) return;
        handler.tutorialRunning = true;
        handler.PauseAll();
        handler.bossTimer?.StopTime();
    }

    public void TutorialComplete()
    {
        if (!IsActiveAndEnabled || zombieModeHandler is not { } handler) return;
        handler.tutorialRunning = false;
        handler.Resume();
        // StartTime sets a full bossArivalTime, so seconds counted down before the tutorial are
        // not deducted.
        handler.bossTimer?.StartTime(handler.bossArivalTime);
    }
}
