/*
 * Switches the form-change buttons and keeps canEnableGetInCarButton, the flag that
 * CanEnableGICarBtn reports. EnableAllOtherControllerButtons drives both together, while
 * SetCanEnableInCarBtn writes the flag with no career check.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>The form buttons and the flag that lets the get-in button show.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- form buttons and the get-in flag

    public void EnableAllTransformationButtons(bool enable)
    {
        // The bike-to-robot button keeps its state here; EnableTransformationButtons switches all
        // three.
        transformRobotToBikeBtn?.SetActive(enable);
        transformRobotToFlyingBtn?.SetActive(enable);
    }

    public void EnableTransformationButtons(bool enable)
    {
        transformBikeToRobotBtn?.SetActive(enable);
        transformRobotToBikeBtn?.SetActive(enable);
        transformRobotToFlyingBtn?.SetActive(enable);
    }

    public void EnableTTBikeBtn(bool enable) => transformRobotToBikeBtn?.SetActive(enable);

    public void EnableButton(GameObject? btn, bool enable) => btn?.SetActive(enable);

    public void EnableAllOtherControllerButtons(bool enable)
    {
        EnableAllTransformationButtons(enable);
        // When the check fails the flag keeps its old value, whether enable is true or false.
        if (CheckIfCanEnableButton()) canEnableGetInCarButton = enable;
    }

    /// <summary>
    /// False only if a career mode or career quest is active and careerQuestHasVehicle is set; a
    /// career quest without a car gives true.
    /// </summary>
    public bool CheckIfCanEnableButton()
    {
        var career = HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected();
        return !(career && careerQuestHasVehicle);
    }

    public bool CanEnableGICarBtn() => canEnableGetInCarButton;

    public void SetCanEnableInCarBtn(bool enableGetINCarBtn) => canEnableGetInCarButton = enableGetINCarBtn;
}
