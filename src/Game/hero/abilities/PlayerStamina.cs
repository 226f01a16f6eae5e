/*
 * Meters one stamina value from two event streams: the sprint event of FreeMovementAbility and the
 * laser event of LayerEyeAbility each carry a flag that makes Step drain or refill by one fixed
 * time step and redraw the HUD. Start replaces the defaults with remote settings and loads the
 * saved value; OnDisable writes it back. Running dry latches isStaminaDown and may schedule the
 * rewarded prompt, whose payout returns through rewardedVideoWatchedEvent to RestoreStamina.
 * Update only drives the tired animation.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The hero's stamina in the gameplay scene: sprinting and the laser drain it, rest refills it (fast when low), the
/// HUD bar shows it, and it survives runs as a whole number under "CurrentStamina".
/// </summary>
public sealed class PlayerStamina : Component
{
    public const string CurrentStaminaKey = "CurrentStamina";

    public Animator? playerAnimator;
    public float currentStamina = 100f;
    public float lowStaminaThreshold = 25f;
    /// <summary>
    /// With the field defaults, refill runs at 5 per second below 25 and at 0.5 from there on, so
    /// after the initial delay 5 to 25 takes about 4 seconds and 25 to 100 about 150.
    /// </summary>
    public float lowStaminaRefillMultiplier = 5f;
    public float maxStamina = 100f;
    public float staminaReductionRate = 5f;
    public float staminaReductionRateDuringLazer = 10f;
    public float staminaRefillRate = 0.5f;
    public float minimumStaminaForSprinting = 20f;
    public FreeMovementAbility? movementAbility;
    public CheckGrounded? checkGroundedAbility;
    public Image? staminaImage;
    public GameObject? staminaDownUI;
    public GameObject? staminaRefilledParticles;
    public AudioSource? heavyBreathingSoundAudioSrc;
    public Sprite? staminaSprite;
    public float timeBeforeStartingRefill = 0.5f;
    public float elapsedTime;
    public int totalTriesBeforeShowingStaminaPopup = 6;
    public int aboveLowThresholdStaminaCount;
    /// <summary>
    /// Latch that lets Exhausted run once per exhaustion; Step releases it when enough has been
    /// refilled, RestoreStamina at once.
    /// </summary>
    public bool isStaminaDown;
    public bool sprinting;
    public bool doingLazerAttack;
    /// <summary>
    /// Set when the value has reached 100 and used up by the next exhaustion, which then prompts
    /// without counting tries.
    /// </summary>
    public bool staminaFull;

    /// <summary>Exhaustion prompts scheduled so far (the prompt itself is the rewarded gate's).</summary>
    public int promptsScheduled;

    /// <summary>
    /// The very instance Start subscribed to, so OnDestroy detaches from it even if movementAbility
    /// has been reassigned since.
    /// </summary>
    private FreeMovementAbility? subscribed;

    public bool canSprint() => currentStamina >= minimumStaminaForSprinting;

    protected override void Start()
    {
        subscribed = movementAbility;
        if (subscribed is not null) subscribed.isSprintingEvent += IsSprinting;
        if (GlobalGameManager.Instance is { } ggm)
        {
            var s = ggm.rVideoSettings;
            maxStamina = s.maxStamina;
            staminaReductionRate = s.staminaReductionRate;
            staminaRefillRate = s.staminaRefillRate;
            totalTriesBeforeShowingStaminaPopup = s.totalTriesBeforeShowingStaminaPopup;
            staminaReductionRateDuringLazer = ggm.remoteSettingsBossMode.bossModeRemoteSettings.staminaReductionRateDuringLazer;
        }
        currentStamina = Prefs.GetInt(CurrentStaminaKey, 100);
        RefreshHud();
    }

    protected override void OnEnable()
    {
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += RestoreStamina;
        QuestScript.questEnabledEvent += ShowStaminaPromptIfLowOnStamina;
        LayerEyeAbility.isDoingLazerAttackEvent += isDoingLazerAttack;
    }

    protected override void OnDisable()
    {
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= RestoreStamina;
        QuestScript.questEnabledEvent -= ShowStaminaPromptIfLowOnStamina;
        LayerEyeAbility.isDoingLazerAttackEvent -= isDoingLazerAttack;
        // The fraction is dropped: 37.9 is saved as 37 and the next Start resumes from 37.
        Prefs.SetInt(CurrentStaminaKey, (int)MathF.Truncate(currentStamina));
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.isSprintingEvent -= IsSprinting;
        subscribed = null;
    }

    /// <summary>
    /// Without a live PlayerManager the hero counts as on foot, so stamina keeps working.
    /// </summary>
    private static bool RobotOnFoot() => PlayerManager.instance is not { } pm || !pm || (pm.playerState == PlayerManager.Player.robot && !pm.isRobotFlying());

    private bool Grounded() => checkGroundedAbility?.IsGrounded() ?? true;

    public void IsSprinting(bool isSprinting)
    {
        // While the hero is flying, off the ground or in another player state, this call neither
        // drains nor refills, and sprinting keeps its last value.
        if (!RobotOnFoot() || !Grounded()) return;
        Step(isSprinting, staminaReductionRate, clearDownAtSprintMinimum: true);
        sprinting = isSprinting;
    }

    public void isDoingLazerAttack(bool isLazerActive)
    {
        if (!Grounded()) return;
        // The laser path releases isStaminaDown only at lowStaminaThreshold (25 by default), the
        // sprint path already at minimumStaminaForSprinting (20).
        Step(isLazerActive, staminaReductionRateDuringLazer, clearDownAtSprintMinimum: false);
        doingLazerAttack = isLazerActive;
    }

    private void Step(bool draining, float drainRate, bool clearDownAtSprintMinimum)
    {
        // Each call counts as one fixed step, so consumption depends on how often the events are
        // raised: at a rate of 5 and a step of 0.02, one call takes 0.1.
        var dt = Time.FixedDeltaTime;
        if (currentStamina >= 100f && !staminaFull) staminaFull = true;
        if (draining)
        {
            // Draining ends at about 5 rather than zero; the next draining call after that reports
            // the exhaustion.
            if (currentStamina > 5f)
            {
                elapsedTime = 0f;
                currentStamina -= dt * drainRate;
            }
            else if (!isStaminaDown)
            {
                Exhausted();
            }
        }
        else if (currentStamina < 100f)
        {
            elapsedTime += dt;
            // Draining above 5 resets elapsedTime, so refill begins only after a rest longer than
            // timeBeforeStartingRefill.
            if (elapsedTime > timeBeforeStartingRefill)
                currentStamina += dt * (currentStamina < lowStaminaThreshold ? lowStaminaRefillMultiplier : staminaRefillRate);
            if (clearDownAtSprintMinimum && currentStamina >= minimumStaminaForSprinting) isStaminaDown = false;
            if (currentStamina >= lowStaminaThreshold) isStaminaDown = false;
        }
        RefreshHud();
    }

    private void Exhausted()
    {
        heavyBreathingSoundAudioSrc?.Play();
        if (staminaFull)
        {
            SchedulePrompt();
            staminaFull = false;
        }
        else
        {
            aboveLowThresholdStaminaCount++;
            // The threshold is drawn anew at each exhaustion, so with a setting of 6 the sixth
            // counted try may prompt or may have to wait for a later one.
            var needed = GameRandom.Range(totalTriesBeforeShowingStaminaPopup, totalTriesBeforeShowingStaminaPopup + 2);
            if (aboveLowThresholdStaminaCount >= needed)
            {
                SchedulePrompt();
                aboveLowThresholdStaminaCount = 0;
            }
        }
        isStaminaDown = true;
    }

    private void SchedulePrompt()
    {
        promptsScheduled++;
        HelperFunctionsZK.DelayedCall(ShowWatchRewardedPrompt, 2f);
    }

    /// <summary>The restore offer through the rewarded prompt; its action button pauses play until answered.</summary>
    public void ShowWatchRewardedPrompt()
    {
        FbAnalytics.Instance?.LogEvent("RESTORE_STAMINA_POPUP_SHOWN");
        RewardPromptPanel.Instance?.EnablePrompt("RESTORE STAMINA", "WATCH AD TO RESTORE STAMINA", staminaSprite, RewardPromptType.PLAYER_STAMINA, true, false);
    }

    /// <summary>The rewarded gate paid out; only a stamina reward refills.</summary>
    public void RestoreStamina(RewardPromptType rewardType)
    {
        if (rewardType != RewardPromptType.PLAYER_STAMINA) return;
        FbAnalytics.Instance?.LogEvent("STAMINA_RESTORED");
        RestoreStamina();
    }

    /// <summary>A quest that starts while the hero is tired offers the restore first.</summary>
    public void ShowStaminaPromptIfLowOnStamina(QuestScript startedQuest) => ShowStaminaPromptIfLowOnStamina();

    public void ShowStaminaPromptIfLowOnStamina()
    {
        if (currentStamina < 50f) ShowWatchRewardedPrompt();
    }

    public void RestoreStamina()
    {
        staminaRefilledParticles?.SetActive(true);
        if (staminaDownUI is { ActiveSelf: true } down) down.SetActive(false);
        elapsedTime = 0f;
        isStaminaDown = false;
        currentStamina = maxStamina;
        staminaFull = true;
        RefreshHud();
    }

    private void RefreshHud()
    {
        if (staminaImage is not null) staminaImage.FillAmount = currentStamina / 100f;
        staminaDownUI?.SetActive(currentStamina < lowStaminaThreshold);
    }

    protected override void Update()
    {
        if (playerAnimator is null || !RobotOnFoot()) return;
        // Tests the threshold rather than isStaminaDown, so the tired pose can appear well before
        // exhaustion.
        var down = currentStamina <= lowStaminaThreshold && InputHandler.GetAxis("Horizontal") < 0.2f
            && InputHandler.GetAxis("Vertical") < 0.2f && !sprinting && !doingLazerAttack;
        playerAnimator.SetBool("staminaDown", down);
    }
}
