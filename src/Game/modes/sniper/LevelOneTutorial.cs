using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Guides the first level's zoom and shot: the zoom slider shows until the player drags it past 20, when it snaps to
/// 55 and locks there, hides, and the shoot button with its highlight comes up. In slow motion all of it hides.
/// </summary>
public sealed class LevelOneTutorial : Component
{
    public const float SnapFrom = 20f;
    public const float SnapTo = 55f;

    public FPSInputController? inputController;
    public GameObject? shootButton;
    public GameObject? shootButtonTutorial;
    public Slider? sliderValue;
    public GameObject? sliderObject;
    public bool levelStarted;

    protected override void OnEnable()
    {
        GameManager.Instance?.gameStartedEvent.AddListener(OnStartLevel);
        // Switched on by a tutorial step after the level began: the start it listens for has already been.
        if (GameManager.Instance is { gameStarted: true }) levelStarted = true;
        sliderValue = inputController?.slider ?? sliderValue;
    }

    protected override void OnDisable() => GameManager.Instance?.gameStartedEvent.RemoveListener(OnStartLevel);

    public void OnStartLevel() => levelStarted = true;

    protected override void Update()
    {
        if (!levelStarted || !sliderValue) return;
        if (Time.TimeScale < 0.5f)
        {
            sliderObject?.SetActive(false);
            shootButton?.SetActive(false);
            shootButtonTutorial?.SetActive(false);
            return;
        }
        var value = sliderValue!.Value;
        if (value <= 0f)
        {
            sliderObject?.SetActive(true);
            shootButton?.SetActive(false);
            shootButtonTutorial?.SetActive(false);
        }
        else if (value > SnapFrom)
        {
            sliderObject?.SetActive(true);
            sliderValue.Interactable = false;
            sliderValue.Value = SnapTo;
            shootButton?.SetActive(false);
            shootButtonTutorial?.SetActive(false);
        }
        value = sliderValue.Value;
        if (value >= SnapTo)
        {
            sliderObject?.SetActive(false);
            shootButton?.SetActive(true);
            if (shootButtonTutorial is { ActiveInHierarchy: false } highlight) highlight.SetActive(true);
        }
    }
}
