using System.Globalization;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the intro story into its scene: the gameplay city at dawn, the gang's van on the street below the hero's
/// home roof, the robot waking on that roof, his leap and glide, and the title; one minute of timeline with seven
/// moving-camera shots and narrated subtitles, ending in the controller's road to the main menu.
/// </summary>
public static class IntroCutsceneBuilder
{
    public const float Length = 60f;

    /// <summary>Each shot: its camera's name, when it starts, and where the camera moves from and to, looking at a point.</summary>
    private sealed record ShotPlan(string Name, float Start, Vector3 From, Vector3 To, Vector3 LookFrom, Vector3 LookTo);

    private static readonly (float At, string Text)[] Lines =
    [
        (1.5f, "Every night this city belongs to the gangs."),
        (10f, "Tonight they are moving something big."),
        (19f, "On a roof above them, something is waking up."),
        (28f, "A machine built to protect this city."),
        (36f, "And he has just found his first target."),
        (45f, "Hold on. This is going to be a long day."),
        (53f, "This is ZARNIK."),
    ];

    public static IntroCutsceneScript Build(CityLayout layout)
    {
        var spawn = GamePlayScene.HeroSpawn(layout);
        var roof = HeroSceneDressing.RooftopHome(layout, spawn.Position) ?? (spawn.Position + new Vector3(0f, 20f, 0f), spawn.Yaw);
        var roofTop = roof.Position;
        // The van's street: beside the hero's sidewalk spawn, on whichever side no building stands.
        var along = SpawnHeading(layout);
        var across = Vector3.Cross(Vector3.UnitY, along);
        var street = spawn.Position + across * 4f;
        if (InsideBuilding(layout, street)) street = spawn.Position - across * 4f;
        street.Y = layout.RoadTop;
        // The robot faces the street and leaps toward it.
        var flat = new Vector3(street.X - roofTop.X, 0f, street.Z - roofTop.Z);
        var forward = flat.LengthSquared() > 1f ? Vector3.Normalize(flat) : along;
        var side = along;

        var root = new GameObject("Intro Cutscene");
        var player = root.AddComponent<TimelinePlayer>();
        var script = root.AddComponent<IntroCutsceneScript>();
        script.cutsceneTimeline = player;

        // The van of the gang, coming down the street below the roof.
        var van = new GameObject("Van", root.Transform);
        Van(van);
        var vanFrom = street - side * 60f;
        var vanTo = street + side * 25f;
        var vanEuler = new Vector3(0f, MathF.Atan2(side.X, side.Z) * Mathf.Rad2Deg, 0f);

        // The robot: lying on the roof, up at 24 s, the leap at 36 s, gliding down toward the van from 44 s.
        var robot = new GameObject("Robot", root.Transform);
        robot.AddComponent<RobotRig>();
        var robotYaw = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        var lying = new Vector3(-90f, robotYaw, 0f);
        var up = new Vector3(0f, robotYaw, 0f);
        var leapTop = roofTop + forward * 6f + new Vector3(0f, 6f, 0f);
        var glideEnd = street + side * 10f + new Vector3(0f, 4f, 0f);
        var glide = new Vector3(70f, robotYaw, 0f);
        var glideFrom = leapTop + forward * 4f;
        var glideMid = Vector3.Lerp(glideFrom, glideEnd, (52f - 44f) / (Length - 44f));

        var shots = new[]
        {
            new ShotPlan("City Dawn", 0f, roofTop + new Vector3(-90f, 70f, -90f), roofTop + new Vector3(-40f, 55f, -110f), roofTop, roofTop + side * 20f),
            new ShotPlan("Gang Van", 9f, street + side * 4f + new Vector3(0f, 2.5f, 0f), street + side * 10f + new Vector3(0f, 4f, 0f), street - side * 33f, street - side * 12f),
            new ShotPlan("Rooftop", 18f, roofTop - forward * 6f + side * 5f + new Vector3(0f, 4f, 0f), roofTop - forward * 4f + side * 3f + new Vector3(0f, 2.5f, 0f), roofTop, roofTop + new Vector3(0f, 1f, 0f)),
            new ShotPlan("Waking", 27f, roofTop + forward * 3f + new Vector3(0f, 1.6f, 0f), roofTop + forward * 2.2f + side * 1.5f + new Vector3(0f, 1.8f, 0f), roofTop + new Vector3(0f, 1.5f, 0f), roofTop + new Vector3(0f, 1.7f, 0f)),
            new ShotPlan("Leap", 35f, roofTop - forward * 8f + new Vector3(0f, 3f, 0f), roofTop - forward * 5f + new Vector3(0f, 8f, 0f), roofTop + new Vector3(0f, 1.5f, 0f), leapTop),
            // A chase behind the gliding robot: the path from the end of the leap to the street is a straight line.
            new ShotPlan("Glide", 44f, glideFrom - forward * 7f + new Vector3(0f, 2.5f, 0f), glideMid - forward * 7f + new Vector3(0f, 2.5f, 0f), glideFrom, glideMid),
            new ShotPlan("Title", 52f, glideEnd - forward * 6f + new Vector3(0f, 3f, 0f), glideEnd - forward * 20f + new Vector3(0f, 40f, 0f), glideEnd, glideEnd + forward * 60f + new Vector3(0f, 30f, 0f)),
        };

        var timeline = new Timeline { Duration = Length }
            .Pose("Van", new PoseKey(0f, vanFrom, vanEuler), new PoseKey(30f, vanTo, vanEuler))
            .Pose("Robot",
                new PoseKey(0f, roofTop, lying), new PoseKey(22f, roofTop, lying), new PoseKey(25f, roofTop, up),
                new PoseKey(36f, roofTop, up), new PoseKey(40f, leapTop, new Vector3(20f, robotYaw, 0f)),
                new PoseKey(44f, glideFrom, glide), new PoseKey(Length, glideEnd, glide));
        for (var i = 0; i < shots.Length; i++)
        {
            var s = shots[i];
            var end = i + 1 < shots.Length ? shots[i + 1].Start : Length;
            // Tagged as the main camera and deeper than any other, so a camera kept from an earlier scene never takes the view.
            var cam = new GameObject(s.Name, root.Transform) { Tag = "MainCamera" };
            var c = cam.AddComponent<Camera>();
            c.Depth = 10f;
            c.FieldOfView = 50f;
            c.NearClipPlane = 0.3f;
            c.FarClipPlane = 1500f;
            c.BackgroundColor = Dawn;
            cam.SetActive(false);
            timeline.Activate(s.Name, s.Start, end)
                .Pose(s.Name, new PoseKey(s.Start, s.From, LookAt(s.From, s.LookFrom)), new PoseKey(end, s.To, LookAt(s.To, s.LookTo)));
            timeline.Signals.Add(new TimelineSignal(s.Start, nameof(IntroCutsceneScript.Shot), s.Name));
        }

        var overlay = CutsceneOverlayBuilder.Build();
        overlay.cutsceneRelatedUI?.SetActive(true);
        var subtitles = root.AddComponent<CutsceneSubtitleLines>();
        subtitles.subtitles = overlay.GetComponent<SubtitlesScript>();
        for (var i = 0; i < Lines.Length; i++)
        {
            var (at, text) = Lines[i];
            subtitles.lines.Add(new SubtitleLine { text = text, clip = VoiceLines.Shared.For(text), duration = i + 1 < Lines.Length ? Lines[i + 1].At - at - 1f : Length - at });
            timeline.Signals.Add(new TimelineSignal(at, nameof(CutsceneSubtitleLines.Subtitle), i.ToString(CultureInfo.InvariantCulture)));
        }

        // The title card over the last shot.
        var titleCanvas = UiFactory.Canvas("Intro Title", sortingOrder: 15, root.Transform);
        var title = UiFactory.Fill(titleCanvas.Transform, "Title Card");
        ZarnikLogo.Build(title.Transform, AnchorPreset.MiddleCenter, new Vector2(0f, -60f), 1f);
        title.GameObject.SetActive(false);
        timeline.Activate("Intro Title/Title Card", 54f, Length);

        // The end: a hair before the last frame, so a skip's stop never counts as the story's end.
        timeline.Signals.Add(new TimelineSignal(Length - 0.05f, nameof(IntroCutsceneScript.LoadTutorialRoutine)));
        player.timeline = timeline;

        script.loadingScreen = LoadingScreenBuilder.Build();
        script.loadingScreen.GameObject.AddComponent<DisableRewardedSkipButtonOnEnable>();
        // The rewarded skip: a watched video leaves, the prompt pauses the story while it is open.
        var gate = root.AddComponent<WatchAdsToInvokeGivenEvent>();
        gate.promptType = RewardPromptType.INTROCUTSCENE;
        gate.eventOnRewardedWatched.AddListener(script.LoadTutorialAfterRewarded);
        gate.eventOnPopupEnabled.AddListener(() => script.PauseTimeLine(true));
        gate.eventOnPopupDisabled.AddListener(() => script.PauseTimeLine(false));
        return script;
    }

    private static Vector3 SpawnHeading(CityLayout layout)
    {
        var spawn = GamePlayScene.HeroSpawn(layout);
        var yaw = spawn.Yaw * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }

    private static bool InsideBuilding(CityLayout layout, Vector3 p) =>
        layout.Buildings.Any(b => b.Footprint.Contains(p, 1f));

    public static readonly Color Dawn = new(0.95f, 0.62f, 0.45f);

    private static void Van(GameObject van)
    {
        var body = new Color(0.16f, 0.17f, 0.2f);
        ShapeRenderer.Add(van, PrimitiveShape.Cube, body, new Vector3(2.2f, 2.2f, 5.2f), new Vector3(0f, 1.5f, 0f));
        ShapeRenderer.Add(van, PrimitiveShape.Cube, new Color(0.55f, 0.65f, 0.75f), new Vector3(2.1f, 0.8f, 0.1f), new Vector3(0f, 1.9f, 2.6f));
        ShapeRenderer.Add(van, PrimitiveShape.Cube, new Color(0.8f, 0.1f, 0.1f), new Vector3(2.24f, 0.3f, 4f), new Vector3(0f, 1.2f, -0.4f));
        foreach (var (x, z) in new[] { (-1f, 1.7f), (1f, 1.7f), (-1f, -1.7f), (1f, -1.7f) })
            ShapeRenderer.Add(van, PrimitiveShape.Cylinder, new Color(0.06f, 0.06f, 0.06f), new Vector3(0.8f, 0.3f, 0.8f), new Vector3(x, 0.4f, z)).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    }

    private static Vector3 LookAt(Vector3 eye, Vector3 at) => QuestManagersBuilder.LookAt(eye, at);
}
