/*
 * Creates the sniper scene's pause and objective panels and hands their parts to the handlers that
 * drive them during play. Build is the entry point: it makes the pause panel, then one
 * GamePlayObjectiveHandler, whose fields Centre and Left fill with the texts, start buttons and
 * panels of the two objective forms. Line lays out the text rows for both and for the pause card.
 * Mission texts are created empty and the panels start switched off, so they show once something
 * else fills and activates them. Set handler.gpPanel before calling Build, because the in-play
 * target label hangs under it.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The sniper scene's panels around play that are not end screens: the pause panel, the objective in its two forms
/// (a centre card over the running scene, a side column that freezes play) and the one-line target under the kill
/// counter.
/// </summary>
public static class SniperPanelsBuilder
{
    private static readonly Color Gold = GameplayHudBuilder.Gold;
    private static readonly Color Muted = GameplayHudBuilder.Muted;
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f);

    public static void Build(Transform root, GamePlayUIHandler handler)
    {
        handler.pauseMenu = PausePanel(root, handler);
        var objectiveRoot = UiFactory.Fill(root, "Sniper Objective");
        // The handler sits on the full-screen root, which stays active here, so it is not switched
        // off along with the two panels below it.
        var objective = objectiveRoot.GameObject.AddComponent<GamePlayObjectiveHandler>();
        handler.objective = objectiveRoot.GameObject;
        objective.aud = objectiveRoot.GameObject.AddComponent<AudioSource>();
        objective.aud.Clip = SniperSoundsBuilder.TypingClip();
        // The typing clip repeats until it is stopped, and with PlayOnAwake off it stays silent
        // until something plays it.
        objective.aud.Loop = true;
        objective.aud.PlayOnAwake = false;
        Centre(objectiveRoot.Transform, objective);
        Left(objectiveRoot.Transform, objective);
        // Without a gameplay panel the label is skipped and targetInGamePlay is not set here.
        if (handler.gpPanel is { } gp)
        {
            var line = UiFactory.Rect(gp.Transform, "Gameplay Target", AnchorPreset.TopCenter, new Vector2(0f, 280f), new Vector2(900f, 40f));
            objective.targetInGamePlay = UiFactory.Label(line, string.Empty, 28f, Gold);
        }
    }

    /// <summary>
    /// A height of 0 means one line of text, 1.25 times the font size: size 80 gives a row 100
    /// high. Pass a height for text that may wrap.
    /// </summary>
    private static Text Line(Transform card, string name, string text, float size, Color color, float top, float height = 0f) =>
        UiFactory.Label(UiFactory.Rect(card, name, AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(-80f, height > 0f ? height : size * 1.25f)), text, size, color);

    private static GameObject PausePanel(Transform root, GamePlayUIHandler handler)
    {
        var (panel, card) = GameplayHudBuilder.Modal(root, "Sniper Pause Panel", new Vector2(900f, 720f), UiFactory.Accent);
        Line(card.Transform, "Heading", "PAUSED", 80f, UiFactory.Paper, 40f);
        // The level's objective and target, so a paused player remembers what the shot is for.
        var reminder = panel.AddComponent<PausePanelHandler>();
        // The heading ends at 40 + 100 = 140, where this row begins. Its 84 units hold two lines
        // of size 30 at 37.5 each, and it ends at 224, just above the target row at 230.
        reminder.objective = Line(card.Transform, "Pause Objective", string.Empty, 30f, UiFactory.Paper, 140f, 84f);
        reminder.targetDescription = Line(card.Transform, "Pause Target", string.Empty, 28f, Gold, 230f, 70f);
        // The three buttons are 100 high and start 120 apart, so the last ends at 660 on a card
        // 720 high. A fourth needs a taller card.
        UiFactory.Button(card.Transform, "Sniper Resume Button", "RESUME", AnchorPreset.TopCenter, new Vector2(0f, 320f), new Vector2(420f, 100f), handler.ResumeGame, Green);
        UiFactory.Button(card.Transform, "Sniper Restart Button", "RESTART", AnchorPreset.TopCenter, new Vector2(0f, 440f), new Vector2(420f, 100f), handler.Restart, UiFactory.Accent);
        UiFactory.Button(card.Transform, "Sniper Pause Home Button", "HOME", AnchorPreset.TopCenter, new Vector2(0f, 560f), new Vector2(420f, 100f), handler.QuitGame, Muted);
        panel.SetActive(false);
        panel.AddComponent<EnableDisableOffScreenCanvas>();
        return panel;
    }

    private static void Centre(Transform root, GamePlayObjectiveHandler objective)
    {
        var panel = UiFactory.Fill(root, "Objective Centre Panel");
        UiFactory.Image(panel, new Color(0f, 0f, 0f, 0.35f));
        var card = UiFactory.Rect(panel.Transform, "Objective Card", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1100f, 640f));
        UiFactory.Image(card, new Color(0.05f, 0.07f, 0.12f, 0.92f), Sprite.Rounded(30f).WithOutline(Gold.WithAlpha(0.85f), 4f));
        Line(card.Transform, "Objective Caption", "OBJECTIVE", 30f, Muted, 36f);
        objective.missionName = Line(card.Transform, "Mission Name", string.Empty, 64f, Gold, 80f);
        objective.targetDetail = Line(card.Transform, "Target Detail", string.Empty, 36f, UiFactory.Paper, 175f);
        // The 220 units hold five lines of size 34 at 42.5 each. The row ends at 470, and the
        // start button's top is at 640 - 40 - 104 = 496, so little room is left to grow.
        var text = Line(card.Transform, "Objective Detail", string.Empty, 34f, UiFactory.Muted, 250f, 220f);
        text.Alignment = TextAnchor.UpperCenter;
        objective.objectiveDeatail = text;
        var start = UiFactory.Button(card.Transform, "Objective Start Button", "START MISSION", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(440f, 104f), objective.StartMission, Green);
        objective.startButton = start.GameObject;
        // The button has its own switch apart from the panel's, so showing the panel does not
        // reveal it; the handler must activate startButton too.
        start.GameObject.SetActive(false);
        objective.parent = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    private static void Left(Transform root, GamePlayObjectiveHandler objective)
    {
        var panel = UiFactory.Rect(root, "Objective Left Panel", AnchorPreset.StretchLeft, new Vector2(0f, 0f), new Vector2(720f, 0f));
        panel.Pivot = new Vector2(0f, 0.5f);
        UiFactory.Image(panel, new Color(0.04f, 0.06f, 0.1f, 0.93f));
        var edge = UiFactory.Rect(panel.Transform, "Edge", AnchorPreset.StretchRight, Vector2.Zero, new Vector2(6f, 0f));
        UiFactory.Image(edge, Gold);
        Line(panel.Transform, "Objective Caption", "OBJECTIVE", 30f, Muted, 140f);
        objective.leftMissionName = Line(panel.Transform, "Left Mission Name", string.Empty, 56f, Gold, 190f);
        objective.leftTargetDetail = Line(panel.Transform, "Left Target Detail", string.Empty, 34f, UiFactory.Paper, 290f, 90f);
        // Nine lines of size 32 fit here, at 40 units each.
        var text = Line(panel.Transform, "Left Objective Detail", string.Empty, 32f, UiFactory.Muted, 400f, 360f);
        text.Alignment = TextAnchor.UpperLeft;
        objective.leftObjectiveDeatail = text;
        // This button calls StartGame, while the centre card's calls StartMission; the two are not
        // interchangeable.
        var start = UiFactory.Button(panel.Transform, "Objective Left Start Button", "START", AnchorPreset.BottomCenter, new Vector2(0f, -120f), new Vector2(380f, 104f), objective.StartGame, Green);
        objective.leftPanelStartButton = start.GameObject;
        start.GameObject.SetActive(false);
        objective.leftSidePanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
