using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__RopeDrag": the older hero on the third-person motor in a yard with a crate 12 m ahead and to his
/// right, his rope ready, for the scripted rope drag. It adds no game rule.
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
        var recorder = new GameObject("Rope Drag Yard").AddComponent<RopeDragRecorder>();
        recorder.drag = drag;
        recorder.target = crateBody;
    }
}
