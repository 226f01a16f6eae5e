using Zarnik.Engine;

/// <summary>A holder left on the climbing lesson's objects; it does nothing.</summary>
public sealed class ClimbingTutorial : Component
{
    public GameObject? joystick;
    public GameObject? dropButtton;
    public float horizontalVerticalTime = 5f;
}
