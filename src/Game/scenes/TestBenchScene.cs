using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__TestBench": the developers' small test scripts on one floor, each at a station of its own.
/// Boxes drop at the centre; Space kicks the balls (and plays the next test clip); a crate is pushed once from the
/// first post toward the second; a marker walks to its flag; the left mouse button drops a cube where it points; the
/// explosion button pushes the ragdolls; a slider and the pointer state show in texts; the shader menu switches the
/// pillars and shows a test card; the camera fades in. It adds no
/// game rule and no shipped scene carries any of these.
/// </summary>
public static class TestBenchScene
{
    public const string SceneName = "__TestBench";

    public const string ExplosionButtonName = "Explosion Test Button";

    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        var camera = Camera.CreateMain(new Color(0.16f, 0.18f, 0.24f), 55f, 0.1f, 300f);
        camera.Transform.Position = new Vector3(0f, 9f, -16f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        // Opens through the circle fade.
        camera.GameObject.AddComponent<Test>().duration = 2f;
        camera.GameObject.AddComponent<CreatingWayPointSystem>();

        var floor = new GameObject("Bench Floor");
        ShapeRenderer.Add(floor, PrimitiveShape.Cube, new Color(0.3f, 0.32f, 0.36f), new Vector3(40f, 0.2f, 30f), new Vector3(0f, -0.1f, 0f));
        var floorBody = floor.AddComponent<BoxCollider>();
        floorBody.Size = new Vector3(40f, 0.2f, 30f);
        floorBody.Center = new Vector3(0f, -0.1f, 0f);

        Boxes();
        Balls();
        Push();
        Walker();
        Ragdolls();
        Panel();
        ShaderMenu();
        // Data of the editor's path tools, and a marker only the editor draws.
        new GameObject("NPC Waypoints").AddComponent<CreateWaypointsForNPCS>();
        new GameObject("Waypoint Helper").AddComponent<TestingWaaypointHelper>();
        new GameObject("1").AddComponent<EnemyPositionGizmo>();
        new GameObject("Time Scale Log").AddComponent<LogTimeScale>();
    }

    private static void Boxes()
    {
        var template = GameObject.CreateTemplate("Bench Box");
        ShapeRenderer.Add(template, PrimitiveShape.Cube, Color.White, Vector3.One, new Vector3(0f, 0.5f, 0f));
        var spawner = new GameObject("Boxes Spawner").AddComponent<BoxesSpawner>();
        spawner.template = template;
        spawner.num = 12;
        spawner.colors.AddRange([new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.7f, 0.9f), new Color(0.95f, 0.8f, 0.25f)]);
    }

    private static void Balls()
    {
        var control = new GameObject("Ball Control").AddComponent<BallControl>();
        for (var i = 0; i < 3; i++)
        {
            var ball = new GameObject("Bench Ball " + i);
            ball.Transform.Position = new Vector3(-12f + 2f * i, 0.6f, -4f);
            ShapeRenderer.Add(ball, PrimitiveShape.Sphere, new Color(0.4f, 0.9f, 0.5f), new Vector3(1f));
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            control.balls.Add(ball.AddComponent<Rigidbody>());
            // The first one says what it ran into.
            if (i == 0) ball.AddComponent<PrintNameOfOtherObjectOnCollision>();
        }
        var clips = new GameObject("Clip Tester").AddComponent<TestingAudioSource>();
        clips.source = clips.GameObject.AddComponent<AudioSource>();
        clips.source.PlayOnAwake = false;
        clips.clips.AddRange([GameSounds.Shared.Get(GameSounds.ButtonClick), GameSounds.Shared.Get(GameSounds.Pickup), GameSounds.Shared.Get(GameSounds.Checkpoint)]);
    }

    private static void Push()
    {
        var from = Post("Push From", new Vector3(10f, 0f, -6f));
        var to = Post("Push To", new Vector3(14f, 0f, 2f));
        var crate = new GameObject("Pushed Crate");
        crate.Transform.Position = new Vector3(10f, 0.5f, -4f);
        ShapeRenderer.Add(crate, PrimitiveShape.Cube, new Color(0.6f, 0.45f, 0.25f), new Vector3(1f));
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        crate.AddComponent<Rigidbody>().Mass = 0.5f;
        var push = crate.AddComponent<DirectionTest>();
        push.player = from;
        push.target = to;
        // A rope-pullable crate beside it, and a zone that marks what moves through it.
        var drag = new GameObject("Draggable Crate");
        drag.Transform.Position = new Vector3(12f, 0.5f, -8f);
        ShapeRenderer.Add(drag, PrimitiveShape.Cube, new Color(0.5f, 0.4f, 0.3f), new Vector3(1f));
        drag.AddComponent<BoxCollider>().Size = Vector3.One;
        drag.AddComponent<DrageableTessting>();
        var zone = new GameObject("Kilometre Zone").AddComponent<KilometersHandler>();
        zone.Transform.Position = new Vector3(12f, 0f, 0f);
    }

    private static void Walker()
    {
        var flag = Post("Walk Flag", new Vector3(-6f, 0f, 10f));
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(-14f, 0.5f, 10f);
        ShapeRenderer.Add(walker, PrimitiveShape.Capsule, new Color(0.8f, 0.5f, 0.9f), new Vector3(0.6f, 1f, 0.6f));
        var walk = walker.AddComponent<TestScriptForLearn>();
        walk.target = flag;
    }

    private static void Ragdolls()
    {
        var blast = new GameObject("Explosion Test");
        blast.Transform.Position = new Vector3(0f, 0f, 10f);
        var test = blast.AddComponent<ExplosionForceTest>();
        var canvas = UiFactory.Canvas("Bench Canvas", 10);
        UiFactory.Button(canvas.Transform, ExplosionButtonName, "EXPLODE", AnchorPreset.BottomLeft, new Vector2(40f, -40f), new Vector2(300f, 90f), test.TestRagdollExplosionForce);
        var press = UiFactory.Button(canvas.Transform, "Test Scene Button", "TEST", AnchorPreset.BottomLeft, new Vector2(380f, -40f), new Vector2(220f, 90f), () => { });
        press.OnClick.AddListener(press.GameObject.AddComponent<TestSceneButton>().OnPress);
    }

    private static void Panel()
    {
        var canvas = UiFactory.Canvas("Bench Readouts", 11);
        var bar = UiFactory.Rect(canvas.Transform, "Test Slider", AnchorPreset.TopRight, new Vector2(-40f, 40f), new Vector2(420f, 50f));
        UiFactory.Image(bar, new Color(0.05f, 0.07f, 0.12f, 0.85f));
        var fill = UiFactory.Fill(bar.Transform, "Test Slider Fill", 6f);
        var fillImage = UiFactory.Image(fill, UiFactory.Accent);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.SetValueWithoutNotify(0.5f);
        var sliderText = UiFactory.Label(UiFactory.Rect(canvas.Transform, "Slider Value", AnchorPreset.TopRight, new Vector2(-40f, 100f), new Vector2(420f, 40f)), string.Empty, 28f, UiFactory.Paper);
        var readout = bar.GameObject.AddComponent<SliderTesting>();
        readout.slider = slider;
        readout.text = sliderText;
        // Below the shader menu's two buttons in the top-left corner.
        var pointer = UiFactory.Label(UiFactory.Rect(canvas.Transform, "Pointer State", AnchorPreset.TopLeft, new Vector2(40f, 260f), new Vector2(900f, 120f)), string.Empty, 22f, UiFactory.Muted, TextAnchor.UpperLeft);
        pointer.GameObject.AddComponent<EventSystemLogger>().text = pointer;
    }

    /// <summary>The shader menu: pillars shown solid or as their shadows on the floor only, and a test card.</summary>
    private static void ShaderMenu()
    {
        var menu = new GameObject("Test Menu").AddComponent<TestMenu>();
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(-4f + 4f * i, 0f, 6f);
            var solid = new GameObject("Opaque Pillar " + i);
            solid.Transform.Position = at;
            ShapeRenderer.Add(solid, PrimitiveShape.Cylinder, new Color(0.85f, 0.85f, 0.9f), new Vector3(0.8f, 3f, 0.8f), new Vector3(0f, 1.5f, 0f));
            menu.opaqueObjects.Add(solid);
            var shadow = new GameObject("Shadow Pillar " + i);
            shadow.Transform.Position = at;
            ShapeRenderer.Add(shadow, PrimitiveShape.Cylinder, new Color(0.08f, 0.08f, 0.1f, 0.6f), new Vector3(1.2f, 0.02f, 1.2f), new Vector3(0f, 0.02f, 0f));
            shadow.SetActive(false);
            menu.shadowOnlyObjects.Add(shadow);
        }
        var canvas = UiFactory.Canvas("Test Card Canvas", 12);
        var card = UiFactory.Rect(canvas.Transform, "Test Card", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(640f, 360f));
        UiFactory.Image(card, new Color(0.9f, 0.9f, 0.92f));
        Color[] bars = [new(0.95f, 0.95f, 0.95f), new(0.95f, 0.9f, 0.2f), new(0.2f, 0.9f, 0.95f), new(0.2f, 0.85f, 0.25f), new(0.9f, 0.2f, 0.85f), new(0.9f, 0.2f, 0.2f)];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = UiFactory.Rect(card.Transform, "Test Bar " + i, AnchorPreset.StretchLeft, new Vector2(i * 106f, 0f), new Vector2(106f, 0f));
            UiFactory.Image(bar, bars[i]);
        }
        card.GameObject.SetActive(false);
        menu.testCard = card.GameObject;
    }

    private static Transform Post(string name, Vector3 at)
    {
        var post = new GameObject(name);
        post.Transform.Position = at;
        ShapeRenderer.Add(post, PrimitiveShape.Cylinder, new Color(0.95f, 0.6f, 0.2f), new Vector3(0.2f, 2f, 0.2f), new Vector3(0f, 1f, 0f));
        return post.Transform;
    }
}
