using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The tutorial's laser step: outside the city the hero's input does not read the laser button, so the step's
/// own button sets the laser on here; its button goes once the laser fires. While it burns, the auto-aim (off for the
/// rest of the tutorial) holds the crosshair on the step's car, so the beam finds it.</summary>
public sealed class SetLazerInputToOneInTutorial : Component
{
    /// <summary>How high above the car's base the crosshair sits.</summary>
    public const float AimHeight = 1f;

    public CharacterInput? charInput;
    public Button? lazerBtn;
    public Transform? aimTarget;

    public void EnableLazer(bool isLazer)
    {
        if (charInput is not null) charInput.lazerInput = isLazer;
        if (isLazer) lazerBtn?.GameObject.SetActive(false);
        else if (AimLockController.instance is { } aim) aim.lockedCrossHair = AimLockController.ScreenCentre;
    }

    protected override void Update()
    {
        if (charInput is not { lazerInput: true } || aimTarget?.GameObject is not { } car || !car || !car.ActiveInHierarchy) return;
        if (AimLockController.instance is not { } aim || aim.Cam is not { } cam) return;
        var s = cam.WorldToScreenPoint(car.Transform.Position + new Vector3(0f, AimHeight, 0f));
        aim.lockedCrossHair = new Vector2(s.X, s.Y);
        aim.lockedCrossHairColor = AimLockController.LockedColor;
    }
}
