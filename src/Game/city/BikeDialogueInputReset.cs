using Zarnik.Engine;

namespace YVK;

/// <summary>On the bike: a quest's get-off prompt lets go of its throttle and steering, on screen and by code.</summary>
public sealed class BikeDialogueInputReset : Component
{
    public GameObject? bikeControls;

    protected override void OnEnable() => PromptToGoInRobotModeOnLocationReached.BikeDialogueEnableEvent += ResetInputs;

    protected override void OnDisable() => PromptToGoInRobotModeOnLocationReached.BikeDialogueEnableEvent -= ResetInputs;

    public void ResetInputs()
    {
        InputHandler.ResetJoystick();
        if (bikeControls is null) return;
        foreach (var b in bikeControls.GetComponentsInChildren<ControlAxisButton>(true)) b.ResetInput();
    }
}
