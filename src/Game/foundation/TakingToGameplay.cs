using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The secret-mode panel's button back into the open world (or, with <see cref="loadSecretMode"/>, into whatever its event list does).</summary>
// Waits for the secret mode's exit panel, whose button it carries.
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
        if (HelperFunctionsZK.LoadSecretModeAfterCareerMode())
        {
            if (GlobalGameManager.Instance is { } manager) manager.currentGameMode = CurrentMode.OPENWORLD;
        }
        // Otherwise the mode goes back to the one the secret-mode countdown interrupted, once that countdown is in the game.
        SceneManager.LoadScene(ZKConstants.GAMEPLAY_SCENE_NAME);
    }
}
