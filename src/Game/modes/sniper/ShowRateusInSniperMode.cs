using Zarnik.Engine;

/// <summary>
/// Goes on after the rate-us step of the sniper complete screen: to the next level, or to the open world after the
/// last one. It hands over to the screen's own continue, which is judged by the level played and runs once per win,
/// so the review's "go on" and the screen's continue never load twice.
/// </summary>
public sealed class ShowRateusInSniperMode : Component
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
        if (GetComponent<LevelCompleteUI>() is { } screen)
        {
            screen.ContinueSniper();
            return;
        }
        // Without the screen: the next level while one is left, else the open world.
        if (DataManager.Instance is { } data && !data.isLastLevel())
        {
            GamePlayUIHandler.Instance?.NextLevel(CurrentMode.SNIPER);
            return;
        }
        if (GlobalGameManager.Instance is not { } ggm) return;
        ggm.currentGameMode = CurrentMode.OPENWORLD;
        GamePlayUIHandler.Instance?.UseFakeLoadingThenLoadScene(Prefs.GetInt(ZKConstants.TUTORIAL_SHOWN) == 1 ? ZKConstants.GAMEPLAY_SCENE_NAME : ZKConstants.TUTORIAL_SCENE_NAME);
    }
}
