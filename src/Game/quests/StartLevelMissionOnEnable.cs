using YVK;
using Zarnik.Engine;

/// <summary>A career quest's fight sub-task: switched on when the enemy line closes, it calls the level mission in,
/// through the level's short lessons (MOVE, JUMP, the bike, fire) the first time.</summary>
public sealed class StartLevelMissionOnEnable : Component
{
    protected override void OnEnable()
    {
        if (TutorialManager.instance is { } lessons && lessons) lessons.StartTutorialSeq();
        else LocalGameManager.instance?.AfterTutorialTransformation();
    }
}
