using Zarnik.Engine;

/// <summary>
/// Brings the coin display and minimap back when the cutscene they went away for ends without being switched off
/// (its quest completed or aborted under it, taking the cutscene's object with it).
/// </summary>
public sealed class HudAwayDuringCutscene : Component
{
    public UIManager? ui;

    protected override void LateUpdate()
    {
        if (ui is not { hudAwayFor: { } cs } manager) return;
        if (cs.cutscene is { } root && root && root.ActiveInHierarchy) return;
        // Switched on this frame: its object shows once the quest's own step has run.
        if (cs.cutscene is { } pending && pending && !pending.ActiveSelf && cs.timeLine is { IsPlaying: true }) return;
        manager.HideHudForCutscene(cs, false);
    }
}
