using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__RopeDrag": the older hero on the third-person motor in a yard with a crate 12 m ahead and to his
/// right, his rope ready, for the scripted rope drag. The older rope controller, its climb and glide controller and
/// the web throw ride on him too, with a narrow wall 5 m ahead to rope onto and climb, and ROPE and WEB buttons; CRATE
/// throws a crate at him from a chute, and one that strikes knocks his ragdoll down for a moment. It adds no game rule.
/// </summary>
public static class RopeDragScene
{
    public const string SceneName = "__RopeDrag";

    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        var camera = Camera.CreateMain(new Color(0.58f, 0.7f, 0.86f), 60f, 0.3f, 600f);
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.Transform.Rotation = Rotations.Euler(12f, 0f, 0f);
        var ground = new GameObject("Ground");
        ShapeRenderer.Add(ground, PrimitiveShape.Plane, new Color(0.36f, 0.4f, 0.36f), new Vector3(80f, 1f, 80f));
        var c = ground.AddComponent<BoxCollider>();
        c.Size = new Vector3(80f, 1f, 80f);
        c.Center = new Vector3(0f, -0.5f, 0f);

        var hero = new GameObject("Older Hero") { Layer = HeroBuilder.PlayerLayer };
        var body = hero.AddComponent<Rigidbody>();
        body.Mass = HeroBuilder.RobotMass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Height = HeroBuilder.CapsuleHeight;
        capsule.Center = new Vector3(0f, HeroBuilder.CapsuleHeight * 0.5f, 0f);
        hero.AddComponent<Animator>().Controller = LegacyHeroStates.Add(HeroAnimator.Controller);
        hero.AddComponent<RobotRig>();
        var motor = hero.AddComponent<ThirdPersonMotor>();
        motor.cameraTransform = camera.Transform;
        hero.AddComponent<ThirdPersonInput>();
        var cam = camera.GameObject.AddComponent<ThirdPersonCamera>();
        cam.target = hero.Transform;
        Ragdoll(hero, capsule);

        var crate = new GameObject("Drag Target");
        crate.Transform.Position = new Vector3(4f, 0.5f, 12f);
        var crateBody = crate.AddComponent<Rigidbody>();
        crateBody.Mass = 40f;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        ShapeRenderer.Add(crate, PrimitiveShape.Cube, new Color(0.7f, 0.5f, 0.3f), Vector3.One);

        var rope = HeroRopeBuilder.Line(hero);
        var drag = hero.AddComponent<RopeDrag>();
        drag.target = crate.Transform;
        drag.rope = rope;
        OlderControllers(hero, camera, rope);
        var recorder = new GameObject("Rope Drag Yard").AddComponent<RopeDragRecorder>();
        recorder.drag = drag;
        recorder.target = crateBody;
    }

    private static void OlderControllers(GameObject hero, Camera camera, Rope rope)
    {
        var wall = new GameObject("Yard Wall") { Tag = "Buildings" };
        wall.Transform.Position = new Vector3(0f, 6f, 5f);
        ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.62f, 0.56f, 0.5f), new Vector3(4f, 12f, 1f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 12f, 1f);

        hero.AddComponent<GroundCheckerScript>();
        hero.AddComponent<Climbing>();
        var manager = hero.AddComponent<RopeManager>();
        manager.cam = camera;
        manager.rope = rope;
        manager.ropeRayLayer = ~(1 << HeroBuilder.PlayerLayer);
        var web = hero.AddComponent<WebThrow>();
        web.camera = camera;
        var hand = new GameObject("Web Hand", hero.Transform);
        hand.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.5f);
        web.webThrowPoint = hand.Transform;
        web.webTemplate = WebTemplate();

        var hud = UiFactory.Canvas("Yard HUD", 10);
        UiFactory.Button(hud.Transform, "Yard Rope Button", "ROPE", Zarnik.Engine.UI.AnchorPreset.BottomRight, new Vector2(-300f, -80f), new Vector2(220f, 90f), manager.RopeButtonClicked);
        UiFactory.Button(hud.Transform, "Yard Web Button", "WEB", Zarnik.Engine.UI.AnchorPreset.BottomRight, new Vector2(-60f, -80f), new Vector2(220f, 90f), web.Throw);

        // A chute to one side throws crates at him: each that strikes knocks him down for a moment.
        var chute = new GameObject("Yard Crate Chute");
        chute.Transform.Position = new Vector3(-7f, 2.5f, 2f);
        ShapeRenderer.Add(chute, PrimitiveShape.Cube, new Color(0.3f, 0.32f, 0.36f), new Vector3(1.4f, 1.4f, 1.4f));
        var thrower = chute.AddComponent<YardCrateThrower>();
        thrower.crateTemplate = ThrownCrate();
        thrower.target = hero.Transform;
        thrower.passThrough = hero.GetComponent<CapsuleCollider>();
        UiFactory.Button(hud.Transform, "Yard Crate Button", "CRATE", Zarnik.Engine.UI.AnchorPreset.BottomRight, new Vector2(-540f, -80f), new Vector2(220f, 90f), thrower.Throw);
    }

    // His ragdoll: one bone body on the hips carrying the figure, the limbs loose; a blow on it takes the body over
    // while his own body and capsule stand aside.
    private static void Ragdoll(GameObject hero, CapsuleCollider capsule)
    {
        var joints = hero.GetComponent<RobotRig>()!.EnsureBuilt();
        var hips = joints.Hips.GameObject;
        hips.Layer = HeroBuilder.PlayerLayer;
        var bone = hips.AddComponent<Rigidbody>();
        bone.Mass = 40f;
        bone.IsKinematic = true;
        bone.AngularDrag = 0.8f;
        var box = hips.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 1.1f, 0.36f);
        box.Center = new Vector3(0f, 0.35f, 0f);
        Physics.IgnoreCollision(box, capsule);
        var ragdoll = hero.AddComponent<Ragdoll>();
        ragdoll.bodies = [bone];
        ragdoll.buckle = 2.5f;
        ragdoll.looseBones = [joints.Spine, joints.Head, joints.LeftUpperArm, joints.LeftLowerArm, joints.RightUpperArm, joints.RightLowerArm,
            joints.LeftUpperLeg, joints.LeftLowerLeg, joints.RightUpperLeg, joints.RightLowerLeg];
        hero.AddComponent<ThirPersonRagdollUser>();
    }

    private static GameObject ThrownCrate()
    {
        var t = GameObject.CreateTemplate("Thrown Crate");
        var body = t.AddComponent<Rigidbody>();
        body.Mass = 25f;
        t.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.7f, 0.7f);
        ShapeRenderer.Add(t, PrimitiveShape.Cube, new Color(0.78f, 0.55f, 0.3f), new Vector3(0.7f, 0.7f, 0.7f));
        t.AddComponent<RigidbodyCollider>();
        return t;
    }

    // The web: a small white pad flying straight, sticking to what it strikes.
    private static GameObject WebTemplate()
    {
        var t = GameObject.CreateTemplate("Hero Web");
        var body = t.AddComponent<Rigidbody>();
        body.UseGravity = false;
        t.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        ShapeRenderer.Add(t, PrimitiveShape.Cube, new Color(0.95f, 0.97f, 1f), new Vector3(0.35f, 0.35f, 0.12f)).Unlit = true;
        t.AddComponent<HeroWeb>();
        return t;
    }
}
