using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The tutorial's wall and its five steps on the hero with his controller paused: the scripted rope shot to the mark,
/// the sprint up the wall, the drop into a glide, the free rope onto the wall and up to the roof ring, and the
/// fireball throw.
/// </summary>
public static class TutorialClimbStepsBuilder
{
    public const float WallBehind = 14f;

    /// <summary>The climb camera stands this far behind the hero's mark on the ground, at about his head's height, so
    /// its centre passes over him onto the wall.</summary>
    public const float CameraBack = 7f;
    public const float CameraHeight = 1.9f;
    public const float WallHeight = 10f;
    public const float WallWidth = 7f;
    public const float WallThickness = 3f;
    public const float StandOff = 7f;

    /// <summary>The ground sensor sits this high on the hero and looks its own height down, and a hand more.</summary>
    public const float GroundSensorHeight = 1f;

    public static IEnumerable<TutorialDataHolder> Build(Transform root, TutorialController controller, GameObject robot, Vector3 start, Vector3 forward, Vector3 right, Transform startPose, Func<string, string, Vector2, Action, GameObject> button)
    {
        // The wall stands on the sidewalk behind the hero's start, its face toward him, away from the lane the target
        // cars use; the climb's own camera shows it.
        var away = -forward;
        var face = start + away * WallBehind;
        var facing = Rotations.LookRotation(away, Vector3.UnitY);
        var wall = GameObject.Create("Tutorial Climb Wall", face + away * (WallThickness * 0.5f));
        wall.Tag = CityBuilder.BuildingsTag;
        wall.Transform.Rotation = facing;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(WallWidth, WallHeight, WallThickness);
        box.Center = new Vector3(0f, WallHeight * 0.5f, 0f);
        ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.55f, 0.52f, 0.5f), box.Size, box.Center);
        ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.3f, 0.32f, 0.36f), new Vector3(WallWidth + 0.4f, 0.3f, WallThickness + 0.4f), new Vector3(0f, WallHeight + 0.15f, 0f));

        var wallPose = TutorialSceneBuilder.Pose("Climb Wall Start", face - away * StandOff, facing);
        var mark = GameObject.Create("Rope Mark", face - away * 0.5f + Vector3.UnitY * 3f);
        mark.Transform.Rotation = facing;
        ShapeRenderer.Add(mark, PrimitiveShape.Sphere, new Color(1f, 0.25f, 0.2f, 0.9f), new Vector3(0.8f, 0.8f, 0.25f), new Vector3(0f, 1.2f, 0.2f)).Unlit = true;
        mark.SetActive(false);
        var onWall = TutorialSceneBuilder.Pose("Climb Wall Drop Point", face - away * 0.5f + Vector3.UnitY * 5f, facing);
        var climbCamera = ClimbCamera(face - away * (StandOff + CameraBack) + Vector3.UnitY * CameraHeight, robot);

        var body = robot.GetComponent<Rigidbody>();
        var animator = robot.GetComponent<Animator>();
        if (animator is not null) TutorialHeroStates.Add(animator);
        var sensors = robot.GetComponentInChildren<ClimbingSensors>();
        var ropeLine = robot.GetComponent<RopeClimbingAbility>()?.actualRope ?? HeroRopeBuilder.Line(robot);

        var climbing1 = robot.AddComponent<Climbing1>();
        climbing1.climbingSensors = sensors;
        climbing1.climbSpeed = 2f;
        climbing1.climbingPOs = onWall;
        var ropeShot = robot.AddComponent<RopeTutorial>();
        ropeShot.rope = ropeLine;
        ropeShot.target = mark;
        ropeShot.dropPosition = wallPose;
        ropeShot.camera = climbCamera;
        var sprintEnd = robot.AddComponent<TutorialSprintEnd>();
        sprintEnd.tutorialRobotAnimator = animator;
        sprintEnd.m_Climbing = climbing1;
        var sensorObject = new GameObject("Tutorial Ground Sensor", robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        sensorObject.Transform.LocalPosition = new Vector3(0f, GroundSensorHeight, 0f);
        var ground = sensorObject.AddComponent<GroundCheckerScriptTutorial>();
        ground.animator = animator;
        ground.groundLayer = ~(1 << HeroBuilder.PlayerLayer);
        var freeClimb = robot.AddComponent<TutorialClimbing>();
        freeClimb.climbingSensors = sensors;
        freeClimb.climbSpeed = 3f;
        var freeRope = robot.AddComponent<TutorialRope>();
        freeRope.rope = ropeLine;
        var thrower = robot.AddComponent<TutorialWebThrow>();
        thrower.webPoint = Hand(robot, "Fireball Right Hand", 0.3f);
        thrower.leftHand = Hand(robot, "Fireball Left Hand", -0.3f);

        var pause = robot.AddComponent<TutorialHeroPause>();
        pause.body = body;
        pause.heroControls = [robot.GetComponent<ZarnikController>()!, robot.GetComponent<CharacterInput>()!];
        Component[] tutorialControls = [climbing1, ropeShot, sprintEnd, ground, freeClimb, freeRope, thrower];
        pause.tutorialControls = tutorialControls;
        foreach (var c in tutorialControls) c.Enabled = false;

        TutorialDataHolder Step(string h, string t, string code, Transform? at)
            => new() { heading = h, tutText = t, eventString = code, characterPosition = at, changePositionOfPlayerObject = at is not null, narratorAudioClip = VoiceLines.Shared.For(t) };

        var shot = Step("ROPE SHOT", "PRESS ROPE TO SHOOT AT THE MARK", "RopeShot_T_C", wallPose);
        shot.invokeEvent = true;
        shot.eventToInvokeNoDelay.AddPersistentListener(pause.Pause);
        shot.eventToInvokeNoDelay.AddPersistentListener(() => climbCamera.SetActive(true));
        shot.obj.Add(mark);
        GameObject? shotButton = null;
        shotButton = button("TutRopeShotButton", "ROPE", new Vector2(-320f, -300f), () => ropeShot.RopeInput(shotButton));
        shot.obj.Add(shotButton);

        var climb = Step("CLIMB", "PRESS SPRINT TO RUN UP THE WALL", "Climb_T_C", null);
        var sprintButton = button("TutClimbSprintButton", "SPRINT", new Vector2(-320f, -300f), () =>
        {
            climbing1.SetSprinting(true);
            sprintEnd.EndSprintIfOnBuildingTop(true);
        });
        sprintEnd.sprintButton = sprintButton;
        climb.obj.Add(sprintButton);

        var drop = Step("DROP", "PRESS DROP TO GLIDE DOWN", "Drop_T_C", null);
        drop.invokeEvent = true;
        drop.eventToInvokeNoDelay.AddPersistentListener(climbing1.EnableClimbingPOs);
        var dropButton = button("TutDropButton", "DROP", new Vector2(-320f, -300f), climbing1.DropButtonPressed);
        climbing1.dropBtn = dropButton;
        // The older climb lesson's holder rides along on the climber; it does nothing of its own.
        var holder = robot.AddComponent<ClimbingTutorial>();
        holder.dropButtton = dropButton;
        holder.joystick = World.Require().AllObjects().FirstOrDefault(g => g.Name == "Joystick" && g.GetComponent<RectTransform>() is not null);
        drop.obj.Add(dropButton);

        var free = Step("FREE ROPE", "AIM AT THE WALL, PRESS ROPE AND CLIMB TO THE ROOF", "FreeRope_T_C", wallPose);
        free.invokeEvent = true;
        // The free rope aims along the climb camera's line over the hero's head onto the wall (that camera shows the
        // player the same line); the aiming camera itself never draws.
        var aim = GameObject.Create("Tutorial Rope Aim", climbCamera.Transform.Position);
        aim.Transform.LookAt(face + Vector3.UnitY * (WallHeight * 0.4f));
        var aimCamera = aim.AddComponent<Camera>();
        aimCamera.Enabled = false;
        freeRope.cam = aimCamera;
        free.eventToInvokeNoDelay.AddPersistentListener(() => freeRope.Enabled = true);
        free.obj.Add(RoofRing(face + away * (WallThickness * 0.5f) + Vector3.UnitY * WallHeight, controller));

        var fireball = Step("FIREBALL", "PRESS THROW TO HURL FIREBALLS", "Fireball_T_C", startPose);
        fireball.invokeEvent = true;
        fireball.eventToInvokeNoDelay.AddPersistentListener(() =>
        {
            freeRope.Enabled = false;
        });
        fireball.eventToInvokeOnCompletion = new UIEvent();
        fireball.eventToInvokeOnCompletion.AddPersistentListener(pause.Resume);
        // The wall's camera goes with its steps: the hero's own follows him again to the target cars.
        fireball.eventToInvokeOnCompletion.AddPersistentListener(() => climbCamera.SetActive(false));
        var throwButton = button("TutFireballButton", "THROW", new Vector2(-320f, -300f), thrower.ThrowWEb);
        thrower.webButton = throwButton;
        fireball.obj.Add(throwButton);

        return [shot, climb, drop, free, fireball];
    }

    private static GameObject ClimbCamera(Vector3 at, GameObject robot)
    {
        var look = new GameObject("Climb Camera Look", robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        look.Transform.LocalPosition = new Vector3(0f, CameraHeight, 0f);
        var cam = GameObject.Create("Tutorial Climb Camera", at);
        var view = cam.AddComponent<VirtualCamera>();
        // Over the hero's follow camera while the climb steps run.
        view.Priority = 60;
        view.LookAt = look.Transform;
        cam.SetActive(false);
        return cam;
    }

    private static Transform Hand(GameObject robot, string name, float side)
    {
        var go = new GameObject(name, robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        go.Transform.LocalPosition = new Vector3(side, 1.4f, 0.5f);
        return go.Transform;
    }

    private static GameObject RoofRing(Vector3 at, TutorialController controller)
    {
        var ring = GameObject.Create("Roof Ring", at + Vector3.UnitY);
        var trigger = ring.AddComponent<SphereCollider>();
        trigger.Radius = 2.5f;
        trigger.IsTrigger = true;
        ring.AddComponent<TutorialCompletionScript>().OnEnterEvent?.AddPersistentListener(controller.CurrentIndexCompleted);
        ShapeRenderer.Add(ring, PrimitiveShape.Cylinder, new Color(1f, 0.8f, 0.1f, 0.7f), new Vector3(4f, 0.05f, 4f), new Vector3(0f, -0.95f, 0f));
        ring.SetActive(false);
        return ring;
    }
}
