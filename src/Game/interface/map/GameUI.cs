/*
 * Switches between the minimap and the full-screen map and keeps the minimap centred on whichever
 * transform is the current player. MapBuilder wires the references after adding the component;
 * Start then picks up the player and clones the icon. While the big map is closed, LateUpdate
 * copies the player's position and heading to the icon and minimap camera. ShowBigMap is the one
 * entry for opening and closing, and its closing half relies on state remembered while opening.
 * Static events from the player, mask and interactability components feed the player, camera, mask
 * and button state in between.
 */
using YVK;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Owns the two views of the map layer: every frame it keeps the player icon and the heading-up minimap camera over
/// the active player form; <see cref="ShowBigMap"/> swaps to the full-screen big map, pauses the game, hides the HUD
/// behind it and tells the icons and the quest side which view is active.
/// </summary>
public sealed class GameUI : Component
{
    /// <summary>The big map's opening size when the builder gives none.</summary>
    public const float OpenSize = -1100f;
    /// <summary>Ground shown past the city's edge when the big map opens on the whole city.</summary>
    public const float OpenMargin = 40f;
    /// <summary>
    /// Orthographic sizes of the map cameras are negative here, so a larger magnitude shows more
    /// ground: -1700 covers more than -1100.
    /// </summary>
    public const float ResetSize = -1700f;
    public const float IconLift = 5f;
    /// <summary>
    /// With the map plane at MapBuilder's height of -100 the camera stands at 100; the big map's
    /// home position uses the same lift.
    /// </summary>
    public const float CameraLift = 200f;

    [Serializable]
    public sealed class Panels
    {
        public GameObject? miniMap;
        public GameObject? bigMap;
    }

    [Serializable]
    public sealed class MapUI
    {
        /// <summary>
        /// A template: Start clones it, and the clone's first child becomes the outline shown with
        /// the big map.
        /// </summary>
        public GameObject? playerIcon;
        public Camera? miniMapView;
        public Camera? bigMapView;
        public Transform? mapPlane;
        public GameObject? allIcons;
    }

    public delegate void BigMapEnabled(bool enabled);

    /// <summary>The big-map camera's size on opening: the whole city top to bottom, no more.</summary>
    public float openSize = OpenSize;

    /// <summary>The opening size that shows a city of this half extent edge to edge.</summary>
    public static float OpenSizeFor(float halfExtent) => -(halfExtent + OpenMargin);

    [RunState]
    public static GameUI? instance;

    /// <summary>
    /// The clone LateUpdate moves; the template itself stays where it was built.
    /// </summary>
    [RunState]
    public static GameObject? instPlayerIcon;

    [field: RunState]
    public static event BigMapEnabled? bigMapEnabledEvent;

    public RectTransform? RectRoot;
    public Camera? MiniMapCamera;
    public bool dontSetTimeScaleToZero;
    public bool useDummyPlayerAndCamera;
    public Transform? dummyPlayer;
    public Transform? dummyCamera;
    public GameObject? playerOutline;
    public GameObject? mapQuestManager;
    public GameObject? exitBigMapButton;
    public CanvasGroup? tutorialCanvasGroup;
    public Panels panels = new();
    public MapUI mapUI = new();
    public CanvasGroup?[] canvasesToDisable = [];
    public Transform? player;
    public Transform? camera;
    public bool ropeMissionMaskObjectEnabled;
    public bool maskPreviouslyEnabled;
    public bool isBigMapEnabled;
    public Transform? bigMapDefaultPositionAndRotation;
    public MapQuestIconsAndBigMap? mapIconsContainer;
    public Button? openMinimapButton;
    public Button? openShopbutton;

    /// <summary>The trigger-hit setting found when the big map opened, put back when it closes.</summary>
    private bool? triggersBeforeOpen;

    protected override void Awake()
    {
        // The first live instance keeps the slot; the second test also replaces one whose object
        // was destroyed.
        if (instance is null || !instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (useDummyPlayerAndCamera)
        {
            player = dummyPlayer;
            camera = dummyCamera;
        }
        else if (player is null && PlayerManager.instance is { } pm)
        {
            // Looked up only when nothing was assigned earlier, and a camera already wired is
            // kept.
            player = pm.GetActivePlayerTransform();
            camera ??= pm.activeCamera?.Transform;
        }
        if (mapUI.playerIcon is { } template)
        {
            instPlayerIcon = Instantiate(template, Vector3.Zero, Quaternion.Identity);
            // The clone of an inactive template starts inactive too, so it has to be switched on.
            instPlayerIcon.SetActive(true);
            playerOutline = instPlayerIcon.Transform.ChildCount > 0 ? instPlayerIcon.Transform.GetChild(0).GameObject : null;
            playerOutline?.SetActive(isBigMapEnabled);
        }
    }

    protected override void OnEnable()
    {
        // The dummy flag must hold the same value in OnEnable and OnDisable, or subscribing and
        // unsubscribing no longer pair up.
        if (useDummyPlayerAndCamera) return;
        PlayerManager.playerChangedEvent += UpdateCameraAndPlayer;
        EnableDisableObjectIfMapOpened.objectEnabledEvent += CacheMaskObject;
        EnableDisableMiniMapInteractability.enableMapInteractabilityEvent += EnableMapInteractability;
    }

    protected override void OnDisable()
    {
        if (useDummyPlayerAndCamera) return;
        // These events are static, so a handler left attached would keep being called on a
        // disabled map.
        PlayerManager.playerChangedEvent -= UpdateCameraAndPlayer;
        EnableDisableObjectIfMapOpened.objectEnabledEvent -= CacheMaskObject;
        EnableDisableMiniMapInteractability.enableMapInteractabilityEvent -= EnableMapInteractability;
    }

    protected override void LateUpdate()
    {
        // The icon and minimap camera hold their last pose while the big map covers the screen.
        if (panels.bigMap is { ActiveInHierarchy: true }) return;
        if (player is null || !player.GameObject) return;
        var planeY = mapUI.mapPlane?.Position.Y ?? 0f;
        var p = player.Position;
        if (instPlayerIcon)
        {
            // Pitch 90 lays the icon flat for a camera looking down, and the yaw turns it with the
            // player.
            instPlayerIcon!.Transform.Rotation = Rotations.Euler(90f, player.EulerAngles.Y, 0f);
            instPlayerIcon.Transform.Position = new Vector3(p.X, planeY + IconLift, p.Z);
        }
        if (useDummyPlayerAndCamera || mapUI.miniMapView is not { } mini || camera is null || !camera.GameObject) return;
        // The half turn belongs with the negative orthographic size: together they put the
        // camera's heading at the top. A heading of 30 gives a yaw of 210.
        mini.Transform.Rotation = Rotations.Euler(90f, camera.EulerAngles.Y + 180f, 0f);
        mini.Transform.Position = new Vector3(p.X, planeY + CameraLift, p.Z);
    }

    public void ShowBigMap(bool active)
    {
        var big = mapUI.bigMapView;
        if (active && !useDummyPlayerAndCamera && big is not null)
        {
            if (bigMapDefaultPositionAndRotation is { } home)
            {
                big.Transform.Position = home.Position;
                big.Transform.Rotation = home.Rotation;
            }
            // The icon reset runs while the camera is at ResetSize, and the opening size goes in
            // afterwards; swapping these lines changes the size in force during the reset.
            big.OrthographicSize = ResetSize;
            mapIconsContainer?.ResetAllIcons();
            big.OrthographicSize = openSize;
        }

        // Presses on the map and its icons are physics queries on trigger colliders: they answer while the map is
        // open. Closing puts back whatever the scene had, so other trigger queries keep their setting.
        if (active && !isBigMapEnabled) triggersBeforeOpen = Physics.QueriesHitTriggers;
        // Saving happens only on the change from closed to open, so a repeated open cannot
        // overwrite the saved setting with true, and a close without an open leaves it alone.
        if (active) Physics.QueriesHitTriggers = true;
        else if (isBigMapEnabled)
        {
            Physics.QueriesHitTriggers = triggersBeforeOpen ?? true;
            triggersBeforeOpen = null;
        }
        isBigMapEnabled = active;

        // Null unless the UI manager asks for the robot canvas to be left as it is; that group is
        // then skipped on opening and closing alike.
        var keepRobot = UIManager.instance is { keepRobotCanvasDisableAfterDialogueContinue: true } ui ? ui.robotCanvas : null;
        foreach (var group in canvasesToDisable)
        {
            if (group is null || !group) continue;
            if (keepRobot is not null && ReferenceEquals(group.GameObject, keepRobot)) continue;
            // Groups are hidden by alpha, not deactivated, so their objects stay active and no
            // OnDisable runs.
            group.Alpha = active ? 0f : 1f;
            group.BlocksRaycasts = !active;
        }

        if (mapUI.mapPlane?.GameObject.GetComponent<MoveMap>() is { } move) move.Enabled = active;
        // The big map's camera (and the presses cast through it) works only while its panel shows.
        if (big is not null) big.Enabled = active;
        panels.bigMap?.SetActive(active);
        panels.miniMap?.SetActive(!active);

        if (!useDummyPlayerAndCamera && HelperFunctionsZK.IsGamplaySceneLoaded())
        {
            if (MapBasedQuestManager.instance is { } quests && quests) quests.isBigMapOpen = active;
            bigMapEnabledEvent?.Invoke(active);
            if (UIManager.instance is { } manager && manager.storeButton) manager.storeButton!.SetActive(!active);
            // Career levels and an unfinished map tutorial get the plain map with its exit button;
            // otherwise the quest side appears, which carries its own BACK button.
            if (HelperFunctionsZK.isCareerMode() || !HelperFunctionsZK.IsQuestMapTutorialComplete())
            {
                if (active)
                {
                    mapQuestManager?.SetActive(false);
                    mapUI.allIcons?.SetActive(false);
                }
                exitBigMapButton?.SetActive(active);
            }
            else
            {
                mapQuestManager?.SetActive(active);
                if (mapUI.allIcons is { ActiveInHierarchy: false } icons) icons.SetActive(true);
                mapIconsContainer?.ResetIconsScaleForMinimap(active);
            }
        }

        if (!dontSetTimeScaleToZero) Time.TimeScale = active ? 0f : 1f;
        playerOutline?.SetActive(active);

        // maskPreviouslyEnabled records that opening hid the mask, so closing restores it even if
        // the mask's reported state changed meanwhile.
        if (active && ropeMissionMaskObjectEnabled)
        {
            UIManager.instance?.EnableSpecificCanvasGroup(tutorialCanvasGroup, false);
            maskPreviouslyEnabled = true;
        }
        else if (!active && maskPreviouslyEnabled)
        {
            UIManager.instance?.EnableSpecificCanvasGroup(tutorialCanvasGroup, true);
            maskPreviouslyEnabled = false;
        }
        MapTrace.BigMap(active);
    }

    public void EnableMapInteractability(bool makeMiniMapInteractable)
    {
        if (openMinimapButton) openMinimapButton!.Interactable = makeMiniMapInteractable;
        if (openShopbutton) openShopbutton!.Interactable = makeMiniMapInteractable;
    }

    public void CacheMaskObject(bool enabled) => ropeMissionMaskObjectEnabled = enabled;

    /// <summary>
    /// On foot the player is the robot, or null without a PlayerManager, and LateUpdate then skips
    /// its work. The camera is left unchanged.
    /// </summary>
    public void UpdatePlayerOnly(bool inVehicle, Transform? activeVeh) =>
        player = inVehicle ? activeVeh : PlayerManager.instance?.robot?.Transform;

    public void UpdateCameraAndPlayer(Camera? newCam, Transform? newPlayerTransform)
    {
        // A null camera stops the minimap view from following while the icon still tracks the
        // player.
        player = newPlayerTransform;
        camera = newCam?.Transform;
    }

    public void SetPlayer(Transform? newPlayer) => player = newPlayer;

    public Transform? GetActivePlayer() => player;

    public void MapSize(float value)
    {
        // A positive value zooms in, since the size is negative: -1100 plus 100 gives -1000. No
        // limit is applied here.
        if (mapUI.bigMapView is { } big) big.OrthographicSize += value;
    }
}
