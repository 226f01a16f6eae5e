using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>The robot's on-screen controls, their pulses and the prominent fire button.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- robot controls

    private static bool RobotFlying => PlayerManager.instance?.isRobotFlying() ?? false;

    public void EnableRobotControls(bool enable)
    {
        robotUI?.SetActive(enable);
        if (!RobotFlying) robotFireButton?.SetActive(enable);
    }

    /// <summary>A camera focus target hides the robot controls while it is shown.</summary>
    public void DisableRobotControls(FocusableObject? fObject, bool enableFocus)
    {
        var show = !enableFocus;
        if (RobotFlying) robotFireButton?.SetActive(false);
        else
        {
            robotUI?.SetActive(show);
            robotFireButton?.SetActive(show);
        }
        storeButton?.SetActive(show);
        if (gpuiInUIManager) gpuiInUIManager!.SetActive(show);
    }

    public void DisableAllRobotUI(bool disable) => robotUI?.SetActive(disable);

    public void UpdateFlyingUI(bool isFlying) => robotFlyingUI?.SetActive(!isFlying);

    public void EnableClimbingSprint(bool enable)
    {
        if (!sprintClimb || !sprintRObot) return;
        sprintClimb!.SetActive(enable);
        sprintRObot!.SetActive(!enable);
    }

    public void EnableControlsForRopeQuest(bool enable)
    {
        foreach (var o in robotControlObjectsToUpdateDuringRopeQuest)
            if (o) o!.SetActive(enable);
        sprintClimb?.SetActive(!enable);
        robotThrowRopeButton?.GameObject.SetActive(!enable);
    }

    public void ResetRobotJoyStickInputs() => robotJoyStick?.ResetInputs();

    public void ResetSprintInput() => sprintButton?.ReleaseAll();

    /// <summary>Starts (or stops) the endless scale pulse of a button and shows (or hides) its highlight, the first child.
    /// A stopped pulse leaves the button at the scale it had.</summary>
    public void Animate(bool animate, Transform? btn)
    {
        if (btn is null) return;
        if (animate) StartPulse(btn);
        else Tweens.Kill(btn);
        if (btn.ChildCount > 0) btn.GetChild(0).GameObject.SetActive(animate);
    }

    private static void StartPulse(Transform btn)
    {
        // One pulse per button: a second start must not stack a second tween on the first.
        Tweens.Kill(btn);
        Tweens.To(() => btn.LocalScale, v => btn.LocalScale = v, new Vector3(PulseScale, PulseScale, PulseScale), PulseTime)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(btn);
    }

    public void AnimateRopeButton(bool animate) => Animate(animate, robotThrowRopeButton);

    public void AnimateSprintClimbButton(bool animate) { }

    public void MakeRobotFireButtonProminent(bool makeProminent) => StartCoroutine(FireButtonProminence(makeProminent));

    private IEnumerator FireButtonProminence(bool makeProminent)
    {
        robotUI?.SetActive(!makeProminent);
        var finger = robotFireButton is { } fire && fire && fire.Transform.ChildCount > 0 ? fire.Transform.GetChild(0).GameObject : null;
        if (!makeProminent)
        {
            finger?.SetActive(false);
            fireButtonMask?.SetActive(false);
            yield break;
        }
        var button = robotFireButton?.GetComponent<Selectable>();
        if (button is not null) button.Interactable = false;
        yield return new WaitForSeconds(1.5f);
        if (button is not null) button.Interactable = true;
        fireButtonMask?.SetActive(true);
        finger?.SetActive(true);
    }
}
