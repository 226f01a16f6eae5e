/*
 * Turns trigger and vehicle events into a heading and a prompt, and the button press that follows
 * into a move of the robot. The static events subscribed while the component is enabled fill
 * shared flags: the triggered vehicle, the plane flag and the flag that allows placing.
 * SwitchToRobot reads those flags, so a press without an earlier prompt does nothing. Reports of
 * entering or leaving a vehicle take a separate path through CarStatus, which needs no button.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A quest car (or a plane) is reached on foot as the robot: arriving in another car, on the bike or flying, the heading
/// asks him to get off or turn robot and the vehicle he came with is held still; once he is the robot again he is put at
/// the car's get-in point (or the plane's boarding point) and the car is marked again.
/// </summary>
public sealed class PromptToGoRobotWhenGettingInQuestCar : Component
{
    public delegate void SwitchedToRobotInCarTrigger(bool inVehicleArea, Transform? triggeredVehicle);

    /// <summary>
    /// Raised from PromptToGoInRobot when the hero is already the robot on foot, and only with
    /// isCareerMode false, since UpdateTriggerStatus returns early otherwise.
    /// </summary>
    [field: RunState]
    public static event SwitchedToRobotInCarTrigger? SwitchedToRobotInCarTriggerEvent;

    public const float RemarkDelay = 0.2f;

    public QuestScript? activeQuest;
    public bool questComplete;
    /// <summary>
    /// Read once on enable. Career is evaluated at each press and also counts a selected career
    /// quest, so the two can differ.
    /// </summary>
    public bool isCareerMode;
    /// <summary>
    /// Null outside the trigger; CarStatus takes a non-null value to mean that the hero is at the
    /// quest car.
    /// </summary>
    public Transform? triggeredVehicleWithQuestCar;
    public PlaneTrigger? m_PlaneTrigger;
    public bool isPlaneTrigger;
    /// <summary>
    /// Set by each prompt and cleared here only when a quest completes, so several presses within
    /// one quest can each place the robot.
    /// </summary>
    public bool keepCheckForRobotTransformation;
    public bool headingUpdated;
    public string previousHeadingString = string.Empty;

    /// <summary>The hero has entered a vehicle once since this component exists; never cleared.</summary>
    public bool enteredVehicle;
    public Action? TransformToRobotButtonAction;

    /// <summary>
    /// Looked up afresh on each read: the quest's active driveable vehicle comes first, then the
    /// component on its questVehicle, and null without a live quest.
    /// </summary>
    private QuestDriveableVehicle? QuestCar =>
        activeQuest is { } q && q ? (q.activeQuestDriveableVehicle is { } car && car ? car : q.questVehicle?.GetComponent<QuestDriveableVehicle>()) : null;

    private static bool Career => HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected();

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        QuestScript.questEnabledEvent += CacheActiveQuest;
        QuestManagerScript.QuestCompleteEvent += UpdateQuestCompletionStatus;
        QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent += UpdateTriggerStatus;
        PlaneTrigger.onTriggeredEvent += UpdatePlaneTriggerStatus;
        DriveVehicleScript.playerInVehicleEvent += UpdateCarStatus;
    }

    /// <summary>
    /// Must mirror OnEnable line for line: these events are static and would go on calling a
    /// disabled component.
    /// </summary>
    protected override void OnDisable()
    {
        QuestScript.questEnabledEvent -= CacheActiveQuest;
        QuestManagerScript.QuestCompleteEvent -= UpdateQuestCompletionStatus;
        QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent -= UpdateTriggerStatus;
        PlaneTrigger.onTriggeredEvent -= UpdatePlaneTriggerStatus;
        DriveVehicleScript.playerInVehicleEvent -= UpdateCarStatus;
    }

    protected override void Start()
    {
        // The UI manager has to exist by now, as the buttons are looked up only here.
        TransformToRobotButtonAction = SwitchToRobot;
        if (UIManager.instance is not { } ui) return;
        foreach (var button in new[] { ui.transformBikeToRobotBtn, ui.transformToRobotFlyingBtn })
            if (button?.GetComponent<HudButtonAction>() is { } press) press.action += TransformToRobotButtonAction;
    }

    // ---------------------------------------------------------------- headings

    private void ReplaceHeading(string text)
    {
        // Only the first prompt saves the heading. With "A" showing, a bike prompt and then a car
        // prompt still leave "A" saved, not the bike text.
        if (!headingUpdated)
        {
            previousHeadingString = QuestHeading.Current;
            headingUpdated = true;
        }
        QuestHeading.Show(text);
    }

    private void RestoreHeading()
    {
        if (!headingUpdated) return;
        if (previousHeadingString.Length > 0) QuestHeading.Show(previousHeadingString);
        headingUpdated = false;
    }

    // ---------------------------------------------------------------- triggers

    public void UpdateTriggerStatus(bool inTrigger, Transform? vehicle)
    {
        var pm = PlayerManager.instance;
        if (pm is null) return;
        var onFoot = pm.playerState == PlayerManager.Player.robot && !pm.isRobotFlying();
        // Leaves before the field below is written, so in career mode a robot on foot does not
        // change the remembered vehicle.
        if (isCareerMode && onFoot) return;
        triggeredVehicleWithQuestCar = inTrigger ? vehicle : null;
        PromptToGoInRobot(pm, inTrigger, vehicle);
    }

    private void PromptToGoInRobot(PlayerManager pm, bool inTrigger, Transform? vehicle)
    {
        var ui = UIManager.instance;
        switch (pm.playerState)
        {
            // Has to stand before the plain robot case, which would also match a flying robot.
            case PlayerManager.Player.robot when pm.isRobotFlying():
                ui?.TransformToRobotPrompt(true);
                ReplaceHeading(QuestHeading.TransformIntoRobot);
                keepCheckForRobotTransformation = true;
                break;
            case PlayerManager.Player.bike:
                AskToGetOff(PlayerManager.Player.bike, pm.bike);
                break;
            // The quest car itself is left out, so sitting in it matches no case and prompts
            // nothing. With no quest car the comparison is against null, and any live vehicle
            // prompts.
            case PlayerManager.Player.car when pm.activePlayerVehicle is { } car && car && car.Transform != QuestCar?.Transform:
                AskToGetOff(PlayerManager.Player.car, car);
                break;
            case PlayerManager.Player.robot:
                RestoreHeading();
                SwitchedToRobotInCarTriggerEvent?.Invoke(inTrigger, vehicle);
                break;
        }
    }

    public void UpdatePlaneTriggerStatus(PlaneTrigger trigger, bool inTrigger)
    {
        m_PlaneTrigger = trigger;
        var pm = PlayerManager.instance;
        if (pm is null) return;
        if (pm.playerState == PlayerManager.Player.car) AskToGetOff(PlayerManager.Player.car, pm.activePlayerVehicle);
        else if (pm.playerState == PlayerManager.Player.bike) AskToGetOff(PlayerManager.Player.bike, pm.bike);
        else
        {
            // Returning here keeps isPlaneTrigger for arrivals by car or bike.
            if (pm.playerState == PlayerManager.Player.robot) RestoreHeading();
            return;
        }
        isPlaneTrigger = true;
    }

    /// <summary>The vehicle he came with is held still and he is asked to get off it.</summary>
    private void AskToGetOff(PlayerManager.Player form, GameObject? vehicle)
    {
        // A kinematic body is no longer moved by forces; a vehicle without a Rigidbody still gets
        // the prompt.
        if (vehicle?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        UIManager.instance?.GetOutOfVehiclePrompt(form);
        ReplaceHeading(form == PlayerManager.Player.car ? QuestHeading.GetOffTheCar : QuestHeading.GetOffTheBike);
        keepCheckForRobotTransformation = true;
    }

    // ---------------------------------------------------------------- back to the robot

    /// <summary>A to-robot button was pressed.</summary>
    public void SwitchToRobot()
    {
        if (Career)
        {
            // Tested first because AskToGetOff sets both flags. The plane flag is used up by one
            // press, so the next one takes the car route.
            if (isPlaneTrigger)
            {
                StartCoroutine(PlaceRobot(forPlane: true));
                isPlaneTrigger = false;
            }
            else if (keepCheckForRobotTransformation) StartCoroutine(PlaceRobot(forPlane: false));
            return;
        }
        // Outside career mode the hero must already be the robot at the press, as nothing here
        // waits for him.
        if (!keepCheckForRobotTransformation || PlayerManager.instance is not { playerState: PlayerManager.Player.robot } pm) return;
        QuestCar?.MakeCarProminent(false);
        PutRobotAtCar(pm);
        Invoke(nameof(EnableTrigger), RemarkDelay);
    }

    private void PutRobotAtCar(PlayerManager pm)
    {
        // If the robot, the car, its trigger script or the point is missing, the robot stays where
        // he is.
        if (pm.robot is { } robot && QuestCar?.questDriveableVehicleTriggerScript?.getInCarTransform is { } point)
            robot.Transform.SetPositionAndRotation(point.Position, point.Rotation);
    }

    private IEnumerator PlaceRobot(bool forPlane)
    {
        var pm = PlayerManager.instance;
        if (pm?.robot is not { } robot) yield break;
        // Taken before the waits, so the vehicle hidden later is the one active at the press.
        var vehicle = pm.activePlayerVehicle;
        // Placing waits until the robot has no parent, then half a second more.
        yield return new WaitUntil(() => robot.Transform.Parent is null);
        yield return new WaitForSeconds(0.5f);
        if (vehicle is not null && vehicle) vehicle.SetActive(false);
        if (forPlane)
        {
            if (m_PlaneTrigger?.plane?.getInPlanePosition is { } board) robot.Transform.SetPositionAndRotation(board.Position, board.Rotation);
            // The plane route ends here, without touching the quest car's marking.
            yield break;
        }
        QuestCar?.MakeCarProminent(false);
        PutRobotAtCar(pm);
        Invoke(nameof(EnableTrigger), RemarkDelay);
    }

    public void EnableTrigger() => QuestCar?.MakeCarProminent(true);

    /// <summary>Out of the first car ridden, standing by the quest car: that car goes and the robot is put at the quest car.</summary>
    public void UpdateCarStatus(bool inVehicle, Transform? vehicle) => StartCoroutine(CarStatus(inVehicle, vehicle));

    private IEnumerator CarStatus(bool inVehicle, Transform? vehicle)
    {
        if (enteredVehicle) yield break;
        var pm = PlayerManager.instance;
        // An entry report waits here too while the robot has a parent. If he is parented during
        // the ride, enteredVehicle is still false when he gets out, which lets the exit report of
        // that same ride past the test above.
        if (pm?.robot is { } robot) yield return new WaitUntil(() => !robot || robot.Transform.Parent is null);
        if (!inVehicle)
        {
            // Only a vehicle other than the quest car is hidden, and only with the trigger
            // remembered and the hero in robot form.
            if (pm is not null && QuestCar is { } car && vehicle is not null && vehicle != car.Transform && triggeredVehicleWithQuestCar is not null
                && pm.playerState == PlayerManager.Player.robot)
            {
                vehicle.GameObject.SetActive(false);
                PutRobotAtCar(pm);
            }
            yield break;
        }
        enteredVehicle = true;
    }

    // ---------------------------------------------------------------- quest bookkeeping

    public void CacheActiveQuest(QuestScript? quest)
    {
        questComplete = false;
        activeQuest = quest;
        if (quest is not null && quest.questVehicle is null) UIManager.instance?.DisableTransformationButtonAnimations();
    }

    public void UpdateQuestCompletionStatus(QuestScript? quest)
    {
        // Drops a pending EnableTrigger, which would otherwise mark the car again up to 0.2 s
        // after the quest is complete.
        CancelInvoke();
        questComplete = true;
        keepCheckForRobotTransformation = false;
    }
}
