/// <summary>Animation flags and panel names of the in-house UI library.</summary>
// Waits for the hostile humanoids, whose animation flags it names.
public static class VeyConstantManager
{
    public static readonly string idle = "idle";
    public static readonly string walk = "walk";
    public static readonly string shoot = "shoot";
    public static readonly string dead = "dead";

    public static readonly string gamePlay = "GamePlay";
    public static readonly string pause = "Pause";
    public static readonly string levelFail = "LevelFail";
    public static readonly string levelComplete = "LevelComplete";
    public static readonly string rewardedVideoPanel = "RewardedVideo";
    public static readonly string objectivePanel = "ObjectivePanel";
}
