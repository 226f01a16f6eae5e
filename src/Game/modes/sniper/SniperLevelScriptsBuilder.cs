using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The level rules authored as scripts on a level's root: a countdown for the levels with a time limit (shown under
/// the level's name while the level is played) and the in-level cutscene a level switches on when play starts (its
/// camera path, letterbox bars, and the captors alerted at its end).
/// </summary>
public static class SniperLevelScriptsBuilder
{
    public const string ViewPath = "View";
    public const string BarsPath = "Cutscene Bars";

    public static void Build(GameManager manager, GamePlayUIHandler handler, SniperContent content)
    {
        var roots = new[] { manager.allLevelsData, manager.allLevelsDataAirport, manager.allLevelDataZombie, manager.allLevelDataSpecialMode };
        var (mode, level) = Selected(content);
        Text? timerText = null;
        for (var m = 0; m < roots.Length; m++)
        {
            for (var l = 0; l < roots[m].Length && l < content.modes[m].Length; l++)
            {
                if (roots[m][l] is not { } root) continue;
                var record = content.modes[m][l];
                if (record.timeLimit > 0f)
                {
                    timerText ??= TimerText(handler);
                    var timer = new GameObject(root.Name + " Timer", root.Transform).AddComponent<TimeScript>();
                    timer.time = timer.startTime = record.timeLimit;
                    timer.timerText = timerText;
                    StartWithTheMission(timer, manager, handler);
                    if (m == mode && l == level) timerText?.Transform.Parent?.GameObject.SetActive(true);
                }
                if (record.cutscene is { } cutscene) Cutscene(root, record, cutscene, manager, handler);
            }
        }
    }

    /// <summary>The clock starts with the mission, not under the objective card: with a card, when one of its start
    /// buttons closes it; a level without a card starts with its clock running.</summary>
    private static void StartWithTheMission(TimeScript timer, GameManager manager, GamePlayUIHandler handler)
    {
        timer.Enabled = false;
        void Run()
        {
            if (timer) timer.Enabled = true;
        }
        var objective = handler.objective?.GetComponent<GamePlayObjectiveHandler>();
        foreach (var start in new[] { objective?.startButton, objective?.leftPanelStartButton })
            start?.GetComponent<Button>()?.OnClick.AddListener(Run);
        manager.gameStartedEvent.AddListener(() =>
        {
            if (objective is not { HasTexts: true }) Run();
        });
    }

    // The level the manager is about to take (the last of its sub-mode when the selection runs past them).
    private static (int Mode, int Level) Selected(SniperContent content)
    {
        var mode = Math.Clamp(DataManager.Instance?.selectedMode ?? 0, 0, 3);
        var count = content.modes[mode].Length;
        return (mode, count == 0 ? -1 : Math.Clamp(DataManager.Instance?.currentLevelSelected ?? 0, 0, count - 1));
    }

    private static Text? TimerText(GamePlayUIHandler handler)
    {
        if (handler.gpPanel is not { } gp) return null;
        // Under the level's name and its one-line target.
        var box = UiFactory.Rect(gp.Transform, "Level Timer", AnchorPreset.TopCenter, new Vector2(0f, 330f), new Vector2(260f, 64f));
        UiFactory.Image(box, new Color(0.05f, 0.07f, 0.12f, 0.75f), Sprite.Rounded(20f).WithOutline(GameplayHudBuilder.Gold.WithAlpha(0.8f), 3f)).RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Fill(box.Transform, "Level Timer Text"), "0:0", 44f, GameplayHudBuilder.Gold);
        box.GameObject.SetActive(false);
        return text;
    }

    private static void Cutscene(GameObject root, SniperLevelRecord record, SniperInLevelCutsceneRecord r, GameManager manager, GamePlayUIHandler handler)
    {
        var go = new GameObject(root.Name + " Cutscene", root.Transform);
        go.SetActive(false);
        // The camera keys are world points, wherever the level's root stands.
        go.Transform.Position = Vector3.Zero;
        var director = go.AddComponent<TimelinePlayer>();
        var view = new GameObject(ViewPath, go.Transform);
        var cam = view.AddComponent<Camera>();
        cam.Depth = 5f;
        cam.FieldOfView = 50f;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 1500f;
        cam.BackgroundColor = SniperMapBuilder.Sky;
        cam.Enabled = false;
        if (r.keys.Length > 0)
        {
            view.Transform.Position = SniperFigureBuilder.V(r.keys[0].at);
            view.Transform.LocalEulerAngles = SniperCutsceneBuilder.Euler(SniperFigureBuilder.V(r.keys[0].at), SniperFigureBuilder.V(r.keys[0].lookAt));
        }

        var bars = UiFactory.Canvas(BarsPath, 30, go.Transform);
        foreach (var (name, anchor) in new[] { ("Top Bar", AnchorPreset.StretchTop), ("Bottom Bar", AnchorPreset.StretchBottom) })
            UiFactory.Image(UiFactory.Rect(bars.Transform, name, anchor, Vector2.Zero, new Vector2(0f, 130f)), Color.Black).RaycastTarget = false;
        UiFactory.Label(UiFactory.Rect(bars.Transform, "Caption", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(1200f, 60f)), record.gameplayHeading, 44f, GameplayHudBuilder.Gold);
        bars.GameObject.SetActive(false);

        var seconds = Math.Max(0.5f, r.duration - r.delay);
        var timeline = new Timeline { Duration = seconds };
        timeline.Pose(ViewPath, r.keys.Select((k, i) => new PoseKey(seconds * i / Math.Max(1, r.keys.Length - 1),
            SniperFigureBuilder.V(k.at), SniperCutsceneBuilder.Euler(SniperFigureBuilder.V(k.at), SniperFigureBuilder.V(k.lookAt)))).ToArray());
        // The captors catch on just before the view comes back to the rifle.
        if (r.alertCaptors) timeline.Signal(Math.Max(0f, seconds - 0.2f), nameof(Level2CutScene.AlertAll));
        director.timeline = timeline;

        var scene = go.AddComponent<Level2CutScene>();
        scene.delay = r.delay;
        scene.timeOfcutscene = r.duration;
        scene.cam = cam;
        scene.directior = director;
        scene.inputController = manager.Player;
        scene.gamePlay = handler.gamePlay;
        scene.extraStuffToTurnOn.Add(bars.GameObject);
        scene.turnthisOff = true;
        if (r.alertCaptors) scene.enemyBehaviour = root.GetComponentsInChildren<Mission2EnemyBehaviour>(true);

        // The level's script switches the cutscene on as play starts.
        var script = new GameObject(root.Name + " Cutscene Script", root.Transform).AddComponent<LevelHandlerGamePlay>();
        script.gameStartAction.AddListener(() => go.SetActive(true));
    }
}
