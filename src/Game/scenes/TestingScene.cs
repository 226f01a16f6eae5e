using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__Testing": the open world with the developers' switch on, their button panel, the frame-rate
/// readout and the reload key. No shipped scene carries any of these.
/// </summary>
public static class TestingScene
{
    public const string SceneName = "__Testing";

    public static void Build(Scene scene)
    {
        GamePlayScene.Build(scene);
        var panel = TestingPanelBuilder.Build();
        // The panel shows only because the switch is on.
        panel.GameObject.SetActive(false);
        var tools = new GameObject("Developer Tools");
        tools.SetActive(false);
        var manager = tools.AddComponent<ZKTestingManagerScript>();
        manager.enableTesting = true;
        manager.testingObjects.Add(panel.GameObject);
        manager.playerMgr = YVK.PlayerManager.instance ?? GameObject.FindObjectOfType<YVK.PlayerManager>(true);
        manager.questMgr = GameObject.FindObjectOfType<QuestManagerScript>(true);
        tools.AddComponent<DebugController>().developerSwitch = true;
        new GameObject("DebugScript").AddComponent<DebugScript>();
        tools.SetActive(true);
    }
}
