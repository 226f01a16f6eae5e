using YVK;
using Zarnik.Engine;

/// <summary>A career quest's fight sub-task: switched on when the enemy line closes, it calls the level mission in.</summary>
public sealed class StartLevelMissionOnEnable : Component
{
    protected override void OnEnable() => LocalGameManager.instance?.AfterTutorialTransformation();
}
