using Zarnik.Engine;

/// <summary>The weapon-equip quest's reward popup: hides the HUD when it shows and claims the reward 6 s later.</summary>
public sealed class EnableRewardUIObject : Component
{
    public const float ClaimDelay = 6f;

    [field: RunState] public static event Action? enableRewardObjectEvent;

    protected override void OnEnable()
    {
        enableRewardObjectEvent?.Invoke();
        Invoke(nameof(StartNextTutorial), ClaimDelay);
    }

    public void StartNextTutorial()
    {
        UIManager.instance?.RewardClaimed();
        GameObject.SetActive(false);
    }
}
