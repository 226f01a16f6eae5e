using Zarnik.Engine;

/// <summary>Restores normal game speed whenever its object is shown.</summary>
// Waits for the panels of later scenes that resume play when shown.
public class SetTimeScaleToOne_OnEnable : Component
{
    protected override void OnEnable()
    {
        if (Time.TimeScale != 1f) Time.TimeScale = 1f;
    }
}
