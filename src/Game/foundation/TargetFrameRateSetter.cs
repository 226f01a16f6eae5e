using Zarnik.Engine;

/// <summary>Runs the game at 30 frames per second with vertical sync off.</summary>
public class TargetFrameRateSetter : Component
{
    protected override void Awake()
    {
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 30;
    }
}
