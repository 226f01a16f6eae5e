using Zarnik.Engine;

/// <summary>While its panel is up in "GamePlay", the hero's bike (if he rides it) is switched off, which silences it.</summary>
public sealed class StopBikeSoundOnEnable : Component
{
    public bool isGameplay;

    private static bool RidingBike => YVK.PlayerManager.instance is { playerState: YVK.PlayerManager.Player.bike, bike: not null } pm && pm;

    protected override void OnEnable()
    {
        isGameplay = HelperFunctionsZK.IsGamplaySceneLoaded();
        if (isGameplay && RidingBike) YVK.PlayerManager.instance!.bike!.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (isGameplay && RidingBike) YVK.PlayerManager.instance!.bike!.SetActive(true);
    }
}
