using Zarnik.Engine;

/// <summary>
/// Records the player's consent to ads. In the consent scene it shows the question and moves on to the next scene in
/// build order after 5 s, or 3 s after an answer; elsewhere it is a plain consent panel that stores the answer.
/// "userConsent" only ever holds an answer the player gave (1 agreed, 0 declined): without one it reads as declined.
/// </summary>
public class UserConsentManager : Component
{
    private const string ConsentKey = "userConsent";
    private const string TermsShownKey = "TermsShown";
    private const float NoAnswerDelay = 5f;
    private const float AfterAnswerDelay = 3f;

    public GameObject? TermsPanel;
    public GameObject? Background;
    public bool userConsent;
    public bool checkForData;
    public string latestVersion = string.Empty;

    /// <summary>The privacy-policy page the privacy button opens.</summary>
    public string privacyPolicyUrl = "https://zarnik.example/privacy";

    private static bool InConsentScene => SceneManager.ActiveSceneName == ZKConstants.CONSENT_SCENE_NAME;

    protected override void Awake()
    {
        Prefs.SetInt(TermsShownKey, 1);
        // No answer is no consent; an answer from an earlier run stays.
        if (!Prefs.HasKey(ConsentKey)) Prefs.SetInt(ConsentKey, 0);
    }

    protected override void Start()
    {
        if (InConsentScene)
        {
            // The player must be able to answer, so the question stays up until the scene moves on.
            if (TermsPanel) TermsPanel!.SetActive(true);
            Debug.Log("userConsent: " + userConsent);
            StartAds(Prefs.GetInt(ConsentKey) == 1);
            Invoke(nameof(LoadNextScene), NoAnswerDelay);
        }
        else
        {
            if (Background) Background!.SetActive(false);
        }
    }

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    private void Answer(bool agreed)
    {
        Prefs.SetInt(ConsentKey, agreed ? 1 : 0);
        Prefs.SetInt(TermsShownKey, 1);
        // The answer must survive a crash before the next orderly quit.
        Prefs.Save();
        userConsent = agreed;
        StartAds(agreed);
        if (TermsPanel) TermsPanel!.SetActive(false);
        if (InConsentScene) Invoke(nameof(LoadNextScene), AfterAnswerDelay);
    }

    /// <summary>(Re)starts the ads service; ad loads read the stored answer themselves.</summary>
    private void StartAds(bool agree)
    {
        AdsManagerWrapper.Instance?.initialize(agree);
    }

    public void OpenPolcyLink()
    {
        if (!string.IsNullOrWhiteSpace(privacyPolicyUrl)) Application.OpenURL(privacyPolicyUrl);
    }

    public void LoadNextScene()
    {
        var next = (SceneManager.ActiveScene?.BuildIndex ?? -1) + 1;
        if (next <= 0 || next >= SceneManager.SceneCountInBuildSettings)
        {
            Debug.LogWarning("UserConsentManager: no scene follows " + SceneManager.ActiveSceneName + " in the build order.");
            return;
        }
        SceneManager.LoadScene(next);
    }
}
