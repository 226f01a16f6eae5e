using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The bike HUD's hand on <see cref="BikeStuntAnimation"/>: the throttle starts and stops the engine (reverse from a
/// standstill turns the bike round), steering turns it, the wheelie button is held, and the three attack buttons fire
/// their attacks (against a wall they show the warning instead).
/// </summary>
public sealed class BikeStuntInput : Component
{
    public const string WheelieButton = "BikeWheelie";
    public const string RiderAttackButton = "BikeRiderAttack";
    public const string BackWheelButton = "BikeBackWheel";
    public const string DriftButton = "BikeDrift";

    public BikeStuntAnimation? stunts;
    public AttacksOfHoverBike? attacks;

    protected override void Awake() => stunts ??= GetComponent<BikeStuntAnimation>();

    protected override void Update()
    {
        if (stunts is not { } s) return;
        var throttle = InputHandler.GetAxis("Vertical");
        var steer = InputHandler.GetAxis("Horizontal");
        if (throttle > 0.1f) s.StartEngine();
        else if (s.isMoving) s.OffEngine();
        if (throttle < -0.1f) { if (!s.isMoving && !s.isTurningBack) s.TurnBikeBack(); }
        else s.StopTurnBikeBack();
        if (steer < -0.1f) s.TurnLeft();
        else s.StopTurnLeft();
        if (steer > 0.1f) s.TurnRight();
        else s.StopTurnRight();

        if (Input.GetButtonDown(WheelieButton)) Press(s.WheelUp);
        if (Input.GetButtonUp(WheelieButton)) s.WheelDown();
        if (Input.GetButtonDown(RiderAttackButton)) Press(s.DoRiderAttack);
        if (Input.GetButtonDown(BackWheelButton)) Press(s.DoBackWheelAttack);
        if (Input.GetButtonDown(DriftButton)) Press(s.DoDriftAttack);
    }

    private void Press(Action move)
    {
        attacks?.EnablePanelForBuildings();
        move();
    }
}
