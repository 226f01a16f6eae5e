using Zarnik.Engine;

namespace YVK;

/// <summary>For a stretch of play that keeps the hero on foot: the form buttons go, and the get-in-car button with
/// them unless told otherwise.</summary>
// Waits for the quest and cutscene objects that keep the hero on foot.
public sealed class DisableTransformationButtonsAndGetinCarFunctionality : Component
{
    public bool disableGetInCarFuncionality = true;

    protected override void Start()
    {
        if (UIManager.instance is not { } ui || !ui) return;
        ui.EnableAllTransformationButtons(false);
        if (disableGetInCarFuncionality) ui.canEnableGetInCarButton = false;
    }
}
