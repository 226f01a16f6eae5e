/*
 * Runs a timed cutscene from two timers that OnEnable starts together. StartDelay takes the view,
 * gun and gameplay objects away from the player and starts the timeline; OnCompleteCutScene hands
 * them back. Both reach the player's components through Rig on inputController, and skip whatever
 * is not assigned. AlertAll stands apart from the timers and has to be called from elsewhere.
 */
using Zarnik.Engine;

/// <summary>
/// An in-level cutscene a level switches on: after <see cref="delay"/> seconds it hides the gun and controls, plays
/// its own timeline through its camera and may move the player; <see cref="timeOfcutscene"/> seconds after the
/// switch-on it gives control back. It can also alert a group of captors.
/// </summary>
public sealed class Level2CutScene : Component
{
    public int delay;
    public Camera? cam;
    public GameObject? inputController;
    public TimelinePlayer? directior;
    public Mission2EnemyBehaviour?[] enemyBehaviour = [];
    public GameObject? gamePlay;
    public GameObject? cutScene;
    public Transform? cameraRotation;
    public bool changePlayerPosition;
    public Transform? playerPosition;
    public float timeOfcutscene;
    public bool turnthisOff;
    public List<GameObject?> extraStuffToTurnOn = new();

    protected override void OnEnable()
    {
        Invoke(nameof(StartDelay), delay);
        // Counted from the switch-on, not from StartDelay, so timeOfcutscene must exceed delay: a
        // delay of 2 and a time of 10 leave 8 seconds of cutscene.
        Invoke(nameof(OnCompleteCutScene), timeOfcutscene);
    }

    public void AlertAll()
    {
        SniperTrace.Write($"cutscene alert {enemyBehaviour.Count(e => e)}");
        foreach (var enemy in enemyBehaviour) enemy?.AlertEnemy();
    }

    private T? Rig<T>() where T : Component => inputController ? inputController!.GetComponent<T>() : null;

    public void StartDelay()
    {
        SniperTrace.Write($"cutscene start {GameObject.Name}");
        if (SniperSoundManager.Instance is { } sound)
        {
            // The heartbeat belongs to the scope view, which may still be open when the cutscene
            // cuts in.
            if (sound.heartBeat is { IsPlaying: true } beat) beat.Stop();
            sound.PlayMusic(SniperSoundManager.LevelMusic(sound));
        }
        GameManager.Instance?.HideOffscreenIndication();
        if (cam) cam!.Enabled = true;
        Rig<GunHanddle>()?.HideGun();
        Rig<FPSInputController>()?.HideAim();
        Rig<FPSController>()?.HideGun(false);
        directior?.Play();
        gamePlay?.SetActive(false);
        cutScene?.SetActive(true);
        // Stopped before the player is placed, so that a rotation still in progress does not turn
        // the new pose away.
        Rig<FPSController>()?.StopAllProcessOfPlayerRotation();
        if (changePlayerPosition && playerPosition is not null && inputController)
        {
            inputController!.Transform.Position = playerPosition.Position;
            inputController.Transform.Rotation = playerPosition.Rotation;
            // The first child receives the view angles, and only when the player is moved as well;
            // cameraRotation alone changes nothing at this point.
            if (cameraRotation is not null && inputController.Transform.ChildCount > 0) inputController.Transform.GetChild(0).LocalEulerAngles = cameraRotation.LocalEulerAngles;
        }
        foreach (var o in extraStuffToTurnOn) o?.SetActive(true);
    }

    public void OnCompleteCutScene()
    {
        SniperTrace.Write($"cutscene end {GameObject.Name}");
        if (cam) cam!.Enabled = false;
        Rig<GunHanddle>()?.ShowGun();
        var look = Rig<FPSController>();
        look?.HideGun(true);
        // The look controller is reset only for cutscenes that carry a cameraRotation; for others
        // the player's view is left alone.
        if (cameraRotation is not null)
        {
            look?.ReserCamera();
            look?.UpdateCameraRotation();
        }
        gamePlay?.SetActive(true);
        Rig<FPSInputController>()?.DoNotZoom();
        GameManager.Instance?.ResetAllCutSceneText();
        GameManager.Instance?.ShowOffscreenIndicators();
        foreach (var o in extraStuffToTurnOn) o?.SetActive(false);
        // Comes last, once everything is handed back; switching the object on again later runs
        // OnEnable and replays the cutscene.
        if (turnthisOff) GameObject.SetActive(false);
    }
}
