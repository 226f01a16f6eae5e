/*
 * Listens for the actions the tutorial teaches and passes them on to TutorialController. Start
 * subscribes to the EventManager signals and to onDestroy of three target vehicles, while Update
 * polls the Sprint button itself. Jump, sprint, clothes and the two shooting targets report a
 * step, the last car ends the whole tutorial, and torch, tornado and flight only switch objects or
 * raise events. A report names no step: it counts for whichever one is current when its delay
 * ends, so a signal must not arrive during another step.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Turns the hero's signals, the sprint button and the target cars into step reports: the taught control goes away
/// once the action is done, and after a short wait the current step is reported.
/// </summary>
public sealed class TutorialCallBacks : Component
{
    public delegate void OnActionComplete();

    public GameObject? jumpButton;
    public GameObject? fireTorchButton;
    public GameObject? buttonClothChange;
    public GameObject? lazerAttackButton;
    public GameObject? sprintButton;
    public GameObject? shootButton;
    public GameObject? tornadoButton;
    public GameObject? rocketButton;
    public TrafficCarHealth? carHealth;
    public TrafficCarHealth? shootingTargetCarHealth;
    public TrafficCarHealth? shootingTargetBikeMode;
    public CarMoveTowardsPlayer? fireTorchCar;
    public Zarnik.Engine.UI.UIEvent? flyingStateEvents;
    public Zarnik.Engine.UI.UIEvent? flyingStateDelayedEvents;
    public bool isTutorialScene = true;

    /// <summary>
    /// Latches on the first press, so later sprints report nothing.
    /// </summary>
    public bool sprintInput;
    public bool carEnabled;

    /// <summary>
    /// Each flag mirrors one EventManager subscription; a handler that unsubscribes early clears
    /// its flag, and OnDestroy removes what is left.
    /// </summary>
    private bool jumpListening, torchListening, clothListening, laserListening, tornadoListening, flyListening;

    protected override void Start()
    {
        EventManager.onJumpStarted += JumpStarted;
        EventManager.fireTorchChangedEvent += FireTorchChanged;
        EventManager.clothChangeStartedEvent += ClothChangeStarted;
        EventManager.onLazerAttackUpdated += LazerAttackUpdated;
        EventManager.onTorandoChangeEvent += TornadoChanged;
        EventManager.onFlyChanged += FlyChanged;
        jumpListening = torchListening = clothListening = laserListening = tornadoListening = flyListening = true;
        shootingTargetCarHealth?.onDestroy.AddListener(ShootingTargetDestroyed);
        shootingTargetBikeMode?.onDestroy.AddListener(BikeTargetDestroyed);
        carHealth?.onDestroy.AddListener(LastCarDestroyed);
        sprintInput = false;
    }

    protected override void Update()
    {
        if (sprintInput || !InputHandler.GetButtonDown("Sprint")) return;
        sprintInput = true;
        DelayedCall(1f, () =>
        {
            sprintButton?.SetActive(false);
            // The 0 has no effect, because the controller waits its own delayBwEachStep: with the
            // default of 2 the report comes about 3 s after the press.
            TutorialController.Instance?.CurrentIndexCompletedDelayed(0f);
        });
    }

    /// <summary>
    /// EventManager's events are static and would go on calling this component after its scene is
    /// gone.
    /// </summary>
    protected override void OnDestroy()
    {
        if (jumpListening) EventManager.onJumpStarted -= JumpStarted;
        if (torchListening) EventManager.fireTorchChangedEvent -= FireTorchChanged;
        if (clothListening) EventManager.clothChangeStartedEvent -= ClothChangeStarted;
        if (laserListening) EventManager.onLazerAttackUpdated -= LazerAttackUpdated;
        if (tornadoListening) EventManager.onTorandoChangeEvent -= TornadoChanged;
        if (flyListening) EventManager.onFlyChanged -= FlyChanged;
    }

    /// <summary>Ends the jump trigger: after the glide step no later step may be reported by a jump.</summary>
    public void StopJumpTrigger()
    {
        if (!jumpListening) return;
        jumpListening = false;
        EventManager.onJumpStarted -= JumpStarted;
    }

    /// <summary>
    /// It stays subscribed, so every jump sends a report until StopJumpTrigger is called.
    /// </summary>
    private void JumpStarted()
    {
        jumpButton?.SetActive(false);
        TutorialController.Instance?.CurrentIndexCompletedDelayed(0f);
    }

    private void FireTorchChanged(bool value)
    {
        // The signal also comes with false when the torch goes off; only the first true counts,
        // and the handler then unsubscribes. The step is not reported from here.
        if (!value) return;
        if (isTutorialScene && !carEnabled)
        {
            fireTorchButton?.SetActive(false);
            fireTorchCar?.SpawnCarAndMoveTowardsPlayer(3f);
            carEnabled = true;
        }
        torchListening = false;
        EventManager.fireTorchChangedEvent -= FireTorchChanged;
    }

    private void ClothChangeStarted()
    {
        buttonClothChange?.SetActive(false);
        DelayedCall(2f, () => TutorialController.Instance?.CurrentIndexCompleted());
    }

    private void LazerAttackUpdated(bool value) { }

    private void TornadoChanged(bool value)
    {
        if (!value) return;
        tornadoButton?.SetActive(false);
        tornadoListening = false;
        EventManager.onTorandoChangeEvent -= TornadoChanged;
    }

    private void FlyChanged(bool value)
    {
        // Taking off raises one event at once and the other 2 s later. Unsubscribing afterwards
        // keeps a second flight from raising them again.
        if (!value) return;
        flyingStateEvents?.Invoke();
        DelayedCall(2f, () => flyingStateDelayedEvents?.Invoke());
        flyListening = false;
        EventManager.onFlyChanged -= FlyChanged;
    }

    private void ShootingTargetDestroyed()
    {
        // Removing the listener first means one destroyed target gives one report; the bike and
        // the last car do the same.
        shootingTargetCarHealth?.onDestroy.RemoveListener(ShootingTargetDestroyed);
        shootButton?.SetActive(false);
        DelayedCall(2f, () => TutorialController.Instance?.CurrentIndexCompleted());
    }

    private void BikeTargetDestroyed()
    {
        shootingTargetBikeMode?.onDestroy.RemoveListener(BikeTargetDestroyed);
        rocketButton?.SetActive(false);
        DelayedCall(2f, () => TutorialController.Instance?.CurrentIndexCompleted());
    }

    private void LastCarDestroyed()
    {
        carHealth?.onDestroy.RemoveListener(LastCarDestroyed);
        lazerAttackButton?.SetActive(false);
        // This ends the tutorial instead of reporting a step, so the controller shows no further
        // record.
        DelayedCall(0.5f, () => TutorialController.Instance?.TutorialCompleted());
    }

    /// <summary>
    /// Ignoring the time scale lets the wait run out even while the game is slowed or paused.
    /// </summary>
    private static void DelayedCall(float val, OnActionComplete callBack) => Tweens.DelayedCall(val, () => callBack(), ignoreTimeScale: true);
}
