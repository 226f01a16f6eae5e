/*
 * Takes a popup through opening, answer and clean-up. showCarPanelWithModel keeps the key and
 * callback and turns the panels on; turnOnCar or turnOnRobot then leaves one model showing, and
 * the opener sets the bars itself. Both buttons go through Answer, which reports the choice and
 * then resets panels, models, bars, key and callback, so each opening has to supply these again.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A popup that presents a car or robot model with four stat bars and tells whoever opened it whether the player
/// unlocked or went back. Scenes bind its operations to their controls.
/// </summary>
public sealed class UnlockItemManager : Component
{
    public GameObject? rootPanel, allItemsPanel;
    public GameObject? carPanel, robotPanel;
    public GameObject?[] allCars = [];
    public GameObject?[] allRobots = [];
    public Text? windowTitle;
    public Image? carFillBarA, carFillBarB, carFillBarC, carFillBarD;
    public Image? robotFillBarA, robotFillBarB, robotFillBarC, robotFillBarD;
    public PanelState panelState = PanelState.bike;
    public string currentItemKey = string.Empty;
    public Action<bool>? popupCloseAction;

    /// <summary>The camera the title's canvas draws with.</summary>
    public Camera? worldCamera;

    /// <summary>
    /// Starting undoes an opening made before it, callback included.
    /// </summary>
    protected override void Start() => CleanUp();

    /// <summary>
    /// Being disabled closes the popup without an answer: the callback is dropped, not invoked.
    /// </summary>
    protected override void OnDisable() => CleanUp();

    public void showCarPanelWithModel(string carKey, Action<bool>? actionClose)
    {
        currentItemKey = carKey;
        popupCloseAction = actionClose;
        allItemsPanel?.SetActive(true);
        rootPanel?.SetActive(true);
        carPanel?.SetActive(true);
        panelState = PanelState.bike;
    }

    public void turnOnCar(int carNum)
    {
        foreach (var r in allRobots) r?.SetActive(false);
        // An index that matches no entry, such as -1, hides all the cars instead of throwing.
        for (var i = 0; i < allCars.Length; i++) allCars[i]?.SetActive(i == carNum);
    }

    public void turnOnRobot(int robotNum)
    {
        foreach (var c in allCars) c?.SetActive(false);
        for (var i = 0; i < allRobots.Length; i++) allRobots[i]?.SetActive(i == robotNum);
    }

    public void setCamera(Camera? cam) => worldCamera = cam;

    public void unlockButtonPressed() => Answer(true);

    public void backButtonPressed() => Answer(false);

    private void Answer(bool unlocked)
    {
        // The callback runs before the clean-up, so it can still read currentItemKey; a popup
        // opened again from inside it would be closed by the next step.
        popupCloseAction?.Invoke(unlocked);
        CleanUp();
    }

    private void CleanUp()
    {
        carPanel?.SetActive(false);
        robotPanel?.SetActive(false);
        allItemsPanel?.SetActive(false);
        rootPanel?.SetActive(false);
        foreach (var c in allCars) c?.SetActive(false);
        foreach (var r in allRobots) r?.SetActive(false);
        foreach (var bar in new[] { carFillBarA, carFillBarB, carFillBarC, carFillBarD, robotFillBarA, robotFillBarB, robotFillBarC, robotFillBarD })
            if (bar) bar!.FillAmount = 0f;
        currentItemKey = string.Empty;
        popupCloseAction = null;
    }
}
