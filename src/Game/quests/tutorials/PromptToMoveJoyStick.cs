using Zarnik.Engine;

/// <summary>A step that teaches walking: the HUD's joystick hint comes up when it starts.</summary>
public sealed class PromptToMoveJoyStick : Component
{
    protected override void Start() => UIManager.instance?.robotJoyStickPrompt?.SetActive(true);
}
