using YVK;
using Zarnik.Engine;

/// <summary>A quest's own car: it stands on its own in the scene, announces itself when switched on and can be marked.</summary>
public sealed class QuestDriveableVehicle : Component
{
    public delegate void DriveableVehicleEnabled(QuestDriveableVehicle dVeh);

    [field: RunState]
    public static event DriveableVehicleEnabled? driveableVehicleEnabled;

    /// <summary>What marks the car (arrow, glow).</summary>
    public List<GameObject?> makeCarProminentObjects = new();
    public QuestDriveableVehicleTrigger? questDriveableVehicleTriggerScript;

    /// <summary>The car's ordinary get-in trigger, given back when the quest is over.</summary>
    public GameObject? defaultHandleTrigger;

    protected override void Awake() => Transform.SetParent(null, true);

    protected override void OnEnable() => driveableVehicleEnabled?.Invoke(this);

    public void MakeCarProminent(bool prominent)
    {
        foreach (var o in makeCarProminentObjects) o?.SetActive(prominent);
    }
}
