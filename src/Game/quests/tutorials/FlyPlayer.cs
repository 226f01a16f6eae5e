/*
 * Teaches the four flight directions as a sequence kept in btnIndex, from 0 (up) to 4 (done).
 * TransformtoFly brings up the panel and first button on timers; Update then compares the d-pad or
 * axis input with the direction now due. Each match moves the index on and has NextButton show the
 * following button later. After the last one, FinalDirection clears the UI, ends the flight and
 * reports to TutorialController.
 */
using YVK;
using Zarnik.Engine;

/// <summary>The flight step: a d-pad walks the player through up, left, right and down, one button at a time; the
/// last direction ends the flight and the step.</summary>
public sealed class FlyPlayer : Component
{
    public const float Threshold = 0.1f;

    public bool isTutorial = true;
    public GameObject? TutorialFlyUi;
    public GameObject?[] FlyMovebtns = [];
    public Zarnik.Engine.UI.Text? movetxt;
    public GameObject? joystick;
    public GameObject? dPad;
    public YVK.FlyingAbility? flyingAbility;

    public bool upPressed, leftPressed, rightPressed, downPressed;
    public int btnIndex;
    public GameObject? mButton;

    public void TransformtoFly()
    {
        if (isTutorial) StartShowingUI();
    }

    public void StartShowingUI()
    {
        // All three delays count from now: the panel's text stands for 3 s (0.6 to 3.6) before the
        // first button appears.
        Invoke(nameof(FadeIn), 0.3f);
        Invoke(nameof(ShowPanel), 0.6f);
        Invoke(nameof(ShowFirstButton), 3.6f);
    }

    public void FadeIn() => TutorialController.Instance?.autoFadeInOutImage?.SetActive(true);

    public void ShowPanel()
    {
        TutorialFlyUi?.SetActive(true);
        HideButtons();
        SetText("PRESS TO MOVE UP");
    }

    public void ShowFirstButton()
    {
        if (FlyMovebtns.Length > 0) mButton = FlyMovebtns[0];
        mButton?.SetActive(true);
        EnableBtnInteraction();
    }

    /// <summary>
    /// Hold a d-pad press until the next Update, which prefers them to the input axes and then
    /// zeroes them; a held button has to call Press again each frame to keep counting.
    /// </summary>
    private float pressedUpDown, pressedRightLeft;

    /// <summary>A d-pad button's press: counts as its axis for the next frame.</summary>
    public void Press(string axis, float value)
    {
        // Any axis name other than "UpDown" lands in the right-left value.
        if (axis == "UpDown") pressedUpDown = value;
        else pressedRightLeft = value;
    }

    protected override void Update()
    {
        var upDown = pressedUpDown != 0f ? pressedUpDown : InputHandler.GetAxis("UpDown");
        var rightLeft = pressedRightLeft != 0f ? pressedRightLeft : InputHandler.GetAxis("RightLeft");
        pressedUpDown = pressedRightLeft = 0f;
        // The index moves at once, while the next button follows 2 s later and can be pressed
        // after 1 s more. For example, Press("UpDown", 1) gives upDown = 1, above 0.1, so btnIndex
        // becomes 1 and left is due. Up and left can both pass in one frame, but left and right
        // cannot, as they need opposite signs of one value.
        if (btnIndex == 0 && upDown > Threshold && !upPressed)
        {
            upPressed = true;
            btnIndex = 1;
            NextButton(1, "PRESS TO ROTATE LEFT");
        }
        if (btnIndex == 1 && rightLeft < -Threshold && !leftPressed)
        {
            leftPressed = true;
            btnIndex = 2;
            NextButton(2, "PRESS TO ROTATE RIGHT");
        }
        if (btnIndex == 2 && rightLeft > Threshold && !rightPressed)
        {
            rightPressed = true;
            btnIndex = 3;
            NextButton(3, "PRESS TO MOVE DOWN");
        }
        if (btnIndex == 3 && upDown < -Threshold && !downPressed)
        {
            downPressed = true;
            btnIndex = 4;
            Tweens.DelayedCall(2f, FinalDirection, ignoreTimeScale: false);
        }
    }

    /// <summary>
    /// Runs in game time, so a pause holds it back. An index past the end of the list leaves no
    /// button, but the text still changes.
    /// </summary>
    private void NextButton(int index, string text) => Tweens.DelayedCall(2f, () =>
    {
        if (!this) return;
        HideButtons();
        mButton = index < FlyMovebtns.Length ? FlyMovebtns[index] : null;
        mButton?.SetActive(true);
        SetText(text);
        Invoke(nameof(EnableBtnInteraction), 1f);
    }, ignoreTimeScale: false);

    public void EnableBtnInteraction()
    {
        if (mButton?.GetComponent<Zarnik.Engine.UI.Selectable>() is { } s) s.Interactable = true;
    }

    private void FinalDirection()
    {
        // The step may have been destroyed during the 2 s wait.
        if (!this) return;
        HideButtons();
        TutorialFlyUi?.SetActive(false);
        joystick?.SetActive(false);
        dPad?.SetActive(false);
        (flyingAbility ?? FindObjectOfType<YVK.FlyingAbility>())?.HardEndFlying();
        TutorialController.Instance?.CurrentIndexCompleted();
    }

    private void HideButtons()
    {
        foreach (var b in FlyMovebtns) b?.SetActive(false);
    }

    private void SetText(string text)
    {
        if (movetxt is not null) movetxt.Value = text;
    }
}
