using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The tutorial's form steps: a press of the BIKE or ROBOT button that leaves that form active reports the current
/// step once, and the button stops answering. The bike press also fires <see cref="bikeEvents"/>.
/// </summary>
public sealed class TransformToRobotButtonClicked : Component
{
    public TutorialController? tutorialController;
    public GameObject? robot;
    public ControlButton? ttRobotButton;
    public bool transformedToRobot;
    public GameObject? bike;
    public ControlButton? ttBikeButton;
    public UIEvent bikeEvents = new();
    public bool transformedToBike;

    private bool robotArmed, bikeArmed;

    // The press is read after every Update, so the form button's own switch has run by then; by then that switch may
    // have put the button away with its form's HUD, so what counts is that it could be pressed at the end of the last
    // frame. The form is not forced on here: a switch the form manager refused (the bike in mid-air) must not leave
    // two forms showing.
    protected override void LateUpdate()
    {
        if (robotArmed && Pressed(ttRobotButton)) RobotButton();
        if (bikeArmed && Pressed(ttBikeButton)) BikeButton();
        robotArmed = Pressable(ttRobotButton);
        bikeArmed = Pressable(ttBikeButton);
    }

    private static bool Pressable(ControlButton? button) => button is not null && button && button.IsActiveAndEnabled && button.IsInteractable();

    private static bool Pressed(ControlButton? button) => button is not null && Input.GetButtonDown(button.ButtonName);

    private void RobotButton()
    {
        if (transformedToRobot || robot is not { ActiveInHierarchy: true }) return;
        (tutorialController ?? TutorialController.Instance)?.CurrentIndexCompleted();
        if (ttRobotButton is not null) ttRobotButton.Interactable = false;
        transformedToRobot = true;
    }

    private void BikeButton()
    {
        if (transformedToBike || bike is not { ActiveInHierarchy: true }) return;
        (tutorialController ?? TutorialController.Instance)?.CurrentIndexCompleted();
        if (ttBikeButton is not null) ttBikeButton.Interactable = false;
        transformedToBike = true;
        bikeEvents.Invoke();
    }
}
