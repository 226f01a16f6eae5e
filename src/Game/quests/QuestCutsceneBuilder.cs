using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// A quest's cutscene as the quest templates lay it out: one camera gliding from a start to an end pose while looking
/// at one point, captions shown in their time windows, the cutscene's own score, and the cutscene root that hides the
/// HUD and tells the overlay. The object is off until the quest script switches it on.
/// </summary>
public static class QuestCutsceneBuilder
{
    public const string CameraName = "Cutscene Camera";

    /// <summary>One caption and the window (seconds into the cutscene) it shows in.</summary>
    public readonly record struct Caption(string Text, float From, float To);

    /// <summary>A camera glide: its start and end (local to the cutscene's parent) and the point it keeps in view.</summary>
    public readonly record struct Shot(Vector3 From, Vector3 To, Vector3 Target);

    public static GameObject Build(Transform parent, string name, float length, Shot shot, IReadOnlyList<Caption> captions, out TimelinePlayer player) =>
        Build(parent, name, length, shot, captions, out player, out _);

    /// <summary>The cutscene, its timeline player and its shot camera.</summary>
    public static GameObject Build(Transform parent, string name, float length, Shot shot, IReadOnlyList<Caption> captions, out TimelinePlayer player,
        out Camera camera)
    {
        var cutscene = new GameObject(name, parent);
        camera = ShotCamera(cutscene.Transform, shot.From);

        var canvas = UiFactory.Canvas("Captions", 14, cutscene.Transform);
        canvas.GameObject.AddComponent<RectTransform>();
        for (var i = 0; i < captions.Count; i++) CaptionLine(canvas.Transform, "Caption " + (i + 1), captions[i].Text);
        var root = cutscene.AddComponent<CutsceneObjectScript>();
        root.captions = canvas.GameObject;
        cutscene.AddComponent<LogFBEventOnEnable>();
        // The cutscene's own score; the mission music stops for it and comes back after.
        var music = new GameObject("Cutscene Music", cutscene.Transform).AddComponent<AudioSource>();
        music.Clip = GameSounds.Shared.Get(GameSounds.CutsceneMusic);
        music.Volume = 0.5f;

        player = cutscene.AddComponent<TimelinePlayer>();
        var timeline = new Timeline { Duration = length }
            .Pose(CameraName, new PoseKey(0f, shot.From, QuestManagersBuilder.LookAt(shot.From, shot.Target)),
                new PoseKey(length, shot.To, QuestManagersBuilder.LookAt(shot.To, shot.Target)));
        for (var i = 0; i < captions.Count; i++) timeline.Activate("Captions/Caption " + (i + 1), captions[i].From, captions[i].To);
        player.timeline = timeline;
        cutscene.SetActive(false);
        return cutscene;
    }

    /// <summary>A cutscene's camera at a local point: it takes the view from the hero's with a cut, and grounds a
    /// flight in progress.</summary>
    public static Camera ShotCamera(Transform cutscene, Vector3 at, float depth = 10f, float fieldOfView = 50f)
    {
        var camObject = new GameObject(CameraName, cutscene);
        camObject.AddComponent<DisableFlyingControllerOnEnable>();
        // The cut into the shot is a cut, not a glide from the hero's view.
        camObject.AddComponent<ChangeBrainCamEaseTypeOnEnable>();
        var cam = camObject.AddComponent<Camera>();
        cam.Depth = depth;
        cam.FieldOfView = fieldOfView;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 600f;
        camObject.Transform.LocalPosition = at;
        return cam;
    }

    /// <summary>The quest's cutscene record for a built cutscene: the seen key under "CS_", the route after it, the
    /// after-cutscene line when it is skipped.</summary>
    public static QuestCutsceneObject Record(GameObject cutscene, TimelinePlayer player, bool opening = true) => new()
    {
        prefName = "CS_",
        cutscene = cutscene,
        timeLine = player,
        enableDialogueWhenDisabled = opening,
        enablepathCalculationOnDisable = opening,
    };

    /// <summary>The spoken text of captions that carry their speaker ("NAME: line"), one part per caption.</summary>
    public static string Spoken(IEnumerable<string> captions) =>
        string.Join(" ", captions.Select(c => c.IndexOf(": ", StringComparison.Ordinal) is var at and >= 0 ? c[(at + 2)..] : c));

    private static void CaptionLine(Transform canvas, string name, string text)
    {
        var line = UiFactory.Rect(canvas, name, AnchorPreset.BottomCenter, new Vector2(0f, -150f), new Vector2(1500f, 90f));
        UiFactory.Image(line, new Color(0f, 0f, 0f, 0.6f), Sprite.Rounded(18f));
        UiFactory.Label(UiFactory.Fill(line.Transform, name + " Text", 10f), text, 40f, UiFactory.Paper);
        line.GameObject.SetActive(false);
    }
}
