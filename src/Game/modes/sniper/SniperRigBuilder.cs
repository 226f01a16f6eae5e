/*
 * Assembles the sniper player's weapon rig in code and wires its parts to each other, to the HUD
 * and to the game manager. Build runs the steps in order: input and gun holder on the player,
 * shared bullet and effect templates, the rifles that use them, the on-screen controls, then a
 * single pass over the levels' figures and barrels, and last the bullet camera. The
 * FPSInputController and GunHanddle made at the start are passed down, and the helpers fill their
 * fields. Before the call, handler.gpPanel must exist and the manager's level arrays must hold
 * their finished levels, since whatever is added later gets no outline or blast.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The sniper player's rifle rig: the look, input and gun holder on the player, seven rifles on the camera, the
/// scope and crosshair, the zoom slider with its ring and label, the cartridges, the fire button, the ammunition count
/// and its rewarded-video panel, the caution screen, and the bullet camera with its virtual cameras and timelines.
/// </summary>
public static class SniperRigBuilder
{
    /// <summary>
    /// The last index, here 6, is the automatic rifle, so changing the count moves that role to
    /// another slot. The body colours in Rifle name indices 0 to 5 and give the rest one
    /// near-black.
    /// </summary>
    public const int RifleCount = 7;
    public const float SliderMax = 60f;
    /// <summary>
    /// Shared by the bullet templates and the three timelines, so flight and camera cuts keep the
    /// same length. The shot and signal times are fixed numbers: the latest is 1.3, and a shorter
    /// flight would leave it past the end.
    /// </summary>
    public const float BulletSeconds = 1.6f;

    /// <summary>Top of the health, ammunition and cartridge column, under the coin display in the top right corner.</summary>
    public const float TopRightColumn = GamePlayScene.BelowBanner + 120f;

    private static readonly Color Gold = GameplayHudBuilder.Gold;

    /// <summary>The sniper's rig on <paramref name="player"/>, wired to the HUD's crosshair; the levels' enemies get their
    /// outline and the barrels their blast. Returns the on-screen controls.</summary>
    public static GameObject Build(GameManager manager, GamePlayUIHandler handler, GameObject player, Transform pivot, Camera camera,
        SniperHudBuilder.Parts hud)
    {
        camera.NearClipPlane = 0.1f;
        var look = player.AddComponent<FPSController>();
        look.FPSmain = pivot;
        look.FPSCamera = camera;
        look.sensitivityX = look.sensitivityY = 3f;
        var holder = player.AddComponent<GunHanddle>();
        holder.FPScamera = camera;
        var input = player.AddComponent<FPSInputController>();
        var auto = player.AddComponent<FPSTargetAutoFire>();
        auto.cam = camera;
        auto.inputController = input;
        ControlKitFor();

        var sounds = GameSounds.Shared;
        // The templates are made once, before the loop, and the seven rifles share them, so a
        // change to one template reaches every gun.
        var bullet = BulletTemplate(false);
        var second = BulletTemplate(true);
        var tracer = TracerTemplate();
        var flash = FlashTemplate();
        var guns = new Gun?[RifleCount];
        for (var i = 0; i < RifleCount; i++) guns[i] = Rifle(i, camera, input, bullet, second, tracer, flash, sounds);
        holder.Guns = guns;

        // The gameplay panel must exist by now; a null one throws here, after the rifles are
        // already built.
        var gp = handler.gpPanel!.Transform;
        input.normal = hud.Crosshair;
        var dot = hud.Dot;
        // The loop above has filled every slot, which is why the null-forgiving mark holds.
        foreach (var gun in guns) gun!.dotTransform = dot;
        Scope(input);
        var controls = Controls(gp, input, holder);
        // The player has the auto-fire component in every mode, but the switch for it appears in
        // mode 3 alone.
        if (manager.GetCurrentSelectedModeNo == 3) AutoFireToggle(gp);
        AmmoPanel(handler, holder);
        Caution();

        var outline = player.AddComponent<OutlineEnableDisableScript>();
        outline.camera = camera;
        outline.dotTransform = dot;
        outline.audS = Beep(player, sounds);
        // OfType drops empty level slots. The four arrays themselves must not be null, as
        // SelectMany would throw on one. ToArray fixes the list for the two loops below.
        var levels = new[] { manager.allLevelsData, manager.allLevelsDataAirport, manager.allLevelDataZombie, manager.allLevelDataSpecialMode }
            .SelectMany(l => l).OfType<GameObject>().ToArray();
        // Passing true asks for inactive children as well, so levels and figures that are switched
        // off at build time are covered. Civilians get no outline.
        foreach (var figure in levels.SelectMany(l => l.GetComponentsInChildren<EnemyHealthManager>(true)))
            if (figure.civilianType == CivilianType.ENEMEY) figure.GameObject.AddComponent<Outline>();
        // The search goes by collider and Barrel runs once per match, so a tagged barrel object is
        // expected to carry one collider; a second would add a second script and fire.
        foreach (var barrel in levels.SelectMany(l => l.GetComponentsInChildren<Collider>(true)))
            if (barrel.GameObject.CompareTag(SniperFigureBuilder.BarrelTag)) Barrel(barrel.GameObject);

        var (bulletCamera, follow) = BulletCamera(camera);
        manager.cutSceneCamera = bulletCamera;
        // This is the bullet camera's own object, which carries the follow script and director,
        // not the separate object that parents the virtual cameras.
        manager.virtualCameraRig = follow.GameObject;
        return controls;
    }

    private static void ControlKitFor()
    {
        // The desktop's right-drag look and left-click fire come from the control kit.
        if (World.Current is { } world) YVK.ControlKit.For(world);
    }

    /// <summary>
    /// The source gets a child object of its own, so its clip and settings stay apart from other
    /// audio on the player.
    /// </summary>
    private static AudioSource Beep(GameObject player, GameSounds sounds)
    {
        var source = new GameObject("Outline Beep", player.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = sounds.Get(GameSounds.ButtonClick);
        return source;
    }

    /// <summary>
    /// Builds one rifle under the camera, switched off, and fills its GunMecanim with the shared
    /// templates, sounds and input. The index decides the colour, barrel length, kick and whether
    /// it is the automatic one.
    /// </summary>
    private static Gun Rifle(int index, Camera camera, FPSInputController input, GameObject bullet, GameObject second, GameObject tracer, GameObject flash, GameSounds sounds)
    {
        var automatic = index == RifleCount - 1;
        var go = new GameObject("Rifle " + index, camera.Transform);
        go.Transform.LocalPosition = new Vector3(0.3f, -0.27f, 0.85f);
        // Switched off before the components go on, so they are added to an inactive object;
        // whatever selects a gun has to activate it.
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        animator.Controller = SniperRifleAnimator.Controller;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var gunCameraObject = new GameObject("Gun Camera", go.Transform);
        var gunCamera = gunCameraObject.AddComponent<Camera>();
        gunCamera.FieldOfView = 40f;
        var gunPose = new GameObject("Gun View Pose", go.Transform).Transform;
        // The exact opposite of the rifle's own offset, so this pose lands on the main camera: 0.3
        // - 0.3, -0.27 + 0.27 and 0.85 - 0.85 are all 0. Change both vectors together or the gun
        // view drifts from the camera.
        gunPose.LocalPosition = new Vector3(-0.3f, 0.27f, -0.85f);
        var spawn = new GameObject("Bullet Spawn", go.Transform).Transform;
        // Adding the rifle's offset puts the muzzle 0.85 + 1.2 = 2.05 ahead of the camera and
        // 0.255 below it. Bullets and muzzle flash share this point.
        spawn.LocalPosition = new Vector3(0f, 0.015f, 1.2f);
        var model = go.AddComponent<RifleModel>();
        model.gunCamera = gunCamera;
        model.animator = animator;
        model.automatic = automatic;
        // Runs from 0.55 for the first rifle to 0.85 for the seventh.
        model.barrel = 0.55f + index * 0.05f;
        model.body = index switch
        {
            0 => new Color(0.18f, 0.19f, 0.17f),
            1 => new Color(0.28f, 0.3f, 0.2f),
            2 => new Color(0.4f, 0.34f, 0.22f),
            3 => new Color(0.12f, 0.14f, 0.2f),
            4 => new Color(0.45f, 0.45f, 0.47f),
            5 => new Color(0.3f, 0.1f, 0.1f),
            _ => new Color(0.1f, 0.1f, 0.1f),
        };
        var gun = go.AddComponent<GunMecanim>();
        gun.Active = false;
        gun.animator = animator;
        gun.NormalCamera = camera;
        gun.gunCamera = gunCamera;
        gun.gunViewCameraPosition = gunPose;
        gun.bulletSpawnPoint = spawn;
        gun.MuzzlePoint = spawn;
        gun.MuzzleFX = flash;
        gun.Bullets = bullet;
        gun.secondBullet = second;
        gun.projectile = tracer;
        gun.inputController = input;
        // Fields of view in degrees: the smaller the number, the stronger the magnification.
        gun.ZoomFOVLists = [15f, 25f, 50f];
        // Matches the three cartridge icons that Controls makes; change both together.
        gun.ClipSize = 3;
        // Kick grows by one with each rifle, from 6 to 12.
        gun.KickPower = 6f + index;
        gun.MouseSensitive = 1f;
        gun.SoundGunFire = sounds.Get(GameSounds.Gunshot);
        gun.SoundBoltEnd = sounds.Get(GameSounds.EmptyClick);
        gun.SoundReloadStart = sounds.Get(GameSounds.Reload);
        gun.SoundReloadEnd = sounds.Get(GameSounds.EmptyClick);
        gun.scopeInOutClip = sounds.Get(GameSounds.ButtonClick);
        gun.breathInClip = gun.breathOutClip = sounds.Get(GameSounds.Swish);
        gun.audiosource = source;
        // These two children are made for the automatic rifle alone; on the other six the fields
        // are not set here, so code that reads them must allow for that.
        if (automatic)
        {
            gun.sniperScope = new GameObject("Sniper Scope", go.Transform);
            gun.automaticRifle = new GameObject("Automatic Rifle", go.Transform);
        }
        return gun;
    }

    /// <summary>
    /// Builds either bullet from the same three parts. The variant flag changes the name, the
    /// secondBullet flag, the timeline and the rotating target.
    /// </summary>
    private static GameObject BulletTemplate(bool variant)
    {
        var go = GameObject.CreateTemplate(variant ? "Sniper Bullet Second" : "Sniper Bullet");
        var script = go.AddComponent<BulletScript>();
        script.secondBullet = variant;
        // Despite its name, this field is given a duration: the 1.6 seconds that the timelines
        // also last. The lifetime of 2 leaves 0.4 seconds beyond that.
        script.bulletSpeed = BulletSeconds;
        script.curve = Ease.InOutSine;
        script.lifeTime = 2f;
        var brass = new Color(0.85f, 0.62f, 0.25f);
        var copper = new Color(0.72f, 0.38f, 0.2f);
        // The parts lie nose to tail along z, at 0.06, -0.02 and -0.085. Each is an object of its
        // own, so it can break away during the flight.
        script.firstPart = Part(go, "First Part", PrimitiveShape.Capsule, copper, new Vector3(0.05f, 0.09f, 0.05f), new Vector3(0f, 0f, 0.06f));
        script.middlePart = Part(go, "Middle Part", PrimitiveShape.Cylinder, brass, new Vector3(0.055f, 0.1f, 0.055f), new Vector3(0f, 0f, -0.02f));
        script.lastPart = Part(go, "Last Part", PrimitiveShape.Cylinder, brass * 0.8f, new Vector3(0.06f, 0.03f, 0.06f), new Vector3(0f, 0f, -0.085f));
        script.particle = Spark(go, "Middle Spark");
        script.particleLast = Spark(go, "Last Spark");
        // A white-hot streak behind the round, so its flight reads at any distance.
        var streak = go.AddComponent<RibbonTrail>();
        streak.Width = 0.025f;
        streak.Lifetime = 0.6f;
        streak.MinSpacing = 0.02f;
        streak.StartColor = new Color(1f, 0.97f, 0.82f, 0.95f);
        streak.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        script.audioSource = source;
        var sounds = GameSounds.Shared;
        script.shootAnimationClip = sounds.Get(GameSounds.Swish);
        script.midPartSeparateClip = script.lastPartSeparateClip = sounds.Get(GameSounds.EmptyClick);
        script.bulletSuspenseClip = sounds.Get(GameSounds.Swish);
        script.lastPersonEndingClip = sounds.Get(GameSounds.Hit);
        // The first part was assigned above, so it is not null here. The ordinary bullet does not
        // get this target.
        if (variant) script.bulletRotatingTargetSecondBullet = script.firstPart!.Transform;
        script.uiKill = KillTextTemplate();
        // FirstLevelTimeline is not used here; the bullet camera's follow script receives it
        // instead.
        script.bulletCameraAsset = variant ? SecondTimeline : OtherTimeline;
        return go;
    }

    /// <summary>
    /// The size is given in the shape's own axes, so its y value becomes the length along the
    /// flight: 0.09 for the first part. The quarter turn is on the renderer, not the object, whose
    /// own z axis still points along the flight.
    /// </summary>
    private static GameObject Part(GameObject bullet, string name, PrimitiveShape shape, Color color, Vector3 size, Vector3 at)
    {
        var go = new GameObject(name, bullet.Transform);
        go.Transform.LocalPosition = at;
        // Cylinders and capsules stand along y; the bullet flies along z.
        ShapeRenderer.Add(go, shape, color, size).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return go;
    }

    /// <summary>
    /// Sits at z -0.05, about midway between the middle part at -0.02 and the last at -0.085. It
    /// starts off, and Unlit keeps its colour free of scene shading.
    /// </summary>
    private static GameObject Spark(GameObject bullet, string name)
    {
        var go = new GameObject(name, bullet.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        ShapeRenderer.Add(go, PrimitiveShape.Sphere, new Color(1f, 0.8f, 0.4f), new Vector3(0.035f)).Unlit = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The text is on a child, so it can be moved or turned apart from its root. Each bullet
    /// template calls this, so each has its own.
    /// </summary>
    private static GameObject KillTextTemplate()
    {
        var go = GameObject.CreateTemplate("Kill Text");
        var text = new GameObject("Text", go.Transform).AddComponent<WorldText>();
        text.FontSize = 72f;
        text.Color = Gold;
        return go;
    }

    /// <summary>
    /// A cube needs no turn: its 0.6 length already lies along z.
    /// </summary>
    private static GameObject TracerTemplate()
    {
        var go = GameObject.CreateTemplate("Sniper Tracer");
        ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(1f, 0.9f, 0.5f), new Vector3(0.03f, 0.03f, 0.6f)).Unlit = true;
        return go;
    }

    private static GameObject FlashTemplate()
    {
        var go = GameObject.CreateTemplate("Muzzle Flash");
        ShapeRenderer.Add(go, PrimitiveShape.Sphere, new Color(1f, 0.85f, 0.35f), new Vector3(0.14f)).Unlit = true;
        return go;
    }

    // The level-1 timeline: close behind, then the side as the pieces part, then the front.
    public static readonly TimelineAsset FirstLevelTimeline = new()
    {
        Name = "Bullet Level 1",
        Duration = BulletSeconds,
        Shots = [new(0f, 2), new(0.45f, 0), new(0.95f, 1), new(1.3f, 3)],
        Signals = [new(0.5f, nameof(BulletScript.SeperateMiddlePart)), new(1.0f, nameof(BulletScript.SeperateEndPart))],
    };

    /// <summary>
    /// Used by the ordinary bullet and by the follow script. The shot numbers reach 5, which fits
    /// the six entries of virtualCamera, so check them before shortening or reordering that list.
    /// Signals name methods through nameof, so renaming one in BulletScript keeps them in step.
    /// </summary>
    public static readonly TimelineAsset OtherTimeline = new()
    {
        Name = "Bullet Other Levels",
        Duration = BulletSeconds,
        Shots = [new(0f, 3), new(0.4f, 0), new(0.8f, 5), new(1.2f, 2)],
        Signals = [new(0.3f, nameof(BulletScript.PlayyBulletSuspenceSound)), new(0.6f, nameof(BulletScript.SeperateMiddlePart)), new(1.1f, nameof(BulletScript.SeperateEndPart))],
    };

    /// <summary>
    /// Parts the middle piece alone, at 0.7; there is no signal for the end piece. Its shot
    /// numbers, 0 to 2, fit the list made for the second bullet.
    /// </summary>
    public static readonly TimelineAsset SecondTimeline = new()
    {
        Name = "Bullet Second",
        Duration = BulletSeconds,
        Shots = [new(0f, 0), new(0.5f, 1), new(1.0f, 2)],
        Signals = [new(0.7f, nameof(BulletScript.SeperateMiddlePart))],
    };

    /// <summary>
    /// Creates the camera that films the bullet, with its director, follow script and two sets of
    /// virtual cameras. Background and far plane are read from the main camera once, so set those
    /// before this runs.
    /// </summary>
    private static (Camera, CameraFollowBullet) BulletCamera(Camera main)
    {
        var go = new GameObject("Bullet Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        // The high depth draws this camera's picture over those of lower depth.
        camera.Depth = 10f;
        camera.BackgroundColor = main.BackgroundColor;
        // Closer than the main camera's 0.1, because the Tail camera sits just 0.4 behind a bullet
        // whose parts are a few hundredths wide.
        camera.NearClipPlane = 0.02f;
        camera.FarClipPlane = main.FarClipPlane;
        camera.FieldOfView = 50f;
        var director = go.AddComponent<ShotDirector>();
        var follow = go.AddComponent<CameraFollowBullet>();
        follow.playableDirector = director;
        follow.cameraLevel1PlayableAssest = FirstLevelTimeline;
        follow.otherLevelsPlayableAssest = OtherTimeline;
        follow.cameras = [main];
        // Not under the bullet camera: the camera moves to them, and they must not move with it.
        var rig = new GameObject("Bullet Virtual Cameras");
        // Order matters, since shots refer to cameras by number. Offsets are taken from the
        // bullet: negative z is behind it, positive z ahead. Append new cameras at the end to keep
        // existing numbers valid.
        follow.virtualCamera =
        [
            Virtual(rig, "Behind Right", new Vector3(0.22f, 0.08f, -0.7f), 45f),
            Virtual(rig, "Front Left", new Vector3(-0.35f, 0.1f, 0.55f), 50f),
            Virtual(rig, "Tail", new Vector3(0f, 0.04f, -0.4f), 40f),
            Virtual(rig, "Side Wide", new Vector3(0.9f, 0.25f, 0.1f), 55f),
            Virtual(rig, "Arrival", new Vector3(3.5f, 2.2f, -6f), 45f),
            Virtual(rig, "High Behind", new Vector3(0f, 0.8f, -1.8f), 50f),
        ];
        follow.virtialCameraForSecondBullet =
        [
            Virtual(rig, "Orbit Left", new Vector3(-0.5f, 0.15f, -0.3f), 48f),
            Virtual(rig, "Orbit Right", new Vector3(0.5f, 0.15f, 0.2f), 48f),
            Virtual(rig, "Orbit Above", new Vector3(0f, 0.6f, -0.6f), 50f),
            Virtual(rig, "Orbit Front", new Vector3(0f, 0.05f, 0.8f), 45f),
            Virtual(rig, "Orbit Far", new Vector3(1.4f, 0.7f, -2.2f), 50f),
        ];
        var effect = new GameObject("Bullet Effect", go.Transform);
        follow.bulletEffect = effect;
        // The component is disabled but its object stays active, so the director and follow script
        // are not switched off with it.
        camera.Enabled = false;
        return (camera, follow);
    }

    private static ShotCamera Virtual(GameObject rig, string name, Vector3 offset, float fov)
    {
        var cam = new GameObject(name, rig.Transform).AddComponent<ShotCamera>();
        cam.FollowOffset = offset;
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// Adds the explosion script and a hidden fire: a large orange sphere around a smaller,
    /// brighter one raised by 0.3. The audio source is on the fire object, so it is inactive until
    /// the fire is shown. The blast clip goes to the script, not to the source.
    /// </summary>
    private static void Barrel(GameObject barrel)
    {
        var script = barrel.AddComponent<BarrelExplosionScript>();
        script.radius = 6f;
        var fire = new GameObject("Barrel Fire", barrel.Transform);
        fire.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        ShapeRenderer.Add(fire, PrimitiveShape.Sphere, new Color(1f, 0.45f, 0.1f), new Vector3(2.4f, 2.8f, 2.4f)).Unlit = true;
        ShapeRenderer.Add(fire, PrimitiveShape.Sphere, new Color(1f, 0.85f, 0.3f), new Vector3(1.3f, 1.8f, 1.3f), new Vector3(0f, 0.3f, 0f)).Unlit = true;
        var source = fire.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        script.blast = GameSounds.Shared.Get(GameSounds.Blast);
        fire.SetActive(false);
        script.fireParticle = fire;
    }

    /// <summary>
    /// Builds two overlays under one canvas, the ordinary scope and the automatic rifle's. Both
    /// start active, so their visibility hangs on the canvas until the input component switches
    /// them one by one. Order 5 keeps them beneath the caution canvas at 11 and the ammunition
    /// canvas at 12.
    /// </summary>
    private static void Scope(FPSInputController input)
    {
        var canvas = UiFactory.Canvas("Sniper Scope", sortingOrder: 5);
        var all = UiFactory.Fill(canvas.Transform, "Scope All Levels");
        var scope = UiFactory.Fill(all.Transform, "Scope");
        scope.GameObject.AddComponent<ScopeGraphic>().Color = Color.Black;
        var centre = UiFactory.Rect(scope.Transform, "Scope Dot", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(9f, 9f));
        // Decorations do not take pointer hits, so touches pass through to what lies behind. The
        // same setting recurs on the images below.
        UiFactory.Image(centre, new Color(0.95f, 0.15f, 0.1f), Sprite.Circle).RaycastTarget = false;
        var auto = UiFactory.Fill(canvas.Transform, "Scope Auto Level");
        var autoScope = UiFactory.Fill(auto.Transform, "Scope");
        var ring = autoScope.GameObject.AddComponent<ScopeGraphic>();
        ring.Color = new Color(0f, 0f, 0f, 0.85f);
        ring.Radius = 0.5f;
        input.scopeAllLevels = all.GameObject;
        input.scopeAutoLevel = auto.GameObject;
        // The scope overlay is on only while the scope is up.
        input.img = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }

    // The special operation's automatic rifle fires by itself on an enemy under the crosshair; this switch, under
    // PAUSE, turns that off and on.
    private static void AutoFireToggle(Transform gp)
    {
        // The button starts with an empty action because its real handler lives on the button's
        // own object, which does not exist yet; the listener is added at the end of the method.
        var button = UiFactory.Button(gp, "Sniper Auto Fire Button", "AUTO FIRE", AnchorPreset.TopLeft, new Vector2(40f, 240f), new Vector2(300f, 84f), () => { }, GameplayHudBuilder.Muted);
        // The caption moves right of the tick box.
        if (button.GameObject.GetComponentInChildren<Text>() is { } caption && caption.GetComponent<RectTransform>() is { } at)
        {
            caption.Alignment = TextAnchor.MiddleLeft;
            // The box ends at 22 + 56 = 78, so a left inset of 96 leaves a gap of 18 before the
            // caption.
            at.Stretch(96f, 0f, 12f, 0f);
        }
        var box = UiFactory.Rect(button.Transform, "Auto Fire Box", AnchorPreset.MiddleLeft, new Vector2(22f, 0f), new Vector2(56f, 56f));
        UiFactory.Image(box, new Color(0.03f, 0.04f, 0.07f, 0.9f), Sprite.Rounded(10f).WithOutline(Gold, 3f)).RaycastTarget = false;
        var tick = UiFactory.Rect(box.Transform, "Auto Fire Tick", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(32f, 32f));
        UiFactory.Image(tick, new Color(0.3f, 0.85f, 0.4f), Sprite.Rounded(6f)).RaycastTarget = false;
        var toggle = button.GameObject.AddComponent<AutoFireUIHandler>();
        toggle.tickUI = tick.GameObject;
        button.OnClick.AddListener(toggle.OnClick);
    }

    /// <summary>
    /// Builds the controls under one root, which Build returns, and stores each piece in the input
    /// component or gun holder that updates it. The root is also kept in cf2, so the whole set can
    /// be switched together.
    /// </summary>
    private static GameObject Controls(Transform gp, FPSInputController input, GunHanddle holder)
    {
        var rig = UiFactory.Rect(gp, "Sniper Controls", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        input.cf2 = rig.GameObject;
        // The scene's holder of the sniper controls.
        rig.GameObject.AddComponent<FPSUIHandler>();

        // The zoom: the ring turns with the slider, the label above it names the step.
        var zoomArea = UiFactory.Rect(rig.Transform, "Zoom", AnchorPreset.BottomRight, new Vector2(-60f, -50f), new Vector2(560f, 250f));
        var ringRect = UiFactory.Rect(zoomArea.Transform, "Zoom Ring", AnchorPreset.TopRight, new Vector2(-10f, 0f), new Vector2(120f, 120f));
        ringRect.GameObject.AddComponent<ScopeRingGraphic>().Color = new Color(0.05f, 0.07f, 0.12f, 0.7f);
        input.rotatescope = ringRect.Transform;
        var label = UiFactory.Rect(zoomArea.Transform, "Zoom Label", AnchorPreset.TopLeft, new Vector2(10f, 20f), new Vector2(200f, 80f));
        input.x2X = UiFactory.Label(label, "0X", 64f, Gold, TextAnchor.MiddleLeft);
        input.slider = ZoomSlider(zoomArea.Transform);

        // Between the right column's read-outs (the zombie waves' time boxes reach lowest) and the zoom ring.
        var fire = UiFactory.Button(rig.Transform, "Sniper Fire Button", "FIRE", AnchorPreset.BottomRight, new Vector2(-200f, -240f), new Vector2(200f, 200f), input.MarrOye, new Color(0.8f, 0.15f, 0.1f));
        input.shootButton = fire.GameObject;
        // Read once, at build time; a later change of canNotAim has to switch shootButton itself.
        fire.GameObject.SetActive(input.canNotAim);

        var ammo = UiFactory.Rect(rig.Transform, "Ammo", AnchorPreset.TopRight, new Vector2(-40f, TopRightColumn + 56f), new Vector2(360f, 70f));
        UiFactory.Image(ammo, new Color(0.05f, 0.07f, 0.12f, 0.7f), Sprite.Rounded(16f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Rect(ammo.Transform, "Ammo Caption", AnchorPreset.StretchLeft, new Vector2(20f, 0f), new Vector2(160f, 0f)), "AMMO", 30f, UiFactory.Muted, TextAnchor.MiddleLeft);
        holder.ammoCountText = UiFactory.Label(UiFactory.Rect(ammo.Transform, "Ammo Count", AnchorPreset.StretchRight, new Vector2(-20f, 0f), new Vector2(160f, 0f)), "3/1", 40f, Gold, TextAnchor.MiddleRight);
        var icons = new GameObject?[3];
        for (var i = 0; i < icons.Length; i++)
        {
            // Icons run leftwards from the edge at 60, 104 and 148, each 22 wide with a gap of 22,
            // so Cartridge 1 is the rightmost. The row starts 14 below the ammunition box, which
            // ends at 56 + 70 = 126.
            var icon = UiFactory.Rect(rig.Transform, "Cartridge " + (i + 1), AnchorPreset.TopRight, new Vector2(-60f - i * 44f, TopRightColumn + 140f), new Vector2(22f, 64f));
            UiFactory.Image(icon, new Color(0.85f, 0.62f, 0.25f), Sprite.Rounded(8f)).RaycastTarget = false;
            icons[i] = icon.GameObject;
        }
        input.bulletsImg = icons;
        return rig.GameObject;
    }

    private static Slider ZoomSlider(Transform parent)
    {
        var bar = UiFactory.Rect(parent, "Zoom Slider", AnchorPreset.BottomRight, new Vector2(-10f, -20f), new Vector2(540f, 44f));
        UiFactory.Image(bar, new Color(0.03f, 0.04f, 0.07f, 0.8f), Sprite.Rounded(18f).WithOutline(UiFactory.Muted with { A = 0.4f }, 2f));
        var slider = bar.GameObject.AddComponent<Slider>();
        var area = UiFactory.Fill(bar.Transform, "Fill Area", 6f);
        var fill = UiFactory.Fill(area.Transform, "Fill");
        UiFactory.Image(fill, Gold with { A = 0.8f }, Sprite.Rounded(12f)).RaycastTarget = false;
        var handle = new GameObject("Handle", area.Transform).AddComponent<RectTransform>();
        // Anchored to the left middle with a centred pivot, which puts it at the zero end. At 56
        // it is taller than the 44 bar and stands out by 6 above and below.
        handle.SetAnchor(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        UiFactory.Image(handle, UiFactory.Paper, Sprite.Circle).RaycastTarget = false;
        slider.MinValue = 0f;
        slider.MaxValue = SliderMax;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range and rects are set first, and the starting value is then applied without
        // raising the change event, so no zoom reaction runs during the build.
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>
    /// Gives the out-of-ammunition panel a canvas above the scope and caution. Accepting goes to
    /// the gun holder, while declining goes to the UI handler, which also keeps the panel so that
    /// it can be opened.
    /// </summary>
    private static void AmmoPanel(GamePlayUIHandler handler, GunHanddle holder)
    {
        var canvas = UiFactory.Canvas("Sniper Ammo", sortingOrder: 12);
        var (panel, card) = GameplayHudBuilder.Modal(canvas.Transform, "Sniper Ammo Panel", new Vector2(900f, 480f), UiFactory.Accent);
        Line(card, "Heading", "OUT OF AMMO", 72f, UiFactory.Paper, 40f);
        Line(card, "Detail", "WATCH A VIDEO FOR MORE BULLETS", 30f, UiFactory.Muted, 150f);
        UiFactory.Button(card.Transform, "Sniper Ammo Watch Button", "WATCH VIDEO", AnchorPreset.BottomLeft, new Vector2(60f, -40f), new Vector2(360f, 96f), holder.WatchVideo, new Color(0.2f, 0.62f, 0.32f));
        UiFactory.Button(card.Transform, "Sniper Ammo Decline Button", "NO THANKS", AnchorPreset.BottomRight, new Vector2(-60f, -40f), new Vector2(300f, 96f), handler.CloseAmmoRewardedVideoPanel, GameplayHudBuilder.Muted);
        // Hidden before the off-screen component is added, the same order as for the pause panel.
        panel.SetActive(false);
        handler.rewardedForAmmo = panel;
        panel.AddComponent<EnableDisableOffScreenCanvas>();
    }

    private static void Caution()
    {
        var canvas = UiFactory.Canvas("Sniper Caution", sortingOrder: 11);
        // The handler goes on the canvas, which stays active, and not on the panel that is hidden
        // below; it can still show the panel through obj.
        var caution = canvas.GameObject.AddComponent<GamePlayTipHandler>();
        var panel = UiFactory.Rect(canvas.Transform, "Caution Panel", AnchorPreset.MiddleCenter, new Vector2(0f, -260f), new Vector2(820f, 190f));
        UiFactory.Image(panel, new Color(0.55f, 0.06f, 0.04f, 0.85f), Sprite.Rounded(24f)).RaycastTarget = false;
        caution.topText = UiFactory.Label(UiFactory.Rect(panel.Transform, "Caution Heading", AnchorPreset.StretchTop, new Vector2(0f, 20f), new Vector2(0f, 80f)), "ATTENTION", 64f, UiFactory.Paper);
        caution.littleDetail = UiFactory.Label(UiFactory.Rect(panel.Transform, "Caution Detail", AnchorPreset.StretchTop, new Vector2(0f, 110f), new Vector2(0f, 50f)), string.Empty, 36f, Gold);
        caution.obj = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Height is always one line, 1.25 times the font size: the 72 heading is 90 high and ends at
    /// 130, clear of the detail at 150. Text that wraps would need a taller row.
    /// </summary>
    private static Text Line(RectTransform card, string name, string text, float size, Color color, float top) =>
        UiFactory.Label(UiFactory.Rect(card.Transform, name, AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-60f, size * 1.25f)), text, size, color);
}
