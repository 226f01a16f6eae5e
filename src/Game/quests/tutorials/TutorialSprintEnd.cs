/*
 * Latches the sprint press, then polls the climbing component each frame and, once its climb flag
 * is off, stops the sprint and completes the current tutorial step.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Reports the sprint-up step once the sprinting hero has left the wall over its top.</summary>
public sealed class TutorialSprintEnd : Component
{
    public Animator? tutorialRobotAnimator;
    public Climbing1? m_Climbing;
    public GameObject? sprintButton;
    public bool sprintPressed;
    public bool sprintEnd;

    public void EndSprintIfOnBuildingTop(bool isSprintBtnPressed)
    {
        // Only ever set here: a later call with false leaves an earlier press standing.
        if (isSprintBtnPressed) sprintPressed = true;
        sprintButton?.SetActive(false);
    }

    public void SEnd() { }

    protected override void Update()
    {
        // Needs both a press and the end of the climb, so leaving the wall without sprinting
        // reports nothing.
        if (!sprintPressed || m_Climbing is null || m_Climbing.startClimbing) return;
        tutorialRobotAnimator?.SetBool("Climbing", false);
        tutorialRobotAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
        if (sprintEnd) return;
        sprintButton?.SetActive(false);
        m_Climbing.StopSprinting();
        // Any speed left from the climb would otherwise carry the body on.
        if (m_Climbing.rb is { } body) body.Velocity = Vector3.Zero;
        if (tutorialRobotAnimator is not null) tutorialRobotAnimator.ApplyRootMotion = false;
        sprintEnd = true;
        m_Climbing.GetComponent<TutorialController>()?.CurrentIndexCompletedDelayed(0f);
    }
}
