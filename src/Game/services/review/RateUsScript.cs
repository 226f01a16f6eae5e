using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The rate-us popup: a row of stars. A low rating closes it, a high one starts the store's in-app review; every way
/// out hides it, resumes play and raises <see cref="continueGameFlowEvent"/> once.
/// </summary>
public class RateUsScript : Component
{
    [field: RunState]
    public static event Action? continueGameFlowEvent;

    public StoreReviewClient? reviewManager;
    public object? playReviewInfo;
    public List<Button> reviewButtons = new();
    public int minStarForReview = 4;
    public GameObject? rateUsPopup;
    public int shownCount;
    public int closeCount;
    public int ratingPopupShownCount;
    public bool reviewed;

    // The time scale from before the popup paused play: closing gives it back instead of forcing 1, so the popup
    // never unpauses a game paused by something else.
    private float timeScaleBeforeShown = 1f;
    private bool setUp;

    private static void Log(string e) => FbAnalytics.Instance?.LogEvent(e);

    protected override void Awake() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        shownCount = Prefs.GetInt(ZKConstants.RATEUS_SHOWN_COUNT);
        closeCount = Prefs.GetInt(ZKConstants.RATEUS_CLOSED_COUNT);
        ratingPopupShownCount = Prefs.GetInt(ZKConstants.RATING_POPUP_SHOWN);
        minStarForReview = GlobalGameManager.Instance?.rateUsSettings.minimumStarIndexToShowGoogleRatePopup ?? minStarForReview;
        for (var i = 0; i < reviewButtons.Count; i++)
        {
            if (!reviewButtons[i]) continue;
            var index = i;
            reviewButtons[i].OnClick.AddListener(() => ReviewButtonClicked(index));
        }
    }

    protected override void OnEnable()
    {
        timeScaleBeforeShown = Time.TimeScale;
        reviewManager = new StoreReviewClient();
        shownCount++;
        Prefs.SetInt(ZKConstants.RATEUS_SHOWN_COUNT, shownCount);
        Log("RU_SHC_" + shownCount);
    }

    public void ReviewButtonClicked(int btnIndex)
    {
        var rating = btnIndex + 1;
        Debug.Log("btnind: " + rating + ">= minstar: " + minStarForReview);
        if (rating < minStarForReview)
        {
            Log("STAR_" + rating + "_CL");
            DisableAndContinueGameFlow();
            return;
        }
        if (GlobalGameManager.Instance is not { } ggm) return;
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            if (!this) return;
            if (connected) Review();
            else RewardPromptPanel.Instance?.ShowInternetNotAvailableMessage();
        }));
    }

    public void Review()
    {
        if (reviewed) return;
        reviewed = true;
        StartCoroutine(ReviewRoutine());
    }

    private IEnumerator ReviewRoutine()
    {
        reviewManager ??= new StoreReviewClient();
        var request = reviewManager.RequestReviewFlow(this);
        yield return request;
        if (request.Error != ReviewErrorCode.NoError) yield break;
        playReviewInfo = request.Info;
        var launch = reviewManager.LaunchReviewFlow(this, playReviewInfo);
        yield return launch;
        playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError) yield break;
        Log("GRP_SH");
        ratingPopupShownCount++;
        Prefs.SetInt(ZKConstants.RATING_POPUP_SHOWN, ratingPopupShownCount);
        Log("GRP_SHC_" + ratingPopupShownCount);
        Prefs.SetInt(ZKConstants.REVIEW_POPUP_SHOWN, 1);
        yield return new WaitForSecondsRealtime(1f);
        DisableAndContinueGameFlow();
    }

    /// <summary>The close button.</summary>
    public void CloseRateUs()
    {
        closeCount++;
        Prefs.SetInt(ZKConstants.RATEUS_CLOSED_COUNT, closeCount);
        Log("RU_CLC_" + closeCount);
        Log("RU_CLOSE_CL");
        DisableAndContinueGameFlow();
    }

    public void DisableAndContinueGameFlow()
    {
        // One way out per showing: a second close path in the same frame must not continue the game twice.
        if (rateUsPopup is { ActiveSelf: false }) return;
        var resume = timeScaleBeforeShown;
        rateUsPopup?.SetActive(false);
        Time.TimeScale = resume;
        continueGameFlowEvent?.Invoke();
    }
}
