using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The mission-area side of "GamePlay": the HUD's return countdown and red warning frame, the quest-aborted text
/// by the giver spot, the restart after a failed level, the street barrier of the rooftop quest, and the border
/// volumes round a rooftop that a quest template (the open world's or the career's) switches on once the hero is up.
/// </summary>
public static class MissionAreaBuilder
{
    public const string AreaName = "Mission Area";
    public const string ObjectiveName = "Generic Objective";
    public const string WarningName = "Area Warning";

    /// <summary>Quest 3 fights on a roof and closes the street in front of its tower.</summary>
    public const int RooftopQuest = 3;

    private const int VignetteBands = 16;
    private const float VignetteDepth = 160f;

    private static readonly Color Card = new(0.06f, 0.08f, 0.14f, 0.92f);
    private static readonly Color Red = new(0.95f, 0.2f, 0.16f);
    private static readonly Color Stripe = new(0.95f, 0.78f, 0.1f);

    /// <summary>The HUD's generic objective line and the warning frame.</summary>
    public static void Hud(UIManager ui, Transform parent)
    {
        var objective = UiFactory.Rect(parent, ObjectiveName, AnchorPreset.TopCenter, new Vector2(-160f, GamePlayScene.BelowBanner + 420f), new Vector2(980f, 90f));
        UiFactory.Image(objective, Card, Sprite.Rounded(24f).WithOutline(Red, 3f));
        var text = UiFactory.Rect(objective.Transform, ObjectiveName + " Text", AnchorPreset.StretchAll, Vector2.Zero, new Vector2(-30f, 0f));
        ui.genericObjectiveText = UiFactory.Label(text, string.Empty, 42f, UiFactory.Paper);
        // The countdown pulses the text; its end sets it back to full size.
        text.GameObject.AddComponent<ScaleResetter>();
        ui.genericObjectiveUI = objective.GameObject;
        objective.GameObject.SetActive(false);

        var warning = UiFactory.Fill(parent, WarningName);
        // A soft red vignette: bands laid over one another, each reaching further in, so the red is deepest at the
        // screen's edge and fades toward the middle.
        for (var band = 1; band <= VignetteBands; band++)
        {
            var layer = UiFactory.Fill(warning.Transform, WarningName + " Band " + band);
            UiFactory.Image(layer, new Color(0f, 0f, 0f, 0f), Sprite.Solid.WithOutline(Red.WithAlpha(0.06f), VignetteDepth * band / VignetteBands)).RaycastTarget = false;
        }
        ui.warningImageObject = warning.GameObject;
        warning.GameObject.SetActive(false);
    }

    /// <summary>The scene's pieces: the restart after a failed level, the aborted-quest text and the street barrier.</summary>
    public static void Scene(GameObject questRoot, QuestManagerScript manager, LocalGameManager? sceneManager)
    {
        questRoot.AddComponent<RestartCurrentQuestOnLevelFailed>();

        var board = new GameObject("Quest Aborted Text", questRoot.Transform);
        if (manager.openWorldQuestGiverLocation is { } spot)
            board.Transform.Position = spot.Position + Vector3.Transform(new Vector3(0f, 5f, 10f), spot.Rotation);
        var text = new GameObject("Quest Aborted Words", board.Transform).AddComponent<WorldText>();
        text.FontSize = 54f;
        text.Color = Red;
        text.GameObject.SetActive(false);
        board.AddComponent<ShowTextOnQuestAborted>().textToShow = text;

        var spawn = manager.questUI.questGiversList.ElementAtOrDefault(RooftopQuest - 1)?.spawnPoint;
        var barrier = new GameObject("Street Barrier", questRoot.Transform);
        if (spawn is not null) barrier.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        foreach (var x in new[] { -6f, -2f, 2f, 6f })
        {
            var post = new GameObject("Barrier", barrier.Transform);
            post.Transform.LocalPosition = new Vector3(x, 0f, 14f);
            ShapeRenderer.Add(post, PrimitiveShape.Cube, Stripe, new Vector3(3.4f, 0.35f, 0.3f), new Vector3(0f, 0.95f, 0f));
            ShapeRenderer.Add(post, PrimitiveShape.Cube, Red, new Vector3(3.4f, 0.35f, 0.3f), new Vector3(0f, 0.5f, 0f));
            ShapeRenderer.Add(post, PrimitiveShape.Cube, new Color(0.2f, 0.2f, 0.22f), new Vector3(0.2f, 1.2f, 0.6f), new Vector3(-1.5f, 0.6f, 0f));
            ShapeRenderer.Add(post, PrimitiveShape.Cube, new Color(0.2f, 0.2f, 0.22f), new Vector3(0.2f, 1.2f, 0.6f), new Vector3(1.5f, 0.6f, 0f));
            var solid = post.AddComponent<BoxCollider>();
            solid.Size = new Vector3(3.4f, 1.2f, 0.6f);
            solid.Center = new Vector3(0f, 0.6f, 0f);
        }
        barrier.SetActive(false);
        var switcher = questRoot.AddComponent<DisableGivenObjectForGivenQuestNumber>();
        switcher.questNum = RooftopQuest;
        switcher.objectsToEnable = [barrier];
        if (sceneManager is not null) sceneManager.objectsUpdaterBasedOnQuestNumber = switcher;
    }

    /// <summary>Border volumes round a roof of <paramref name="width"/> at <paramref name="top"/>, centred on
    /// <paramref name="centre"/>: four exit volumes down the tower's sides and out past the edge, the return volume on
    /// the roof, the return marker, and the step event that switches the area on in the running copy.</summary>
    public static void Rooftop(GameObject root, QuestScript script, Vector3 centre, float width, float top)
    {
        var area = new GameObject(AreaName, root.Transform);
        area.Transform.LocalPosition = centre;
        var half = width / 2f;
        const float skirt = 10f;
        var exits = new List<BoxCollider?>();
        foreach (var (at, size) in new[]
                 {
                     (new Vector3(half + skirt / 2f + 0.6f, top / 2f + 1f, 0f), new Vector3(skirt, top + 2f, width + 2f * skirt)),
                     (new Vector3(-half - skirt / 2f - 0.6f, top / 2f + 1f, 0f), new Vector3(skirt, top + 2f, width + 2f * skirt)),
                     (new Vector3(0f, top / 2f + 1f, half + skirt / 2f + 0.6f), new Vector3(width, top + 2f, skirt)),
                     (new Vector3(0f, top / 2f + 1f, -half - skirt / 2f - 0.6f), new Vector3(width, top + 2f, skirt)),
                 })
        {
            var volume = new GameObject("Area Exit", area.Transform);
            volume.Transform.LocalPosition = at;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
            volume.AddComponent<MissionAreaTrigger>().areaTriggerType = missionAreaTriggerType.exit;
            exits.Add(box);
        }
        var back = new GameObject("Area Return", area.Transform);
        back.Transform.LocalPosition = new Vector3(0f, top + 1.5f, 0f);
        var enter = back.AddComponent<BoxCollider>();
        enter.Size = new Vector3(width - 1f, 3f, width - 1f);
        enter.IsTrigger = true;
        enter.Enabled = false;
        back.AddComponent<MissionAreaTrigger>().areaTriggerType = missionAreaTriggerType.enter;

        var icon = new GameObject("Area Return Marker", area.Transform);
        icon.Transform.LocalPosition = new Vector3(0f, top, 0f);
        ShapeRenderer.Add(icon, PrimitiveShape.Cylinder, Red.WithAlpha(0.5f), new Vector3(4f, 0.1f, 4f), new Vector3(0f, 0.06f, 0f));
        ShapeRenderer.Add(icon, PrimitiveShape.Cone, Red, new Vector3(2f, 3f, 2f), new Vector3(0f, 6f, 0f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
        MapBuilder.Icon(icon.Transform, "Area Return Icon", Vector3.Zero, Red).Transform.LocalPosition = new Vector3(0f, MapBuilder.PlaneY + 10f - top, 0f);
        icon.SetActive(false);

        var watch = area.AddComponent<LevelFailOnLeavingMissionArea>();
        watch.exitTriggers = [.. exits];
        watch.enterTrigger = enter;
        watch.areaIconObject = icon;
        watch.audioSrc = area.AddComponent<AudioSource>();
        watch.audioSrc.PlayOnAwake = false;
        watch.leavingMissionAreaAudioClip = VoiceLines.Shared.For(LevelFailOnLeavingMissionArea.ReturnWarning);
        watch.timerAudioClip = GameSounds.Shared.Get(GameSounds.EmptyClick);
        area.SetActive(false);

        // Step event 0 (sent once the hero is on the roof) switches the running copy's area on.
        var on = new ActiveStateSceneEvents();
        on.eventOnActive.AddListener(() => Running()?.Transform.Find(AreaName)?.GameObject.SetActive(true));
        on.eventOnDeactive.AddListener(() => Running()?.Transform.Find(AreaName)?.GameObject.SetActive(false));
        script.questStateEvents = [on];
    }

    /// <summary>The running quest of whichever manager runs one: the open world's, else the career's.</summary>
    private static QuestScript? Running() =>
        QuestManagerScript.instance?.activeCustomQuest is { } ow && ow ? ow
        : QuestManagerScriptCareerMode.instance?.activeCustomQuest is { } cm && cm ? cm : null;
}
