using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

namespace Zarnik.Game;

/// <summary>
/// Developer scene: "GamePlay" with a quest journal and the giver "LAB", whose quest "lab" (from content) places three
/// gang members and their van ahead of the hero. `QuestLab.Ring` calls, `QuestLab.StartLab` starts it at once, and
/// `QuestDebug.HitEnemies`/`WreckVans` stand in for a fight.
/// </summary>
public static class QuestLabScene
{
    public const string SceneName = "__QuestLab";

    private static readonly Color Jacket = new(0.55f, 0.12f, 0.14f);
    private static readonly Color Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Color VanPaint = new(0.2f, 0.32f, 0.22f);

    public static void Build(Scene scene)
    {
        GamePlayScene.Build(scene);
        // The lab stands in for the quest managers: the scene's own go before they wake, so they neither ring nor hear
        // its messages.
        if (scene.RootObjects.FirstOrDefault(g => g.Name == QuestManagersBuilder.RootName) is { } managers)
        {
            managers.SetActive(false);
            EngineObject.Destroy(managers);
        }
        var panels = scene.RootObjects.FirstOrDefault(g => g.Name == "QuestCanvas")?.GetComponent<QuestPanels>();

        var kit = new GameObject("QuestKit");
        var journal = kit.AddComponent<QuestJournal>();
        journal.hud = panels?.questHud;
        journal.hudText = panels?.trackerText;
        journal.traveller = kit.AddComponent<HeroQuestTraveller>();
        var kills = new GameObject("KilledGangstersSource").AddComponent<QuestDataSource>();
        kills.counterName = QuestConstantsZK.KilledGangstersCounter;
        kills.Transform.SetParent(kit.Transform, false);
        var spawner = new GameObject("LAB Spawner", kit.Transform).AddComponent<QuestSpawner>();

        var giverObject = new GameObject(QuestLab.Caller);
        var giver = giverObject.AddComponent<QuestGiver>();
        giver.displayName = QuestLab.Caller;
        giver.quests = [QuestContent.Get("lab")];
        giver.journal = journal;
        giver.spawner = spawner;
        giver.template = LabQuestTemplate(kills);
        var lines = giverObject.AddComponent<QuestDialogueStrings>();
        lines.questGiverName = QuestLab.Caller;
        lines.questStartingDialogues = ["Gangsters took a van downtown.", "Stop them."];

        var lab = kit.AddComponent<QuestLab>();
        lab.questUI = panels?.questUI;
        lab.giver = giver;
        lab.dialogueCameras = panels?.dialogueCameras;
        lab.route = panels?.route;
        TasksOnDialogueClosedAfterCutscene.openWorldQuestUI = panels?.questUI;
    }

    /// <summary>Three gang members in a row with their van behind them; each gang member feeds the kill counter.</summary>
    private static GameObject LabQuestTemplate(QuestDataSource kills)
    {
        var root = GameObject.CreateTemplate("LabQuest");
        for (var i = 0; i < 3; i++)
        {
            var g = new GameObject("Gangster " + (i + 1), root.Transform) { Tag = "Enemy" };
            g.Transform.LocalPosition = new Vector3((i - 1) * 2.2f, 0f, 0f);
            ShapeRenderer.Add(g, PrimitiveShape.Capsule, Jacket, new Vector3(0.7f, 1.5f, 0.7f), new Vector3(0f, 0.85f, 0f));
            ShapeRenderer.Add(g, PrimitiveShape.Sphere, Skin, new Vector3(0.42f, 0.42f, 0.42f), new Vector3(0f, 1.82f, 0f));
            var target = g.AddComponent<QuestLabTarget>();
            target.dataSource = kills;
        }
        var van = new GameObject("Gang Van", root.Transform);
        // Local +Z faces the hero: the van stands behind its gang.
        van.Transform.LocalPosition = new Vector3(0f, 0f, -6f);
        ShapeRenderer.Add(van, PrimitiveShape.Cube, VanPaint, new Vector3(2.2f, 2.1f, 5f), new Vector3(0f, 1.25f, 0f));
        ShapeRenderer.Add(van, PrimitiveShape.Cube, new Color(0.55f, 0.7f, 0.8f), new Vector3(2f, 0.7f, 0.1f), new Vector3(0f, 1.7f, -2.52f));
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1.6f, 1.6f })
                ShapeRenderer.Add(van, PrimitiveShape.Cylinder, new Color(0.08f, 0.08f, 0.08f), new Vector3(0.75f, 0.3f, 0.75f), new Vector3(x * 1.05f, 0.38f, z));
        van.AddComponent<QuestLabTarget>().isVan = true;
        new GameObject(QuestLab.LocationAnchor, root.Transform).Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        return root;
    }
}
