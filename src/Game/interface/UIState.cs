/// <summary>The gameplay scene's full-screen panel states.</summary>
public enum UIState
{
    pause = 0,
    gamePlay = 1,
    levelComplete = 2,
    levelFail = 3,
    rewardedVideo = 4,
    resume = 5,
    rateUS = 6,
}
