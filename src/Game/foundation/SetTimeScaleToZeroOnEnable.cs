using Zarnik.Engine;

/// <summary>Pauses the game whenever its object is shown.</summary>
public class SetTimeScaleToZeroOnEnable : Component
{
    protected override void OnEnable()
    {
        if (Time.TimeScale != 0f) Time.TimeScale = 0f;
    }
}
