/*
 * Switches the vehicle prompts on and off: the buttons that take the hero into or out of a
 * vehicle, their pulses, and the controls that make way for them. A prompt method starts a pulse
 * through StartPulse or Animate, and the Disable methods end it by killing the tween held by the
 * same transform. OnEnable ties two methods here to events, so entering the quest's vehicle ends
 * the get-in prompts and completing a quest runs the wider reset.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>The get-in and get-out prompts and the form buttons' highlights.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- vehicle prompts and pulses

    public void GetInVehiclePrompt(PlayerManager.Player playerState, bool playerInVehicleArea)
    {
        // Only the robot form has a get-in prompt; in any other form the robot's controls must not
        // be switched from here.
        if (playerState != PlayerManager.Player.robot) return;
        robotUI?.SetActive(!playerInVehicleArea);
        robotFireButton?.SetActive(!playerInVehicleArea);
        if (getInOutCarBtnRobot is { } getIn)
        {
            if (playerInVehicleArea) StartPulse(getIn.Transform);
            else Tweens.Kill(getIn.Transform);
        }
        getInOutCarBtnRobot?.SetActive(playerInVehicleArea);
        carButtonMaskRobot?.SetActive(playerInVehicleArea);
    }

    public void GetOutOfVehiclePrompt(PlayerManager.Player playerState)
    {
        GameObject? pulsed;
        switch (playerState)
        {
            case PlayerManager.Player.car:
                carControls?.SetActive(false);
                pulsed = getInOutCarBtn;
                break;
            case PlayerManager.Player.bike:
                bikeControls?.SetActive(false);
                pulsed = transformBikeToRobotBtn;
                break;
            // Other forms have no exit button to offer, so nothing is hidden or pulsed.
            default:
                return;
        }
        if (pulsed is null) return;
        pulsed.SetActive(true);
        Animate(true, pulsed.Transform);
    }

    public void TransformToRobotPrompt(bool enable)
    {
        flyingModeUI?.SetActive(!enable);
        storeButton?.SetActive(!enable);
        inventoryButton?.SetActive(!enable);
        // Off for both values, so ending the prompt does not bring the fire button back.
        robotFireButton?.SetActive(false);
        transformToRobotFlyingBtn?.SetActive(enable);
        if (transformToRobotFlyingBtn is null) return;
        // Pulsed either way: the prompt keeps the swing going while it is hidden.
        StartPulse(transformToRobotFlyingBtn.Transform);
        if (transformToRobotFlyingBtn.Transform.ChildCount > 0) transformToRobotFlyingBtn.Transform.GetChild(0).GameObject.SetActive(enable);
    }

    public void DisableGetInCarButtonAnimation()
    {
        if (getInOutCarBtnRobot) Tweens.Kill(getInOutCarBtnRobot!.Transform);
        carButtonMaskRobot?.SetActive(false);
        carControls?.SetActive(true);
        StopPulseAndHint(getInOutCarBtn);
    }

    /// <summary>Entering the active quest's vehicle ends the get-in prompts; any other vehicle leaves them pulsing.</summary>
    public void DisableGetInCarButtonAnimation(bool inVehicle, Transform? currentPlayerVehicle)
    {
        // The null checks matter: without them two missing vehicles would compare as the same one
        // and end the prompts.
        if (!inVehicle || currentPlayerVehicle is null || m_ActiveQuestVehicle is null) return;
        if (ReferenceEquals(currentPlayerVehicle, m_ActiveQuestVehicle)) DisableGetInCarButtonAnimation();
    }

    public void DisableTransformationButtonAnimationsOnly()
    {
        StopPulseAndHint(transformBikeToRobotBtn);
        StopPulseAndHint(getInOutCarBtn);
    }

    public void DisableTransformationButtonAnimations()
    {
        DisableTransformationButtonAnimationsOnly();
        // Brings back, two seconds later, the bike and car controls that a get-out prompt hid. The
        // call goes by name, so EnableControlBtns has to stay callable without arguments.
        Invoke(nameof(EnableControlBtns), 2f);
    }

    public void EnableControlBtns()
    {
        bikeControls?.SetActive(true);
        carControls?.SetActive(true);
    }

    /// <summary>A quest completed: controls back, pulses off, and the form buttons back when the quest asks for it.</summary>
    public void ResetControllersUI(bool hadQuestVehicle, bool enableTransformationButtonsOnComplete)
    {
        if (hadQuestVehicle)
        {
            robotUI?.SetActive(true);
            // In flight the fire button keeps its current state, as in EnableRobotControls.
            if (!RobotFlying) robotFireButton?.SetActive(true);
            DisableGetInCarButtonAnimation();
        }
        carControls?.SetActive(true);
        if (getInOutCarBtn?.GetComponentInChildren<Selectable>(true) is { } b) b.Interactable = true;
        bikeControls?.SetActive(true);
        DisableTransformationButtonAnimations();
        if (enableTransformationButtonsOnComplete) EnableAllOtherControllerButtons(true);
    }

    /// <summary>
    /// Reverses Animate(true) for the tween and the first child, but not for the scale: a button
    /// stopped at 1.1 in mid-swing stays at 1.1. A missing button is skipped.
    /// </summary>
    private static void StopPulseAndHint(GameObject? button)
    {
        if (!button) return;
        Tweens.Kill(button!.Transform);
        if (button.Transform.ChildCount > 0) button.Transform.GetChild(0).GameObject.SetActive(false);
    }
}
