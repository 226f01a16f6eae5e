/*
 * Holds one career level's scene data, which CareerModeMissionManager reads to stage the talk and
 * start the quest. InitializeMission separately moves the robot to its start and locks the camera
 * to the player. The manager also keeps its start-once flag here.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>One career level's mission record: where the hero starts, the start point, the staged conversation's
/// places, the giver's animator and the lines with their narrator clips.</summary>
public sealed class CareerModeMission : Component
{
    public string missionName = "CITY RESCUER";
    public Transform? playerStartingPosition;
    public Transform? playerPositionAfterConversationInCareerMode;
    /// <summary>
    /// Needs a MissionStartTrigger on its object, or the manager's delayed start only logs a
    /// warning.
    /// </summary>
    public Transform? targetLocationTransform;
    public Transform? dummyPlayerDialoguePosition;
    public Transform? dialogueCameraPosition;
    public GameObject? missionStartTrigger;
    public Animator? missionGiverAnimator;
    public string[] missionStartingDialogues = [];
    /// <summary>
    /// Matched to missionStartingDialogues by index; a missing or null clip holds its line for 3 s.
    /// </summary>
    public AudioClip?[] narratorDialogues = [];
    public bool skipConversationAutomatically;
    public GameObject? missionGiverRelatedObjects;
    public float cutsceneDuration = 10f;

    public bool canRotateTowardsPath;

    /// <summary>
    /// Set before the quest starts, so a repeated trigger returns early; selecting the mission
    /// again clears it.
    /// </summary>
    public bool IsConversationSkipped { get; set; }

    public void InitializeMission()
    {
        if (!HelperFunctionsZK.isCareerMode() || !HelperFunctionsZK.IsWeaponEquipQuestComplete()) return;
        targetLocationTransform?.GameObject.SetActive(false);
        UIManager.instance?.EnableAllTransformationButtons(false);
        // The start is raised one unit, so height 2 becomes 3; without a robot or start only the
        // move is skipped.
        var pm = PlayerManager.instance;
        if (pm?.robot is { } robot && playerStartingPosition is { } start)
            robot.Transform.SetPositionAndRotation(start.Position + Vector3.UnitY, start.Rotation);
        canRotateTowardsPath = true;
        pm?.LockCameraToPlayer();
    }

    public bool GetCanRotateTowardsPath() => canRotateTowardsPath;
}
