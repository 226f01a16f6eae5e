using Zarnik.Engine;

/// <summary>A volume on the plane's way: whatever enters it makes the hero jump.</summary>
public sealed class JumpManuallyOnTrigger : Component, ITriggerEnterHandler
{
    public BossModeStartingFlowHandler? bossModeStartingFlow;

    public void OnTriggerEnter(Collider other) => bossModeStartingFlow?.StartGame();
}
