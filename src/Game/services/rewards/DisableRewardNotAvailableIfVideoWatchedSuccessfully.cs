using Zarnik.Engine;

/// <summary>While enabled, keeps the "no reward available" panel hidden.</summary>
// Waits for the rewarded panels of the boss and sniper scenes.
public class DisableRewardNotAvailableIfVideoWatchedSuccessfully : Component
{
    public GameObject? rewardNotAvailablePanel;
    public bool isThisObjectActive;

    protected override void OnEnable() => isThisObjectActive = true;

    protected override void OnDisable() => isThisObjectActive = false;

    protected override void Update()
    {
        if (isThisObjectActive && rewardNotAvailablePanel is { ActiveSelf: true }) rewardNotAvailablePanel.SetActive(false);
    }
}
