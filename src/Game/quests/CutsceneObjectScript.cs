using Zarnik.Engine;

/// <summary>The root of a cutscene: while it is on, the HUD's power panel goes in "GamePlay", and it announces itself
/// (for the overlay) with its captions.</summary>
public sealed class CutsceneObjectScript : Component
{
    public delegate void CutsceneEvent(bool enabled, CutsceneObjectScript cutsceneObj);

    [field: RunState] public static event CutsceneEvent? cutsceneEnabledEvent;

    public GameObject? captions;
    public GameObject? gpuiInUIManager;

    protected override void OnEnable()
    {
        if (HelperFunctionsZK.IsGamplaySceneLoaded())
        {
            gpuiInUIManager ??= UIManager.instance?.hudPanel?.powerPanelFiller?.GameObject;
            gpuiInUIManager?.SetActive(false);
        }
        cutsceneEnabledEvent?.Invoke(true, this);
    }

    protected override void OnDisable()
    {
        if (HelperFunctionsZK.IsGamplaySceneLoaded()) gpuiInUIManager?.SetActive(true);
        cutsceneEnabledEvent?.Invoke(false, this);
    }

    public void EnableCaptions(bool enable) => captions?.SetActive(enable);
}
