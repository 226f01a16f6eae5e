using YVK;
using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The arrival at the headquarters: on foot the cutscene starts at once; on a bike or in a car the hero is
/// told to get off first, and the cutscene follows the get-off press.</summary>
/// <remarks>The listener added to the get-off button goes once it has run, so a later press does not run the
/// cutscene again.</remarks>
public sealed class HeadQuartersLocationTriggered : Component
{
    public const float RobotHideDelay = 1f;
    public const float RobotShowDelay = 1.5f;

    public UIEvent eventOnTrigger = new();
    public Action? getOffButtonAction;

    private Button? getOffButton;
    private HudButtonAction? getOffPress;

    public void LocationTriggered()
    {
        var pm = PlayerManager.instance;
        var ui = UIManager.instance;
        if (pm is null) return;
        switch (pm.playerState)
        {
            case PlayerManager.Player.robot:
                pm.DisableRobotMovement();
                ui?.ResetRobotJoyStickInputs();
                EnableCutscene();
                break;
            case PlayerManager.Player.bike:
                if (pm.bike?.GetComponent<Rigidbody>() is { } bikeBody) bikeBody.IsKinematic = true;
                ui?.bikeControls?.SetActive(false);
                EnableHeading("GET OFF BIKE");
                ui?.GetOutOfVehiclePrompt(PlayerManager.Player.bike);
                ListenOnce(ui?.transformBikeToRobotBtn, EnableCutscene);
                break;
            case PlayerManager.Player.car:
                if (pm.activePlayerVehicle is not { } car || !car) return;
                if (car.GetComponent<Rigidbody>() is { } carBody) carBody.IsKinematic = true;
                ui?.carControls?.SetActive(false);
                EnableHeading("GET OFF CAR");
                ui?.GetOutOfVehiclePrompt(PlayerManager.Player.car);
                ListenOnce(ui?.getInOutCarBtn, EnableCutsceneCar);
                break;
        }
    }

    private void ListenOnce(GameObject? buttonObject, Action action)
    {
        if (buttonObject is null) return;
        getOffButtonAction = () =>
        {
            StopListening();
            action();
        };
        if (buttonObject.GetComponent<Button>() is { } button)
        {
            getOffButton = button;
            button.OnClick.AddListener(getOffButtonAction);
        }
        // The HUD's form controls are on-screen buttons: the press is heard here, beside their own action, since that
        // action hides the button's panel in the same frame.
        else if (buttonObject.GetComponent<HudButtonAction>() is { } press)
            getOffPress = GameObject.AddComponent<HudButtonAction>().Configure(press.buttonName, getOffButtonAction);
    }

    private void StopListening()
    {
        if (getOffButton is not null && getOffButtonAction is not null) getOffButton.OnClick.RemoveListener(getOffButtonAction);
        if (getOffPress is not null && getOffPress) Destroy(getOffPress);
        getOffButton = null;
        getOffPress = null;
    }

    protected override void OnDestroy() => StopListening();

    public void EnableHeading(string text)
    {
        if (QuestManagerScript.instance is not { } manager) return;
        manager.questUI.ShowHeading(text);
        manager.InvokeHeadingEnabledEvent(text);
    }

    public void EnableCutscene()
    {
        eventOnTrigger.Invoke();
        Invoke(nameof(DisableRobot), RobotHideDelay);
    }

    public void DisableRobot() => PlayerManager.instance?.robot?.SetActive(false);

    public void EnableCutsceneCar() => StartCoroutine(WaitUntilOutOfCar());

    private IEnumerator WaitUntilOutOfCar()
    {
        while (PlayerManager.instance?.robot is { } robot && robot.Transform.Parent is not null) yield return null;
        PlayerManager.instance?.robot?.SetActive(false);
        EnableCutscene();
    }

    public void EnableRobot()
    {
        UIManager.instance?.fadeImage?.SetActive(true);
        Invoke(nameof(EnablePlayer), RobotShowDelay);
    }

    public void EnablePlayer() => PlayerManager.instance?.robot?.SetActive(true);
}
