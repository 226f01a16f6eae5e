/*
 * Sets up a small world for looking at the robot's poses and trying the controls. Build resets the
 * render settings, makes the camera and the stage, then the hero with an animator that runs
 * CycleController, then the HUD, and last a RobotRigPreviewDriver that ties them together. From
 * then on the animator's state changes drive the pose through RobotRig, while the driver turns the
 * hero, moves the camera and swaps the buttons each frame.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Developer scene "__Robot": the hero robot on a turntable in daylight, cycling idle, run, fly and glide, under the
/// full control HUD. The joystick (or WASD) turns the robot, a look drag (or the right mouse button) orbits the camera,
/// and a readout shows what the controls send.
/// </summary>
public static class RobotPreviewScene
{
    public const string SceneName = "__Robot";

    public static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.4f, -1f, -0.6f));
        RenderSettings.LightColor = new Color(0.95f, 0.9f, 0.82f);
        RenderSettings.AmbientLight = new Color(0.42f, 0.45f, 0.52f);

        var camera = Camera.CreateMain(new Color(0.55f, 0.68f, 0.84f), 50f, 0.1f, 400f);

        Stage();

        var hero = new GameObject("Hero Preview");
        hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20f * Mathf.Deg2Rad);
        var animator = hero.AddComponent<Animator>();
        // The controller is in place before RobotRig is added, because the rig looks for an
        // Animator on its own object and falls back to a breathing stance when it finds none that
        // is running.
        animator.Controller = CycleController();
        hero.AddComponent<RobotRig>();

        var canvas = UiFactory.Canvas("HUD", 10);
        var controls = HeroControlsBuilder.Build(canvas.Transform);
        var readout = UiFactory.Rect(canvas.Transform, "Readout", AnchorPreset.TopLeft, new Vector2(28f, 24f), new Vector2(900f, 120f));
        UiFactory.Image(readout, new Color(0.03f, 0.04f, 0.08f, 0.6f), Sprite.Rounded(14f)).RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Fill(readout.Transform, "Readout Text", 14f), "", 24f, UiFactory.Paper, TextAnchor.UpperLeft);

        // Added to the hero itself, since the driver turns its own transform and reads the
        // Animator beside it. It skips the camera, buttons or readout while the matching reference
        // is null.
        var driver = hero.AddComponent<RobotRigPreviewDriver>();
        driver.controls = controls;
        driver.cameraTransform = camera.Transform;
        driver.readout = text;
    }

    /// <summary>Idle, run, fly and glide in a loop, about six seconds round.</summary>
    public static AnimatorController CycleController()
    {
        var c = new AnimatorController("Robot Preview");
        var m = c.AddLayer("Base Layer").StateMachine;
        (string Name, string Pose, float Length, float Loops)[] states =
        [
            ("Idle", PoseTags.Idle, 1.6f, 1f),
            ("Run", PoseTags.Run, 0.7f, 2f),
            ("Fly", PoseTags.Fly, 1.5f, 1f),
            ("Glide", PoseTags.Glide, 1.5f, 1f),
        ];
        // The callback adds a state to the machine as a side effect, so ToArray is needed to run
        // it once per entry; enumerating the bare query again would add the states again.
        var made = states.Select(s =>
        {
            var st = m.AddState(s.Name, s.Length);
            st.Pose = s.Pose;
            st.Loop = true;
            return st;
        }).ToArray();
        m.DefaultState = made[0];
        for (var i = 0; i < made.Length; i++)
        {
            var t = made[i].AddTransition(made[(i + 1) % made.Length]);
            t.HasExitTime = true;
            // Exit time counts loops of the state, not seconds: Run leaves after 2 loops of 0.7 s,
            // or 1.4 s. The whole round is 1.6 + 1.4 + 1.5 + 1.5 = 6 s.
            t.ExitTime = states[i].Loops;
            t.Duration = 0.35f;
        }
        return c;
    }

    /// <summary>A round platform on a wide plaza, with a few blocks in the distance for scale.</summary>
    private static void Stage()
    {
        var ground = new GameObject("Ground");
        ShapeRenderer.Add(ground, PrimitiveShape.Plane, new Color(0.33f, 0.36f, 0.4f), new Vector3(120f, 1f, 120f));
        // Thirteen lines each way, 2 m apart, run from -12 to 12 and so match the 24 m strips.
        // Centred at 0.002 and 0.004 thick, they rest on the ground instead of sharing its
        // surface.
        for (var i = -6; i <= 6; i++)
        {
            var lineX = new GameObject("Grid");
            ShapeRenderer.Add(lineX, PrimitiveShape.Cube, new Color(0.4f, 0.43f, 0.48f), new Vector3(0.03f, 0.004f, 24f), new Vector3(i * 2f, 0.002f, 0f));
            var lineZ = new GameObject("Grid");
            ShapeRenderer.Add(lineZ, PrimitiveShape.Cube, new Color(0.4f, 0.43f, 0.48f), new Vector3(24f, 0.004f, 0.03f), new Vector3(0f, 0.002f, i * 2f));
        }
        var plinth = new GameObject("Turntable");
        ShapeRenderer.Add(plinth, PrimitiveShape.Cylinder, new Color(0.2f, 0.22f, 0.27f), new Vector3(2.6f, 0.08f, 2.6f), new Vector3(0f, -0.035f, 0f));
        ShapeRenderer.Add(plinth, PrimitiveShape.Cylinder, new Color(1f, 0.5f, 0.08f), new Vector3(2.75f, 0.05f, 2.75f), new Vector3(0f, -0.05f, 0f));
        (Vector3 At, Vector3 Size, Color Color)[] blocks =
        [
            (new Vector3(-14f, 6f, -26f), new Vector3(8f, 12f, 8f), new Color(0.62f, 0.66f, 0.72f)),
            (new Vector3(-3f, 9f, -34f), new Vector3(9f, 18f, 9f), new Color(0.7f, 0.64f, 0.58f)),
            (new Vector3(10f, 5f, -28f), new Vector3(7f, 10f, 10f), new Color(0.56f, 0.62f, 0.7f)),
            (new Vector3(22f, 11f, -40f), new Vector3(10f, 22f, 10f), new Color(0.66f, 0.7f, 0.76f)),
        ];
        foreach (var (at, size, color) in blocks)
        {
            var b = new GameObject("Backdrop Block");
            // Each block's Y is half its height (6 for 12, 9 for 18), which puts its base on the
            // ground; keep that when resizing one.
            b.Transform.Position = at;
            ShapeRenderer.Add(b, PrimitiveShape.Cube, color, size);
        }
    }
}
