/*
 * Start reads the settings for the current kind of scene and the stored count, and sets the lock
 * from them. After that two static events drive the component: a performed attack reaches
 * AttackButtonPressed, which spends a use, and a watched video reaches UnlockAbility, which
 * refills. In between, a press on the overlay runs ShowRewarded, and the prompt panel notes the
 * ability in unlockedAbility so the reward finds its way back. EnableLocks switches the badge, the
 * overlay and the attack button together.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Gives a special ability a number of uses: each use counts down, at zero the button locks, and one rewarded video
/// refills the uses. The count is stored per ability, separately in boss mode and elsewhere.
/// </summary>
public class DIrectVideoAbilityLockHandler : Component
{
    public SpecialAbilityType abilityType = SpecialAbilityType.NEW_GROUND_SMASH;
    public GameObject? lockedDetails;
    public Button? showRewardedButton;
    public GameObject? attacksLeftUI;
    public Text? attackLeftText;
    public Component? simpleButton;
    public int attacksLeft;
    public NewAbilitiesAttackSettings? attackSetting;
    public NewAbilitiesAttackSettingsBossMode? attackSettingBM;
    public bool isBossMode;
    public bool buttonClicked;

    /// <summary>
    /// The delayed switch-off that EnableLocks(true) starts. It is kept so that a refill within
    /// those two seconds can kill it before it disables the reopened button.
    /// </summary>
    private Tween? pendingSwitchOff;
    private bool unlimited;

    /// <summary>
    /// Gives BEAM_ATTACK_AttacksLeftB in boss mode and BEAM_ATTACK_AttacksLeftOW elsewhere, so
    /// isBossMode must be set before the first read. Renaming an enumeration member or a suffix
    /// loses the stored counts.
    /// </summary>
    private string Key => abilityType + "_AttacksLeft" + (isBossMode ? "B" : "OW");

    /// <summary>
    /// Locking disables simpleButton, not this component, so the reward event still arrives while
    /// the ability is locked.
    /// </summary>
    protected override void OnEnable()
    {
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += UnlockAbility;
        SpecialAttackAnimationCallbackHandler.specialAttackPerformedEvent += AttackButtonPressed;
    }

    protected override void OnDisable()
    {
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= UnlockAbility;
        SpecialAttackAnimationCallbackHandler.specialAttackPerformedEvent -= AttackButtonPressed;
    }

    protected override void Start()
    {
        isBossMode = HelperFunctionsZK.isBossModeSceneLoaded();
        var ggm = GlobalGameManager.Instance;
        bool lockByDefault;
        int initial;
        if (isBossMode)
        {
            attackSettingBM = ggm?.GetAttackSettingsForGivenAbilityBossMode(abilityType);
            lockByDefault = attackSettingBM?.lockByDefault ?? false;
            initial = attackSettingBM?.initialTries ?? 0;
            unlimited = attackSettingBM is null;
        }
        else
        {
            attackSetting = ggm?.rVideoSettings.GetAttackSettingsForGivenAbility(abilityType);
            lockByDefault = attackSetting?.lockByDefault ?? false;
            initial = attackSetting?.canUseAttackHowManyTimes ?? 0;
            unlimited = attackSetting is null;
        }
        if (unlimited)
        {
            // An ability missing from the settings has no use limit.
            Debug.Log($"No use settings for {abilityType}; it is not limited.");
            lockedDetails?.SetActive(false);
            attacksLeftUI?.SetActive(false);
            if (simpleButton) simpleButton!.Enabled = true;
            return;
        }
        attacksLeft = Prefs.GetInt(Key, initial);
        if (!lockByDefault) EnableLocks(false);
        // Comes after the default check so that an empty count wins: with 0 uses left, an ability
        // open by default is opened and at once locked again.
        if (attacksLeft == 0) EnableLocks(true);
        UpdateAttacksLeftText();
        showRewardedButton?.OnClick.AddListener(() => ShowRewarded(abilityType));
    }

    public void EnableLocks(bool canLock)
    {
        attacksLeftUI?.SetActive(!canLock);
        lockedDetails?.SetActive(canLock);
        pendingSwitchOff?.Kill();
        pendingSwitchOff = null;
        if (canLock)
        {
            CancelInvoke(nameof(EnableAttackButton));
            pendingSwitchOff = Tweens.DelayedCall(2f, () =>
            {
                if (simpleButton) simpleButton!.Enabled = false;
            });
        }
        else
        {
            if (simpleButton) simpleButton!.Enabled = true;
            // Cancelled first, so repeated unlocking does not stack several repeating calls.
            CancelInvoke(nameof(EnableAttackButton));
            InvokeRepeating(nameof(EnableAttackButton), 1f, 1f);
        }
    }

    /// <summary>
    /// Runs every second while unlocked, so anything else that disables the button is overruled
    /// within about a second as long as uses remain.
    /// </summary>
    public void EnableAttackButton()
    {
        if (attacksLeft > 0 && simpleButton && !simpleButton!.Enabled) simpleButton.Enabled = true;
    }

    public void AttackButtonPressed(SpecialAbilityType type)
    {
        // The event carries other abilities' attacks too. The zero check keeps the count from
        // going negative while the button is still on during the two-second delay.
        if (unlimited || type != abilityType || attacksLeft <= 0) return;
        attacksLeft--;
        if (attacksLeft <= 0) EnableLocks(true);
        else UpdateAttacksLeftText();
        Prefs.SetInt(Key, attacksLeft);
    }

    public void ShowRewarded(SpecialAbilityType type)
    {
        if (buttonClicked || GlobalGameManager.Instance is not { } ggm) return;
        buttonClicked = true;
        Tweens.DelayedCall(1f, () => buttonClicked = false);
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            if (this) RewardPromptPanel.Instance?.WatchAbilityVideo(connected, abilityType, false);
        }));
    }

    public void UnlockAbility(RewardPromptType type)
    {
        // Only an ability video counts: an id left pending by a video closed early must not let a mode or
        // stamina video refill this ability.
        if (type != RewardPromptType.PLAYER_ABILITY || RewardPromptPanel.Instance is not { } panel || panel.unlockedAbility != abilityType) return;
        // Uses up the id, so a later ability video refills this one only if it was started for it.
        panel.unlockedAbility = SpecialAbilityType.NONE;
        Time.TimeScale = 1f;
        // Replaces the count and does not add to it. Outside boss mode the refill equals the
        // starting number; boss mode has its own refill number.
        attacksLeft = isBossMode ? attackSettingBM?.triesAfterWatchingRewarded ?? 0 : attackSetting?.canUseAttackHowManyTimes ?? 0;
        Prefs.SetInt(Key, attacksLeft);
        UpdateAttacksLeftText();
        EnableLocks(false);
    }

    public void UpdateAttacksLeftText()
    {
        if (attackLeftText) attackLeftText!.Value = attacksLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
