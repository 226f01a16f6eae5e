/*
 * Drives the full-screen state panels, the smaller notices and the payout of the first reward.
 * UIHandler closes the state panels through ResetAll and then opens the one for the new state, so
 * at most one of them is left up by it. Pause and resume share maskPreviouslyEnabled, which
 * carries the tutorial mask's visibility across the pause. RewardClaimed depends on rewardPending
 * having been set beforehand, and it schedules the next tutorial step itself.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>The full-screen state panels, notices, banners and the first reward.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- state panels

    public void UIHandler(UIState uState)
    {
        // A state without a case changes nothing, since ResetAll runs inside the cases and not
        // ahead of the switch.
        switch (uState)
        {
            case UIState.pause:
                ResetAll();
                pause?.SetActive(true);
                if (maskEnabled)
                {
                    // Hides the mask so it does not lie over the pause panel, and notes that
                    // resume must bring it back. The gamePlay state leaves that note alone, so a
                    // later resume still restores the mask.
                    EnableSpecificCanvasGroup(tutorialCanvasGroup, false);
                    maskPreviouslyEnabled = true;
                }
                break;
            case UIState.gamePlay:
                ResetAll();
                break;
            case UIState.levelComplete:
                // Raised before the panels change, so a listener that runs at once still finds the
                // previous panel up.
                LocalGameManager.instance?.InvokeGameOverEvent();
                ResetAll();
                levelComplete?.SetActive(true);
                break;
            case UIState.levelFail:
                LocalGameManager.instance?.InvokeGameOverEvent();
                ResetAll();
                levelFail?.SetActive(true);
                break;
            case UIState.rewardedVideo:
                ResetAll();
                rewardedVideo?.SetActive(true);
                break;
            case UIState.resume:
                ResetAll();
                if (maskPreviouslyEnabled)
                {
                    EnableSpecificCanvasGroup(tutorialCanvasGroup, true);
                    maskPreviouslyEnabled = false;
                }
                break;
            case UIState.rateUS:
                ResetAll();
                rateUsPanel?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Covers just the panels UIHandler opens; the video notice, power-up, wave, info and prompt
    /// panels keep their state.
    /// </summary>
    public void ResetAll()
    {
        pause?.SetActive(false);
        levelComplete?.SetActive(false);
        levelFail?.SetActive(false);
        rewardedVideo?.SetActive(false);
        rateUsPanel?.SetActive(false);
    }

    public void VideoNotAvailablePanelShow() => VideoNotAvailable?.SetActive(true);

    /// <summary>Id of the notice's closing tween animations.</summary>
    public const string VideoNoticeCloseAnimationId = "2";

    public void OnRewardedVideoClose()
    {
        // The closing animation is handed the notice as non-null, so a missing notice must be
        // stopped here.
        if (VideoNotAvailable) StartCoroutine(CloseVideoNotAvailable());
    }

    private IEnumerator CloseVideoNotAvailable()
    {
        UITweenAnimation.PlayById(VideoNotAvailable!, VideoNoticeCloseAnimationId);
        yield return new WaitForSecondsRealtime(0f);
        VideoNotAvailable?.SetActive(false);
    }

    public void powerUpClosePressed()
    {
        inititalPowerUpPanel?.SetActive(false);
        // Sets normal speed outright, whatever the scale was before the panel opened.
        Time.TimeScale = 1f;
    }

    public void powerupYesPressed()
    {
        inititalPowerUpPanel?.SetActive(false);
        CustomAdsManager.ShowRewardedVideo();
        CustomAdsManager.loadRewardedVideo();
        Time.TimeScale = 1f;
    }

    public void EnableWaveCompleteUI() => waveCompleteUI?.SetActive(true);

    public void WaveUIShown()
    {
        waveCompleteUI?.SetActive(false);
        QuestKit.Send(this, "Spawn:Wave");
    }

    public void EnableInfoPanel(string dialogueText, bool playNarration, float delay, bool showInfoUI) =>
        infoPanel?.EnablePanel(dialogueText, playNarration, delay, showInfoUI);

    public void DisableInfoPanel() => infoPanel?.DisablePanel();

    public void EnablePromptPopup(string msg)
    {
        // The message goes in before the popup is activated, so it does not open with the previous
        // text.
        if (promptPopupText) promptPopupText!.Value = msg;
        promptPopupParent?.SetActive(true);
    }

    public void ShowSubtitle(string subtitleText) => SubtitlesScript.instance?.ShowSubtitle(subtitleText);

    public void HideSubtitle() => SubtitlesScript.instance?.HideSubtitleUI();

    public void changeWeaponSprite(Sprite? newSprite)
    {
        if (weaponImage && newSprite is not null) weaponImage!.Sprite = newSprite;
    }

    /// <summary>The first reward: coins with a popup in the middle of the screen (paid when the popup fades), the HUD
    /// back, the robot on the ground, and the weapon-equip step 4 s later.</summary>
    /// <summary>Set while the first reward's popup is up and unpaid: closing it and its own 6 s claim both end here,
    /// and the reward is paid once.</summary>
    public bool rewardPending;

    public void RewardClaimed()
    {
        if (!rewardPending) return;
        // Cleared before anything is paid, so a repeated claim returns at the check above.
        rewardPending = false;
        if (rewardUIObject) rewardUIObject!.SetActive(false);
        LocalGameManager.instance?.AddPointsAtScreenCentre(FirstRewardCoins);
        RenderAllGameplayCanvases(true);
        if (PlayerManager.instance?.robot is { } robot)
        {
            // Only the height is replaced: a robot at (12, 30, -5) ends at (12,
            // FirstRewardRobotHeight, -5).
            var p = robot.Transform.Position;
            robot.Transform.Position = new Vector3(p.X, FirstRewardRobotHeight, p.Z);
        }
        Invoke(nameof(StartEquipWeaponTutorial), 4f);
    }

    public void StartEquipWeaponTutorial() => QuestKit.Send(this, "Conversation:Complete");
}
