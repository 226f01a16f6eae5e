using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// On the flight step's FLY button: after its first press, waits until the hero really flies, then fires the step's
/// events and puts the button away. Later presses do nothing.
/// </summary>
public sealed class FlyButtonClickedTutorial : Component
{
    public ZarnikController? heroController;
    public UIEvent eventsToInvoke = new();
    public bool btnClicked;

    private ControlButton? button;

    protected override void Start() => button = GetComponent<ControlButton>();

    private bool armed;

    // Read after every Update, against whether the button could be pressed at the end of the last frame: the press
    // itself may change the HUD.
    protected override void LateUpdate()
    {
        var wasArmed = armed;
        armed = button is not null && button.IsActiveAndEnabled && button.IsInteractable();
        if (btnClicked || !wasArmed || button is null || !Input.GetButtonDown(button.ButtonName) || heroController is null) return;
        btnClicked = true;
        StartCoroutine(WaitUntilFlying());
    }

    private IEnumerator WaitUntilFlying()
    {
        while (heroController is { } hero && hero && !hero.isFlying) yield return null;
        eventsToInvoke.Invoke();
        GameObject.SetActive(false);
    }
}
