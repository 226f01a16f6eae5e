using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The tutorial scene: the open-world city with its hero and HUD, without traffic or quests, the tutorial panel, the
/// fade, the step records with their rings, buttons and target cars, and the way out to the chosen mode.
/// </summary>
public static class TutorialSceneBuilder
{
    /// <summary>The rope, weapon and target cars stand this far ahead of the hero.</summary>
    public const float TargetAhead = 14f;

    /// <summary>How far to the hero's right of his sidewalk the near lane lies.</summary>
    public const float LaneOffset = 6f;


    public static TutorialController Build(Scene scene)
    {
        // No passers-by: each step's rope, bullets and fire are meant for its target, and nobody may walk into them.
        // The open world's objectives and chapters are not the tutorial's either: nothing of theirs comes over a step.
        // No storm over the lessons: its thunder would talk over the steps' voices.
        var parts = GamePlayScene.Build(scene, new GamePlayOptions
        {
            Traffic = false, Pedestrians = false, OpenWorldQuests = false, Objectives = false, Storm = false,
        });
        var players = parts.Players;
        var robot = players.robot!;
        var start = robot.Transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, robot.Transform.Rotation) with { Y = 0f };
        forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        // The sidewalk runs along the road: the target cars stand on the near lane, clear of the lamp posts.
        var right = Vector3.Transform(Vector3.UnitX, robot.Transform.Rotation) with { Y = 0f };
        right = right.LengthSquared() > 1e-4f ? Vector3.Normalize(right) : Vector3.UnitX;
        var lane = start + right * LaneOffset;
        var startPose = Pose("Tutorial Start", start, robot.Transform.Rotation);

        // Above the lesson mask's darkening, so a step's text and its own buttons stay clear of it.
        var canvas = UiFactory.Canvas("Tutorial Canvas", sortingOrder: InGameTutorialsBuilder.SortingOrder + 5);
        var root = canvas.Transform;
        // Where the quest panels sit in play: top left, clear of the special attacks, the form buttons and the hero.
        // Narrow enough to stay left of the riding bike, which the bike camera frames high in the middle; tall enough
        // for three lines of a step's text.
        var ui = UiFactory.Rect(root, "Tutorial UI", AnchorPreset.TopLeft, new Vector2(200f, QuestHudBuilder.QuestPanelsTop), new Vector2(520f, 200f));
        UiFactory.Image(ui, new Color(0.06f, 0.08f, 0.14f, 0.85f), Sprite.Rounded(24f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        var heading = UiFactory.Label(UiFactory.Rect(ui.Transform, "Heading", AnchorPreset.StretchTop, new Vector2(0f, 14f), new Vector2(-40f, 50f)), "", 40f, UiFactory.Accent);
        var text = UiFactory.Label(UiFactory.Rect(ui.Transform, "Text", AnchorPreset.StretchBottom, new Vector2(0f, -12f), new Vector2(-40f, 112f)), "", 30f, UiFactory.Paper);
        ui.GameObject.SetActive(false);

        var controllerObject = robot;
        var controller = controllerObject.AddComponent<TutorialController>();
        controller.playerObject = robot;
        controller.tutorialUI = ui.GameObject;
        controller.headingText = heading;
        controller.tutorialText = text;
        controller.img = Fade(root, "Fade Image", controller);
        controller.autoFadeInOutImage = Fade(root, "Auto Fade Image", null);

        // Under the banner, clear of the hero and the crosshair the scene still shows behind it.
        var complete = UiFactory.Rect(root, "Tutorial Complete", AnchorPreset.TopCenter, new Vector2(0f, GamePlayScene.BelowBanner + 140f), new Vector2(900f, 190f));
        UiFactory.Image(complete, new Color(0.06f, 0.08f, 0.14f, 0.92f), Sprite.Rounded(28f).WithOutline(UiFactory.Accent, 3f));
        UiFactory.Label(UiFactory.Rect(complete.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 20f), new Vector2(-40f, 70f)), "TUTORIAL COMPLETE", 60f, UiFactory.Accent);
        var adText = UiFactory.Label(UiFactory.Rect(complete.Transform, "Showing Ad", AnchorPreset.StretchBottom, new Vector2(0f, -20f), new Vector2(-40f, 60f)), "", 36f, UiFactory.Paper);
        adText.GameObject.SetActive(false);
        complete.GameObject.SetActive(false);
        var black = UiFactory.Fill(root, "Black BG");
        UiFactory.Image(black, Color.Black);
        black.GameObject.SetActive(false);

        var loader = new GameObject("LoadGPOnTutorialComplete").AddComponent<LoadGPOnTutorialComplete>();
        loader.showingAdText = adText;
        loader.blackBG = black.GameObject;
        loader.tutorialComplete = complete.GameObject;
        loader.loadingScreen = LoadingScreenBuilder.Build();
        controller.loadGPScript = loader;
        loader.GameObject.AddComponent<KeepPlayerEnabledIfTutorialComplete>().tutorialController = controller;
        controller.tutorialComplete = complete.GameObject;

        var starting = UiFactory.Rect(root, "Starting Panel", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(900f, 260f));
        UiFactory.Image(starting, new Color(0.06f, 0.08f, 0.14f, 0.92f), Sprite.Rounded(28f).WithOutline(UiFactory.Accent, 3f));
        UiFactory.Label(UiFactory.Rect(starting.Transform, "Title", AnchorPreset.StretchTop, new Vector2(0f, 30f), new Vector2(-40f, 70f)), "TUTORIAL", 60f, UiFactory.Accent);
        UiFactory.Button(starting.Transform, "StartTutorial", "START", AnchorPreset.BottomCenter, new Vector2(0f, -30f), new Vector2(320f, 90f), () =>
        {
            starting.GameObject.SetActive(false);
            controller.UpdateIndex();
        });
        starting.GameObject.SetActive(false);
        controller.startingPanel = starting.GameObject;

        complete.GameObject.AddComponent<DisableRewardedSkipButtonOnEnable>().prompType = RewardPromptType.TUTORIAL;
        BuildSkip(root, controller);

        var callbacks = new GameObject("TutorialCallBacks").AddComponent<TutorialCallBacks>();
        var steps = new List<TutorialDataHolder>();
        TutorialDataHolder Step(string h, string t, string code, Transform? at = null)
        {
            var r = new TutorialDataHolder { heading = h, tutText = t, eventString = code, characterPosition = at, changePositionOfPlayerObject = at is not null,
                narratorAudioClip = VoiceLines.Shared.For(t) };
            steps.Add(r);
            return r;
        }
        GameObject StepButton(string name, string caption, Vector2 pos, Action click)
        {
            var b = UiFactory.Button(root, name, caption, AnchorPreset.BottomRight, pos, new Vector2(260f, 110f), click);
            b.GameObject.SetActive(false);
            return b.GameObject;
        }

        var cam = Step("CAMERA", "SWIPE TO MOVE CAMERA", "Cam_T_C", startPose);
        var panning = new GameObject("Camera Panning").AddComponent<CameraPanningTutorial>();
        panning.tutorialController = controller;
        panning.GameObject.SetActive(false);
        cam.obj.Add(panning.GameObject);

        var move = Step("MOVE", "USE JOYSTICK TO MOVE INTO THE RING", "Move_T_C", startPose);
        move.obj.Add(Ring(start + forward * 7f, controller));
        move.obj.Add(JoystickPrompt(root, parts.Hud.Parts.Manager));

        Step("JUMP", "PRESS JUMP BUTTON TO JUMP", "Jump_T_C");
        var sprint = Step("SPRINT", "PRESS SPRINT BUTTON TO RUN FAST", "Sprint_T_C");

        var home = parts.Hud.Respawn.playerHomePosition;
        Step("GLIDE", "JUMP OFF THE ROOF TO GLIDE", "Glide_T_C", home is null ? null : Pose("Glide Roof", home.Transform.Position, home.Transform.Rotation));

        var fly = Step("FLY", "PRESS FLY BUTTON TO FLY", "Fly_T_C", startPose);
        fly.invokeEvent = true;
        fly.eventToInvokeNoDelay.AddPersistentListener(callbacks.StopJumpTrigger);
        var flyPlayer = BuildFlyPanel(root, robot, text);
        // The HUD's FLY: once the hero is really up after its press, the d-pad panel starts and the button goes.
        if (HudControl("FlyingInput Button") is { } flyButton)
        {
            var flyClick = flyButton.AddComponent<FlyButtonClickedTutorial>();
            flyClick.heroController = robot.GetComponent<ZarnikController>();
            flyClick.eventsToInvoke.AddPersistentListener(flyPlayer.TransformtoFly);
        }

        var rope = Step("ROPE", "AIM AT THE CAR AND PRESS ROPE TO PULL IT", "RopeDrag_T_C", startPose);
        var ropeCar = TargetCar("Rope Car", lane + forward * TargetAhead, forward);
        ropeCar.AddComponent<TutorialRopePullTarget>();
        rope.obj.Add(ropeCar);
        steps.AddRange(TutorialClimbStepsBuilder.Build(root, controller, robot, start, forward, right, startPose, StepButton));

        var fire = Step("FIRE", "HOLD FIRE BUTTON TO PUNCH", "Fire_T_C", startPose);
        var firing = new GameObject("Firing").AddComponent<FiringTutorial>();
        firing.GameObject.SetActive(false);
        fire.obj.Add(firing.GameObject);

        var weapon = Step("WEAPON", "PRESS WEAPON BUTTON TO EQUIP GUN", "Weapon_T_C", startPose);
        // On the hero, so his grab state finds it: the press equips the gun and plays the grab.
        var change = robot.AddComponent<ChangeWeaponTutorial>();
        change.weaponInventory = robot.GetComponent<CharacterInventory>();
        change.weapon = change.weaponInventory?.weapons.FirstOrDefault()?.GameObject;
        weapon.obj.Add(StepButton("TutWeaponButton", "WEAPON", new Vector2(-320f, -300f), () =>
        {
            change.ChangeWeapon();
            change.animator?.SetTrigger(HeroCombatStates.GrabGunTrigger);
        }));

        var shoot = Step("SHOOT", "SHOOT THE TARGET CAR", "Shoot_T_C", startPose);
        var shootCar = TargetCar("Shooting Target Car", lane + forward * TargetAhead, forward);
        shoot.obj.Add(shootCar);
        callbacks.shootingTargetCarHealth = shootCar.GetComponent<TrafficCarHealth>();

        var suit = Step("SUIT", "PRESS SUIT BUTTON TO CHANGE CLOTHES", "Cloth_T_C", startPose);
        var suitDone = new GameObject("Suit Button Away").AddComponent<DisableMagicAttackButtonIfAttackPerformed_Tutorial>();
        suitDone.changeClothButton = HudControl("ChangeCloth Button");
        suitDone.GameObject.SetActive(false);
        suit.obj.Add(suitDone.GameObject);

        var music = Step("MUSIC", "SWITCH THE MUSIC ON", "Music_T_C", startPose);
        music.obj.Add(MusicToggle(root, controller));

        // The bike: its button, a ride into the target with the bike's own attack, and back to the robot. Off these
        // steps the form buttons stay away and no car may be entered.
        var hud = parts.Hud.Parts.Manager;
        robot.AddComponent<DisableTransformationButtonsAndGetinCarFunctionality>();
        // On an object of its own: the form switch hides the robot, and the bike, in the frame of the press.
        var forms = new GameObject("Tutorial Form Buttons").AddComponent<TransformToRobotButtonClicked>();
        forms.tutorialController = controller;
        forms.robot = robot;
        forms.bike = players.bike;
        forms.ttBikeButton = hud?.transformRobotToBikeBtn?.GetComponentInChildren<ControlButton>(true);
        forms.ttRobotButton = hud?.transformBikeToRobotBtn?.GetComponentInChildren<ControlButton>(true);
        var toBike = Step("BIKE", "PRESS BIKE BUTTON TO RIDE THE BIKE", "ToBike_T_C", startPose);
        if (hud?.transformRobotToBikeBtn is { } bikeButton)
        {
            toBike.obj.Add(bikeButton);
            toBike.obj.Add(MaskOver(root, "Bike", forms.ttBikeButton?.GameObject));
        }
        var bike = Step("BIKE ATTACK", "RIDE TO THE TARGET AND PRESS RIDER", "Bike_T_C");
        var bikeCar = TargetCar("Bike Target", lane + forward * TargetAhead, forward);
        bike.obj.Add(bikeCar);
        callbacks.shootingTargetBikeMode = bikeCar.GetComponent<TrafficCarHealth>();
        callbacks.rocketButton = HudControl(BikeStuntInput.RiderAttackButton + " Button");
        var toRobot = Step("ROBOT", "PRESS ROBOT BUTTON TO TRANSFORM BACK", "ToRobot_T_C");
        toRobot.obj.Add(MaskOver(root, "Robot", forms.ttRobotButton?.GameObject));

        var torch = Step("FIRE TORCH", "PRESS FIRE TORCH AND BURN THE CAR", "Torch_T_C", startPose);
        var torchCar = TargetCar("Fire Torch Car", lane + forward * (TargetAhead + 16f), -forward);
        var mover = torchCar.AddComponent<CarMoveTowardsPlayer>();
        mover.health = torchCar.GetComponent<TrafficCarHealth>();
        callbacks.fireTorchCar = mover;
        // The HUD's own FIRE TORCH: the hero's torch ability raises the signal that sends the car, and his flaming
        // hands burn it when he walks into it.
        var torchMask = MaskOver(root, "Torch", HudControl("FireTorch Button"));
        torch.obj.Add(torchMask);
        callbacks.fireTorchButton = torchMask;

        var laser = Step("LASER", "DESTROY THE LAST CAR", "Laser_T_C", startPose);
        var lastCar = TargetCar("Last Target Car", lane + forward * TargetAhead, forward);
        laser.obj.Add(lastCar);
        callbacks.carHealth = lastCar.GetComponent<TrafficCarHealth>();
        // Outside the city the hero's input leaves the laser alone: the step's button turns it on.
        var lazer = new GameObject("Tutorial Laser").AddComponent<SetLazerInputToOneInTutorial>();
        lazer.charInput = robot.GetComponent<CharacterInput>();
        var laserButton = StepButton("TutLaserButton", "LASER", new Vector2(-320f, -300f), () => lazer.EnableLazer(true));
        lazer.lazerBtn = laserButton.GetComponent<Button>();
        lazer.aimTarget = lastCar.Transform;
        laser.obj.Add(laserButton);
        laser.obj.Add(MaskOver(root, "Laser", laserButton.GetComponent<RectTransform>()?.GameObject));
        controller.eventOnAllTutorialComplete.AddPersistentListener(() => lazer.EnableLazer(false));

        controller.dataHolder = steps.ToArray();
        FocusHud(controller, steps, root, parts.Hud.Parts.Manager);
        return controller;
    }

    /// <summary>The music step's switch: it starts off, and switching it on changes the music and ends the step.</summary>
    private static GameObject MusicToggle(Transform root, TutorialController controller)
    {
        var rt = UiFactory.Rect(root, "Tutorial Music Toggle", AnchorPreset.BottomRight, new Vector2(-320f, -300f), new Vector2(300f, 110f));
        var image = UiFactory.Image(rt, UiFactory.Panel, Sprite.Rounded(22f).WithOutline(UiFactory.Accent, 4f));
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        var caption = UiFactory.Label(UiFactory.Fill(rt.Transform, "Tutorial Music Toggle Caption", 8f), "MUSIC: OFF", 34f, UiFactory.Paper);
        var clicked = rt.GameObject.AddComponent<Tutorial_ToggleClicked>();
        clicked.m_toggle = toggle;
        clicked.eventToInvoke.AddPersistentListener(() =>
        {
            caption.Value = "MUSIC: ON";
            if (SoundManager.Instance is { } sounds && sounds) sounds.PlayCarMusic(GameSounds.Shared.Get(GameSounds.MissionMusic2));
            controller.ChangeMusicButtonClicked();
        });
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>The joystick hint above the stick, gone once it is pushed, and the MOVE step's object that calls it up.</summary>
    private static GameObject JoystickPrompt(Transform root, UIManager ui)
    {
        var hint = UiFactory.Rect(root, "Joystick Prompt", AnchorPreset.BottomLeft, new Vector2(255f, -470f), new Vector2(250f, 64f));
        UiFactory.Image(hint, new Color(0.06f, 0.08f, 0.14f, 0.85f), Sprite.Rounded(20f).WithOutline(UiFactory.Accent, 3f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Fill(hint.Transform, "Joystick Prompt Text", 6f), "DRAG TO WALK", 28f, UiFactory.Paper);
        hint.GameObject.AddComponent<DisableObjectIfJoyStickMoved>();
        hint.GameObject.SetActive(false);
        ui.robotJoyStickPrompt = hint.GameObject;
        var caller = new GameObject("Joystick Prompt Caller");
        caller.AddComponent<PromptToMoveJoyStick>();
        caller.SetActive(false);
        return caller;
    }

    /// <summary>A HUD object by its name (the first live one).</summary>
    private static GameObject? HudControl(string name) =>
        World.Require().AllObjects().FirstOrDefault(g => !g.IsDestroyed && g.Name == name && g.GetComponent<RectTransform>() is not null);

    /// <summary>A mask marker over <paramref name="control"/>: the screen darkens round it while its step runs, until it is
    /// pressed.</summary>
    private static GameObject MaskOver(Transform root, string name, GameObject? control)
    {
        var go = new GameObject("Tutorial Mask " + name, root);
        go.AddComponent<RectTransform>();
        go.AddComponent<TutorialMaskUIObject>().target = control?.GetComponent<RectTransform>();
        go.SetActive(false);
        return go;
    }

    /// <summary>Which HUD controls each step teaches, by its heading; the rest of the HUD stays away meanwhile. The
    /// press-only steps also darken the screen round their control.</summary>
    private static void FocusHud(TutorialController controller, List<TutorialDataHolder> steps, Transform root, UIManager hud)
    {
        var heroControls = HudControl("Hero Controls");
        // On an object of its own: the hero carries the controller, and the bike steps hide him.
        var focus = new GameObject("Tutorial HUD Focus").AddComponent<TutorialHudFocus>();
        focus.tutorialController = controller;
        if (heroControls is not null) focus.controls.AddRange(heroControls.Transform.Children.Select(c => c.GameObject));
        foreach (var extra in new[] { "Fire1 Button", "Robot Form Buttons" })
            if (HudControl(extra) is { } go) focus.controls.Add(go);
        // The bike's own HUD shows while the bike rides: its controls, stunts and ROBOT are taught one step at a time too.
        if (hud.bikeControls?.Transform.Parent is { } bikeHud) focus.controls.AddRange(bikeHud.Children.Select(c => c.GameObject));
        foreach (var panel in new[] { "Top Bar Canvas", "Minimap Canvas", "Secret Mode", "Objective", "Wanted Stars", "Quest Panels", "Quest Tracker" })
            if (HudControl(panel) is { } go) focus.hiddenPanels.Add(go);

        GameObject? C(string name) => name switch
        {
            "Touch Pad" or "Joystick" or "Fire1 Button" => HudControl(name),
            "Rope" => HudControl("Rope Button Node"),
            "Robot Form Buttons" => HudControl(name),
            "Bike Controls" => hud?.bikeControls,
            "ToRobot" => hud?.transformBikeToRobotBtn,
            _ => HudControl(name + " Button"),
        };
        string[] look = ["Touch Pad"];
        string[] walk = ["Touch Pad", "Joystick"];
        var teach = new Dictionary<string, string[]>(StringComparer.Ordinal)
        {
            ["CAMERA"] = look,
            ["MOVE"] = walk,
            ["JUMP"] = [.. walk, "Jump"],
            ["SPRINT"] = [.. walk, "Sprint"],
            ["GLIDE"] = [.. walk, "Jump"],
            ["FLY"] = [.. look, "FlyingInput"],
            ["ROPE"] = [.. look, "Rope"],
            ["CLIMB"] = ["Joystick"],
            ["FREE ROPE"] = [.. walk, "Rope"],
            ["FIRE"] = [.. walk, "Fire1 Button"],
            ["SHOOT"] = [.. walk, "Fire1 Button"],
            ["SUIT"] = ["ChangeCloth"],
            ["BIKE"] = ["Robot Form Buttons"],
            ["BIKE ATTACK"] = ["Bike Controls", BikeStuntInput.RiderAttackButton],
            ["ROBOT"] = ["ToRobot"],
            ["FIRE TORCH"] = [.. walk, "FireTorch"],
            ["LASER"] = look,
        };
        string[] pressOnly = ["JUMP", "SPRINT", "FLY", "FIRE", "SUIT"];
        foreach (var step in steps)
        {
            var names = teach.TryGetValue(step.heading, out var n) ? n : [];
            var shown = names.Select(C).OfType<GameObject>().ToArray();
            focus.stepControls.Add(shown);
            if (pressOnly.Contains(step.heading))
            {
                var taught = shown.LastOrDefault();
                step.obj.Add(MaskOver(root, step.heading, taught));
            }
        }
    }

    /// <summary>The skip: the rewarded countdown of the prompt, or a plain SKIP button, as the remote switch says.</summary>
    private static void BuildSkip(Transform root, TutorialController controller)
    {
        var holder = new GameObject("Skip Tutorial Holder");
        holder.SetActive(false);
        var rewarded = new GameObject("Rewarded Skip Tutorial", holder.Transform);
        rewarded.SetActive(false);
        var gate = rewarded.AddComponent<WatchAdsToInvokeGivenEvent>();
        gate.promptType = RewardPromptType.TUTORIAL;
        gate.eventOnRewardedWatched.AddPersistentListener(controller.TutorialCompletedNoDelay);
        var plain = UiFactory.Button(root, "Skip Tutorial Button", "SKIP", AnchorPreset.BottomRight, new Vector2(-260f, -120f), new Vector2(300f, 100f), controller.TutorialCompletedNoDelay);
        plain.GameObject.SetActive(false);
        controller.eventOnAllTutorialComplete.AddPersistentListener(() => plain.GameObject.SetActive(false));
        var choice = holder.AddComponent<EnableSkipButtonsBasedOnRemoteSettings>();
        choice.type = RewardPromptType.TUTORIAL;
        choice.rwBtn = rewarded;
        choice.normalBtn = plain.GameObject;
        holder.SetActive(true);
    }

    internal static Transform Pose(string name, Vector3 position, Quaternion rotation)
    {
        var go = GameObject.Create(name, position);
        go.Transform.Rotation = rotation;
        return go.Transform;
    }

    internal static GameObject Fade(Transform root, string name, TutorialController? controller)
    {
        var rect = UiFactory.Fill(root, name);
        var image = UiFactory.Image(rect, Color.Black.WithAlpha(0f));
        image.RaycastTarget = false;
        var fade = rect.GameObject.AddComponent<FadeImageScript>();
        fade.m_TutorialController = controller;
        var anim = rect.GameObject.AddComponent<TutorialFadeAnimation>();
        anim.image = image;
        anim.fade = fade;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static GameObject Ring(Vector3 at, TutorialController controller)
    {
        var ring = GameObject.Create("Move Ring", at + Vector3.UnitY);
        var trigger = ring.AddComponent<SphereCollider>();
        trigger.Radius = 1.6f;
        trigger.IsTrigger = true;
        var script = ring.AddComponent<TutorialCompletionScript>();
        script.OnEnterEvent.AddPersistentListener(controller.CurrentIndexCompleted);
        ShapeRenderer.Add(ring, PrimitiveShape.Cylinder, new Color(1f, 0.8f, 0.1f, 0.7f), new Vector3(3.2f, 0.05f, 3.2f), new Vector3(0f, -0.95f, 0f));
        ring.SetActive(false);
        return ring;
    }

    private static GameObject TargetCar(string name, Vector3 at, Vector3 facing)
    {
        var car = EngineObject.Instantiate(TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Van, "Target", new Color(0.85f, 0.35f, 0.1f)));
        car.Name = name;
        car.Transform.Position = at + Vector3.UnitY * 0.2f;
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        if (car.GetComponent<TrafficVehicle>() is { } traffic) traffic.Enabled = false;
        car.SetActive(false);
        return car;
    }

    private static FlyPlayer BuildFlyPanel(Transform root, GameObject robot, Text instruction)
    {
        // Right of centre, above the sprint and flight buttons, clear of the joystick.
        var panel = UiFactory.Rect(root, "Tutorial Fly UI", AnchorPreset.TopRight, new Vector2(-95f, 185f), new Vector2(380f, 380f));
        // The routine runs on an object that stays on while the panel comes and goes.
        var fly = new GameObject("Fly Player").AddComponent<FlyPlayer>();
        fly.movetxt = instruction;
        (string Name, string Caption, Vector2 Pos, string Axis, float Value)[] buttons =
        [
            ("Fly Up", "UP", new Vector2(0f, -125f), "UpDown", 1f),
            ("Fly Left", "LEFT", new Vector2(-125f, 0f), "RightLeft", -1f),
            ("Fly Right", "RIGHT", new Vector2(125f, 0f), "RightLeft", 1f),
            ("Fly Down", "DOWN", new Vector2(0f, 125f), "UpDown", -1f),
        ];
        fly.FlyMovebtns = buttons.Select(b =>
        {
            var axis = b.Axis;
            var value = b.Value;
            var button = UiFactory.Button(panel.Transform, b.Name, b.Caption, AnchorPreset.MiddleCenter, b.Pos, new Vector2(120f, 120f), () => fly.Press(axis, value));
            if (button.GameObject.GetComponentInChildren<Text>() is { } caption) caption.FontSize = 30f;
            button.Interactable = false;
            button.GameObject.SetActive(false);
            return (GameObject?)button.GameObject;
        }).ToArray();
        fly.flyingAbility = robot.GetComponent<FlyingAbility>();
        panel.GameObject.SetActive(false);
        fly.TutorialFlyUi = fly.dPad = panel.GameObject;
        return fly;
    }
}
