/*
 * While enabled, waits for either of two rate-us components to signal that the game may go on,
 * then moves the player forward through BossModeGPUIHandler.
 */
using Zarnik.Engine;

/// <summary>After the complete screen's rate-us step: the next boss level, or the open world after the last one.</summary>
public sealed class ShowRateUsBossMode : Component
{
    protected override void OnEnable()
    {
        ReviewManagerScript.continueGameFlowEvent += ChangeCurrentSelectedLevel;
        RateUsScript.continueGameFlowEvent += ChangeCurrentSelectedLevel;
    }

    protected override void OnDisable()
    {
        ReviewManagerScript.continueGameFlowEvent -= ChangeCurrentSelectedLevel;
        RateUsScript.continueGameFlowEvent -= ChangeCurrentSelectedLevel;
    }

    public void ChangeCurrentSelectedLevel()
    {
        var ggm = GlobalGameManager.Instance;
        // Without a game manager the level counts as not the last, so NextLevel is asked for.
        if (ggm is null || !ggm.isLastLevel(CurrentMode.BOSS))
        {
            BossModeGPUIHandler.instance?.NextLevel();
            return;
        }
        ggm.currentGameMode = CurrentMode.OPENWORLD;
        // Only a stored 1 leads to the gameplay scene; any other value goes to the tutorial first.
        var scene = Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN) == 1 ? ZKConstants.GAMEPLAY_SCENE_NAME : ZKConstants.TUTORIAL_SCENE_NAME;
        BossModeGPUIHandler.instance?.UseFakeLoadingThenLoadScene(scene);
    }
}
