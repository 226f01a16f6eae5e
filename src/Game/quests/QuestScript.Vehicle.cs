using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The quest car half of a quest: where the route points (the target marker or the quest car), when the car is marked
/// and the heading asks the hero to get in, and where his car is parked when the location is reached.
/// </summary>
public sealed partial class QuestScript
{
    /// <summary>Seconds a parked car's get-in trigger stays off.</summary>
    public const float ParkedTriggerOff = 2f;

    public delegate void VehicleParked(Transform vehicle);

    /// <summary>A car was parked at the quest's park point.</summary>
    [field: RunState] public static event VehicleParked? VehicleParkedEvent;

    public QuestDriveableVehicle? activeQuestDriveableVehicle;

    private QuestDriveableVehicle? QuestCar => activeQuestDriveableVehicle is { } car && car ? car : null;

    private void ListenForVehicles(bool listen)
    {
        if (listen)
        {
            if (!isCareerMode) QuestDriveableVehicle.driveableVehicleEnabled += CacheQuestVehicle;
            DriveVehicleScript.playerInVehicleEvent += UpdateQuestVehiclePath;
            if (questVehicle is not null) PromptToGoRobotWhenGettingInQuestCar.SwitchedToRobotInCarTriggerEvent += PromptToGetInVehicle;
            QuestManagerScript.OnLocationReachedEvent += DontMakeQuestVehicleProminent;
            QuestManagerScript.getOffCarClickedOnLocationReachedEvent += UpdateCarPosition;
            QuestManagerScript.QuestCompleteEvent += UpdateQuestStatus;
            return;
        }
        QuestDriveableVehicle.driveableVehicleEnabled -= CacheQuestVehicle;
        DriveVehicleScript.playerInVehicleEvent -= UpdateQuestVehiclePath;
        PromptToGoRobotWhenGettingInQuestCar.SwitchedToRobotInCarTriggerEvent -= PromptToGetInVehicle;
        QuestManagerScript.OnLocationReachedEvent -= DontMakeQuestVehicleProminent;
        QuestManagerScript.getOffCarClickedOnLocationReachedEvent -= UpdateCarPosition;
        QuestManagerScript.QuestCompleteEvent -= UpdateQuestStatus;
        makeVehicleProminent = false;
    }

    // ---------------------------------------------------------------- route target

    public void SetPathTarget(Transform? target)
    {
        mapPathCreator.instance?.SetTarget(target);
        if (QuestCar is { } car && target is not null && target != car.Transform) pathLocationTarget = target;
    }

    public void MakeCarProminent(bool prominent)
    {
        makeVehicleProminent = prominent;
        QuestCar?.MakeCarProminent(prominent);
        if (prominent) pathLocationTarget?.GameObject.SetActive(false);
    }

    public bool canMakeCarProminent() => makeVehicleProminent;

    public void CacheQuestVehicle(QuestDriveableVehicle? car)
    {
        activeQuestDriveableVehicle = car;
        if (car is null || !questRelatedInfo.makeCarProminentOnQuestStart) return;
        makeVehicleProminent = true;
        locationEnabled = false;
        MakeCarProminent(true);
        SetPathTarget(car.Transform);
    }

    public void SetDriveableVehAsPathTarget()
    {
        if (QuestCar is not { } car) return;
        mapPathCreator.instance?.SetTarget(car.Transform);
        MakeCarProminent(true);
        QuestVehicleActive();
    }

    public void QuestVehicleActive()
    {
        if (!makeVehicleProminent || QuestCar is null) return;
        previousHeadingText = QuestHeading.Current;
        QuestHeading.Show(QuestHeading.GetInTheCar);
        pathLocationTarget?.GameObject.SetActive(false);
    }

    /// <summary>The hero got into or out of a vehicle.</summary>
    public void UpdateQuestVehiclePath(bool inVehicle, Transform? currentPlayerVehicle)
    {
        var car = QuestCar;
        if (inVehicle && car is not null && currentPlayerVehicle == car.Transform)
        {
            Log("IN_CAR");
            if (pathLocationTarget is null || locationEnabled) return;
            SetPathTarget(pathLocationTarget);
            pathLocationTarget.GameObject.SetActive(true);
            car.MakeCarProminent(false);
            UIManager.instance?.RenderAllGameplayCanvases(true);
            if (previousHeadingText.Length == 0) return;
            // The robot's controls stay with the vehicle hub, which hid them for the ride and gives them back on the
            // way out: shown here they would float over the car's own.
            QuestHeading.Show(previousHeadingText);
            makeVehicleProminent = false;
            return;
        }
        if (!makeVehicleProminent || car is null) return;
        if (!inVehicle && currentPlayerVehicle == car.Transform) Log("OUT_OF_CAR");
        SetPathTarget(car.Transform);
        pathLocationTarget?.GameObject.SetActive(false);
        car.MakeCarProminent(true);
        QuestHeading.Show(QuestHeading.GetInTheCar);
    }

    /// <summary>The hero came near the quest car or left it (the quest-car prompt's event).</summary>
    public void PromptToGetInVehicle(bool inVehicleArea, Transform? triggeredVehicle)
    {
        var ui = UIManager.instance;
        var car = QuestCar;
        if (car is null || triggeredVehicle != car.Transform) ui?.GetInVehiclePrompt(PlayerManager.Player.robot, false);
        switch (PlayerManager.instance?.playerState)
        {
            case PlayerManager.Player.robot:
                var offer = car is not null && inVehicleArea && !questComplete && makeVehicleProminent;
                if (offer) QuestHeading.Show(QuestHeading.GetInTheCar);
                ui?.GetInVehiclePrompt(PlayerManager.Player.robot, offer);
                break;
            case PlayerManager.Player.car:
                ui?.GetInVehiclePrompt(PlayerManager.Player.robot, false);
                break;
            default:
                if (pathLocationTarget is null) break;
                SetPathTarget(pathLocationTarget);
                pathLocationTarget.GameObject.SetActive(true);
                car?.MakeCarProminent(false);
                ui?.DisableGetInCarButtonAnimation();
                ui?.RenderAllGameplayCanvases(true);
                if (previousHeadingText.Length > 0) QuestHeading.Show(previousHeadingText);
                break;
        }
    }

    public void DontMakeQuestVehicleProminent()
    {
        if (QuestCar is not { } car) return;
        makeVehicleProminent = false;
        car.MakeCarProminent(false);
    }

    // ---------------------------------------------------------------- parking and completion

    /// <summary>Parks the player's car at the park point; its get-in trigger is off for <see cref="ParkedTriggerOff"/> s.</summary>
    public void UpdateCarPosition()
    {
        if (vehicleParkPointOnLocationReached is not { } point) return;
        var career = HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected();
        // The career manager is not in this build: its car is the open-world manager's too.
        var car = career ? activePlayerVehicle ?? Owm?.GetActivePlayerVehicle() : Owm?.GetActivePlayerVehicle();
        if (car is null || !car) return;
        var parts = car.GetComponent<VehicleComponents>();
        parts?.handleTrigger?.GameObject.SetActive(false);
        car.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        QuestTrace.Write("parked " + car.Name);
        VehicleParkedEvent?.Invoke(car.Transform);
        // The car itself re-arms its trigger, so a quest that goes away within the wait cannot leave it off.
        if (parts is not null) (car.GetComponent<ParkedVehicleTriggerRearm>() ?? car.AddComponent<ParkedVehicleTriggerRearm>()).Arm(ParkedTriggerOff);
    }

    public void UpdateQuestStatus(QuestScript? completedQuest)
    {
        makeVehicleProminent = false;
        questComplete = true;
        if (QuestCar is { } car)
        {
            car.questDriveableVehicleTriggerScript?.GameObject.SetActive(false);
            car.defaultHandleTrigger?.SetActive(true);
        }
        UIManager.instance?.DisableGetInCarButtonAnimation();
    }

    // ---------------------------------------------------------------- scene-bound

    public void EnableDriveableVehicle()
    {
        if (questVehicle is null) return;
        questVehicle.SetActive(true);
        if (makeVehicleProminent) questTargetLocation?.SetActive(false);
        activeQuestDriveableVehicle = questVehicle.GetComponent<QuestDriveableVehicle>();
    }

    public void ChangeDriveableCarPosition(Transform t) => questVehicle?.Transform.SetPositionAndRotation(t.Position, t.Rotation);
}
