using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the sniper scene's cutscene player: the manager with its timeline player, the cutscene camera (over the
/// rifle's view while it is on), letterbox bars with the level's name, and the level-start marker; and registers the
/// start cutscenes of the levels that open on one, as resources under "Timeline/mode/level/".
/// </summary>
public static class SniperCutsceneBuilder
{
    public const string CameraPath = "Cutscene Camera";
    public const string OverlayPath = "Cutscene Overlay";

    public static CutSceneManager Build(Camera main, string levelName)
    {
        var go = new GameObject("CutSceneManager");
        go.SetActive(false);
        var director = go.AddComponent<TimelinePlayer>();
        var manager = go.AddComponent<CutSceneManager>();
        go.AddComponent<CutsceneScreenEvents>();
        manager.director = director;
        var camObject = new GameObject(CameraPath, go.Transform) { Tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.Depth = 5f;
        cam.BackgroundColor = main.BackgroundColor;
        cam.FieldOfView = 50f;
        cam.NearClipPlane = main.NearClipPlane;
        cam.FarClipPlane = main.FarClipPlane;
        cam.Enabled = false;
        manager.cam = cam;
        manager.Cameras = [];

        var overlay = UiFactory.Canvas(OverlayPath, 30, go.Transform);
        foreach (var (name, anchor) in new[] { ("Top Bar", AnchorPreset.StretchTop), ("Bottom Bar", AnchorPreset.StretchBottom) })
            UiFactory.Image(UiFactory.Rect(overlay.Transform, name, anchor, Vector2.Zero, new Vector2(0f, 130f)), Color.Black).RaycastTarget = false;
        var caption = UiFactory.Rect(overlay.Transform, "Caption", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(1200f, 60f));
        UiFactory.Label(caption, levelName, 44f, GameplayHudBuilder.Gold);
        overlay.GameObject.SetActive(false);

        var marker = new GameObject("Level Start Marker", go.Transform);
        marker.SetActive(false);
        marker.AddComponent<TimeScriptToCompleteLevel>().cam = main;
        manager.levelStartMarker = marker;

        Register();
        go.SetActive(true);
        return manager;
    }

    /// <summary>The start cutscenes: downtown level 3 looks over the courier's roof, level 7 over the soldiers to the helicopter.</summary>
    public static void Register()
    {
        if (World.Current is not { } world) return;
        world.Resources.Register(CutSceneManager.FolderFor(0, 3) + "0", () => Flyover(6f,
            (new Vector3(-70f, 42f, 55f), new Vector3(-28f, 20f, 92f)),
            (new Vector3(-18f, 30f, 68f), new Vector3(-28f, 21f, 95f)),
            (new Vector3(0f, 38.5f, 14f), new Vector3(-28f, 21f, 92f))));
        world.Resources.Register(CutSceneManager.FolderFor(0, 7) + "0", () => Flyover(6.5f,
            (new Vector3(50f, 34f, 40f), new Vector3(30f, 24f, 68f)),
            (new Vector3(14f, 50f, 58f), new Vector3(0f, 52f, 90f)),
            (new Vector3(0f, 38.5f, 14f), new Vector3(0f, 40f, 80f))));
    }

    /// <summary>A camera move through the given (position, look-at) keys over <paramref name="seconds"/>, the bars up
    /// throughout, ending on the level-start signal.</summary>
    public static Timeline Flyover(float seconds, params (Vector3 At, Vector3 LookAt)[] keys)
    {
        var timeline = new Timeline { Duration = seconds };
        var poses = keys.Select((k, i) => new PoseKey(seconds * i / Math.Max(1, keys.Length - 1), k.At, Euler(k.At, k.LookAt))).ToArray();
        timeline.Pose(CameraPath, poses);
        timeline.Activate(OverlayPath, 0f, seconds + 1f);
        foreach (var hide in new[] { nameof(CutsceneScreenEvents.HideGunAndGPUI), nameof(CutsceneScreenEvents.HidePlayerAndGPUI) })
        {
            timeline.Signal(0f, hide, "true");
            timeline.Signal(Math.Max(0f, seconds - 0.05f), hide, "false");
        }
        timeline.Signal(seconds, nameof(CutSceneManager.ReachEnd));
        return timeline;
    }

    // Pitch positive looking down, yaw about +Y from +Z.
    internal static Vector3 Euler(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return new Vector3(MathF.Atan2(-d.Y, flat) * Mathf.Rad2Deg, MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg, 0f);
    }
}
