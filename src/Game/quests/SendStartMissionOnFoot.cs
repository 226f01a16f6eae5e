using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// Lets a career quest's fight begin once the hero stands at its location as the robot on foot: at once when he
/// arrives so, otherwise 2 s after he has left his car, bike or flight there. It sends "Start:Mission".
/// </summary>
public sealed class SendStartMissionOnFoot : Component
{
    /// <summary>Game seconds from switching to the robot to the start.</summary>
    public const float AfterSwitch = 2f;

    public bool waitingForRobot;

    protected override void OnEnable() => QuestManagerScriptCareerMode.OnLocationReachedEvent += LocationReached;

    protected override void OnDisable() => QuestManagerScriptCareerMode.OnLocationReachedEvent -= LocationReached;

    private static bool OnFoot => PlayerManager.instance is not { } pm
        || (pm.playerState == PlayerManager.Player.robot && !pm.isRobotFlying() && !pm.activePlayerVehicle);

    public void LocationReached()
    {
        if (OnFoot) Send();
        else waitingForRobot = true;
    }

    protected override void Update()
    {
        if (!waitingForRobot || !OnFoot) return;
        waitingForRobot = false;
        Invoke(nameof(Send), AfterSwitch);
    }

    private void Send() => QuestKit.Send(null, QuestConstantsZK.START_MISSION_STRING);
}
