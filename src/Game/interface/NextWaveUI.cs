using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Ends the wave banner: its animation calls <see cref="UIShown"/> once it has been seen.</summary>
public sealed class NextWaveUI : Component
{
    public UIEvent eventToInvokeOnWaveUIShown = new();

    /// <summary>In career mode the quest content panel hides before the next wave is asked for.</summary>
    public GameObject? careerQuestContentPanel;

    public void UIShown()
    {
        if (SceneManager.ActiveSceneName == ZKConstants.SNIPER_MODE_SCENE_NAME)
        {
            eventToInvokeOnWaveUIShown.Invoke();
            return;
        }
        if (HelperFunctionsZK.isCareerMode()) careerQuestContentPanel?.SetActive(false);
        UIManager.instance?.WaveUIShown();
    }
}
