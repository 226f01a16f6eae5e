using Zarnik.Engine;

/// <summary>Keeps the screen from sleeping while the game runs.</summary>
public class NeverTimeoutScreen : Component
{
    protected override void Awake() => Screen.SleepTimeout = Screen.NeverSleep;
}
