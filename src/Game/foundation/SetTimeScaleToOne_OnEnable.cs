using Zarnik.Engine;

/// <summary>Restores normal game speed whenever its object is shown.</summary>
public class SetTimeScaleToOne_OnEnable : Component
{
    protected override void OnEnable()
    {
        if (Time.TimeScale != 1f) Time.TimeScale = 1f;
    }
}
