using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The continue button of the open-world level-complete screen.</summary>
public class TapToContinueClicked : Component
{
    [field: RunState]
    public static event Action? showRateUsPopupEvent;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnTapToContinue);

    /// <summary>The button's press; in career mode the screen continues by itself.</summary>
    public void OnTapToContinue()
    {
        if (HelperFunctionsZK.IsGamplaySceneLoaded() && GlobalGameManager.Instance?.currentGameMode != CurrentMode.CAREER)
            showRateUsPopupEvent?.Invoke();
    }
}
