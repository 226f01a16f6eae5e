using Zarnik.Engine;

/// <summary>Pauses the game whenever its object is shown.</summary>
// Waits for the panels of later scenes that pause play when shown.
public class SetTimeScaleToZeroOnEnable : Component
{
    protected override void OnEnable()
    {
        if (Time.TimeScale != 0f) Time.TimeScale = 0f;
    }
}
