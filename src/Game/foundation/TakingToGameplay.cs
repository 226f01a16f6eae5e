using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The secret-mode panel's button back into the open world (or, with <see cref="loadSecretMode"/>, into whatever its event list does).</summary>
public class TakingToGameplay : Component
{
    public bool loadSecretMode;
    public UIEvent eventToInvokeWhenLoadingSecretMode = new();
    public GameObject? panel;
    public Image? m_image;

    protected override void Start() => m_image = GetComponent<Image>();

    public void LoadGameplay()
    {
        Time.TimeScale = 1f;
        if (m_image) m_image!.Enabled = false;
        if (panel) panel!.SetActive(false);
        eventToInvokeWhenLoadingSecretMode.Invoke();
        if (loadSecretMode) return;
        BrenvikAdsHelperClass.HideAllBannerAds();
        if (GlobalGameManager.Instance is { } manager)
        {
            // Back to the mode the secret-mode offer interrupted.
            if (HelperFunctionsZK.LoadSecretModeAfterCareerMode()) manager.currentGameMode = CurrentMode.OPENWORLD;
            else if (TimeManager.instance is { } countdown) manager.currentGameMode = countdown.previousMode;
        }
        SceneManager.LoadScene(ZKConstants.GAMEPLAY_SCENE_NAME);
    }
}
