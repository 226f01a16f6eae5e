/*
 * Trigger events drive a small state machine: an exit swaps the border colliders, starts the
 * warning and runs a named coroutine, and an enter undoes all of that. Three static events feed it
 * while the component is enabled: area triggers, enemy deaths and quest aborts. Every way out of
 * the count goes through StopCountdown, which also clears the tween and scale on the HUD text.
 * When the count runs out, MissionFailed shows the failed screen and, in career mode, waits for
 * that screen to close before resetting the level.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A rooftop fight's border: leaving it warns and counts 60 s down ("RETURN TO TOP OF BUILDING IN:"), red and pulsing
/// from 9; coming back stops the count; at 0 the level fails. From the third enemy death in the scene on, leaving no
/// longer counts; an aborted open-world quest arms it again.
/// </summary>
/// <remarks>The failure also stops the pulse on the hidden text, so it does not come back pulsing. In a career level
/// the failure is not shrugged off: continuing from the failed screen plays the level again from its start (the open
/// world aborts the quest and rings again instead).</remarks>
public sealed class LevelFailOnLeavingMissionArea : Component
{
    /// <summary>The warning spoken on leaving the area and leading its countdown.</summary>
    public const string ReturnWarning = "RETURN TO TOP OF BUILDING";

    /// <summary>
    /// StartCoroutine and StopCoroutine both get this name, so a stop finds the routine without a
    /// stored handle; starting it any other way would break that pairing.
    /// </summary>
    public const string CountdownRoutine = nameof(CountDownRoutine);
    public const int DisarmDeaths = 3;
    public const int RedFrom = 9;

    /// <summary>
    /// The exit colliders and the enter collider take turns: an armed exit turns these off and the
    /// enter collider on, and an armed return swaps them back.
    /// </summary>
    public BoxCollider?[] exitTriggers = [];
    public BoxCollider? enterTrigger;
    public GameObject? areaIconObject;
    public AudioSource? audioSrc;
    public AudioClip? leavingMissionAreaAudioClip;
    public AudioClip? timerAudioClip;

    /// <summary>
    /// Start value for the next count. The routine counts down a local copy, so this field does not
    /// show the seconds left.
    /// </summary>
    public int timeToReturnToMissionArea;
    public int defaultTime = 60;
    public bool canCheckForLeavingMissionArea = true;
    public int currentDeathCount;
    /// <summary>
    /// Taken from the quest UI on an open-world exit and kept, so the return shows the same panel
    /// that was hidden.
    /// </summary>
    public GameObject? contentPanel;

    /// <summary>
    /// Guards the static events against a double subscription, which would count each death twice
    /// and start two countdowns for one exit.
    /// </summary>
    private bool listening;
    /// <summary>
    /// True while RestartCareerLevel is subscribed to the failed screen's closing; it keeps that to
    /// one subscription and tells OnDisable whether there is one to remove.
    /// </summary>
    private bool restartOnClose;

    protected override void Awake() => timeToReturnToMissionArea = defaultTime;

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        MissionAreaTrigger.areaTriggeredEvent += AreaTriggered;
        QuestManagerScript.OnQuestAbortedEvent += ResetUI;
        HumanoidAi.OnAIDeadEvent += IncrementAICOunt;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MissionAreaTrigger.areaTriggeredEvent -= AreaTriggered;
        QuestManagerScript.OnQuestAbortedEvent -= ResetUI;
        HumanoidAi.OnAIDeadEvent -= IncrementAICOunt;
        StopCountdown();
        if (restartOnClose) LevelFailedScreen.lfScreenDisabledEvent -= RestartCareerLevel;
        restartOnClose = false;
    }

    private static UIManager? Hud => UIManager.instance;

    public void AreaTriggered(missionAreaTriggerType triggerType)
    {
        // Once disarmed, a trigger of either type skips the switch and runs just the cleanup below
        // it, so a count that was already running ends at the next trigger event.
        if (canCheckForLeavingMissionArea)
        {
            switch (triggerType)
            {
                case missionAreaTriggerType.exit:
                    FbAnalytics.Instance?.LogEvent("E_M_AR");
                    EnableColliders(exitTriggers, false);
                    if (enterTrigger is not null) enterTrigger.Enabled = true;
                    areaIconObject?.SetActive(true);
                    if (!HelperFunctionsZK.isCareerMode())
                    {
                        contentPanel = QuestManagerScript.instance?.questUI.questContentPanel;
                        contentPanel?.SetActive(false);
                    }
                    if (audioSrc is not null)
                    {
                        audioSrc.Clip = leavingMissionAreaAudioClip;
                        audioSrc.Play();
                    }
                    // The warning image waits until the spoken clip has had time to finish;
                    // without a clip the delay is 0. A return before then is covered by the
                    // CancelInvoke below.
                    Invoke(nameof(EnableWarningUI), leavingMissionAreaAudioClip?.Length ?? 0f);
                    Hud?.genericObjectiveUI?.SetActive(true);
                    StartCoroutine(CountdownRoutine);
                    // Returns rather than breaks, since the cleanup after the switch would stop
                    // the countdown just started.
                    return;
                case missionAreaTriggerType.enter:
                    FbAnalytics.Instance?.LogEvent("R_M_AR");
                    timeToReturnToMissionArea = defaultTime;
                    if (enterTrigger is not null) enterTrigger.Enabled = false;
                    areaIconObject?.SetActive(false);
                    EnableColliders(exitTriggers, true);
                    if (!HelperFunctionsZK.isCareerMode()) contentPanel?.SetActive(true);
                    break;
                default:
                    return;
            }
        }
        CancelInvoke(nameof(EnableWarningUI));
        Hud?.warningImageObject?.SetActive(false);
        StopCountdown();
        Hud?.genericObjectiveUI?.SetActive(false);
        audioSrc?.Stop();
    }

    public void EnableWarningUI() => Hud?.warningImageObject?.SetActive(true);

    private IEnumerator CountDownRoutine()
    {
        // The wait comes before the text, so with 60 the text reads 60 after one second, 9 (the
        // first red one) after 52 and 1 after 60; the loop then ends and the level fails in that
        // same step.
        var i = timeToReturnToMissionArea;
        while (i > 0)
        {
            yield return new WaitForSeconds(1f);
            var text = Hud?.genericObjectiveText;
            if (text is not null) text.Value = ReturnWarning + " IN: <color=yellow>" + i + " SEC</color>";
            if (i <= RedFrom)
            {
                if (text is not null)
                {
                    var t = text.Transform;
                    // The pulse loops without end, so it is tied to the text's transform, the
                    // target StopCountdown passes to Tweens.Kill.
                    Tweens.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(1.1f), 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
                    text.Value = ReturnWarning + " IN: <color=red>" + i + " SEC</color>";
                }
                if (audioSrc is not null)
                {
                    // The source still holds the spoken warning at the first red second; after
                    // that the timer clip stays set and is just played again each second.
                    if (!ReferenceEquals(audioSrc.Clip, timerAudioClip)) audioSrc.Clip = timerAudioClip;
                    audioSrc.Play();
                }
            }
            QuestTrace.Write("area " + i);
            i--;
        }
        MissionFailed();
    }

    private void StopCountdown()
    {
        StopCoroutine(CountdownRoutine);
        if (Hud?.genericObjectiveText is { } text)
        {
            Tweens.Kill(text.Transform);
            // Killing the pulse can leave the text anywhere between its normal size and 1.1, so
            // the scale is put back, by its own resetter where it has one.
            if (text.GetComponent<ScaleResetter>() is { } resetter) resetter.ResetScale(1f);
            else text.Transform.LocalScale = Vector3.One;
        }
    }

    public void MissionFailed()
    {
        FbAnalytics.Instance?.LogEvent("RM_FLD");
        audioSrc?.Stop();
        // This stops the very routine that called in here, which is harmless to the count because
        // the call is its last statement.
        StopCountdown();
        Hud?.genericObjectiveUI?.SetActive(false);
        Hud?.warningImageObject?.SetActive(false);
        if (HelperFunctionsZK.isCareerMode() && !restartOnClose)
        {
            restartOnClose = true;
            LevelFailedScreen.lfScreenDisabledEvent += RestartCareerLevel;
        }
        if (Hud?.levelFail?.GetComponent<LevelFailedScreen>() is { } screen) screen.ShowWithReason("MISSION FAILED", "YOU LEFT THE MISSION AREA");
        else Hud?.levelFail?.SetActive(true);
    }

    private void RestartCareerLevel()
    {
        // Unsubscribes before the reset, so one failure gives one restart and a later closing of
        // the screen does not reset the level again.
        LevelFailedScreen.lfScreenDisabledEvent -= RestartCareerLevel;
        restartOnClose = false;
        QuestTrace.Write("area level restart");
        LocalGameManager.instance?.Reset();
    }

    public void IncrementAICOunt(HumanoidAi ai)
    {
        currentDeathCount++;
        // Tests for equality, so deaths 1 and 2 return early, the third clears the flag, and the
        // fourth and later ones leave it alone.
        if (currentDeathCount != DisarmDeaths) return;
        canCheckForLeavingMissionArea = false;
        QuestTrace.Write("area watch off");
    }

    public void ResetUI(QuestScript? abortedQuestScript)
    {
        canCheckForLeavingMissionArea = true;
        StopCountdown();
        Hud?.genericObjectiveUI?.SetActive(false);
        Hud?.warningImageObject?.SetActive(false);
        PlayerManager.instance?.SetCanResetRobotCamera(true);
        if (Hud is { } ui)
        {
            ui.keepRobotCanvasDisableAfterDialogueContinue = false;
            ui.RenderAllGameplayCanvases(true);
        }
    }

    public static void EnableColliders(BoxCollider?[] colliders, bool enable)
    {
        // Skips empty slots as well as colliders that have been destroyed but are still
        // referenced.
        foreach (var c in colliders)
            if (c is not null && c) c.Enabled = enable;
    }
}
