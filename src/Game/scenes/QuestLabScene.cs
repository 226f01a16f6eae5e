using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Developer scene: "GamePlay" with a quest journal and the giver "LAB", whose quest "lab" (from content) places three
/// gang members and their van ahead of the hero. `QuestLab.Ring` calls, `QuestLab.StartLab` starts it at once, and
/// `QuestDebug.HitEnemies`/`WreckVans` stand in for a fight. `QuestLab.StartRide` starts the car ride "LAB RIDE" under a
/// real open-world manager; `QuestLab.Place` and `QuestLab.WreckVan` move the hero and wreck the van.
/// </summary>
public static class QuestLabScene
{
    public const string SceneName = "__QuestLab";

    public static void Build(Scene scene)
    {
        // The lab stands in for the quest managers.
        var parts = GamePlayScene.Build(scene, new GamePlayOptions { QuestManagers = false });
        var panels = parts.Quests.Panels;

        var kit = new GameObject("QuestKit");
        var journal = kit.AddComponent<QuestJournal>();
        journal.hud = panels.questHud;
        journal.hudText = panels.trackerText;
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
        lab.questUI = panels.questUI;
        lab.giver = giver;
        lab.dialogueCameras = panels.dialogueCameras;
        lab.route = panels.route;
        TasksOnDialogueClosedAfterCutscene.openWorldQuestUI = panels.questUI;
        lab.rideManagers = QuestLabRideBuilder.Build(parts.City.Layout, panels, parts.Players);
    }

    /// <summary>Three gang members in a row with their van behind them; each gang member feeds the kill counter.</summary>
    private static GameObject LabQuestTemplate(QuestDataSource kills)
    {
        var root = GameObject.CreateTemplate("LabQuest");
        QuestManagersBuilder.AddGangAndVan(root, kills);
        new GameObject(QuestLab.LocationAnchor, root.Transform).Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        return root;
    }
}
