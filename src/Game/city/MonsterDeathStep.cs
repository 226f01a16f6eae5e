using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>
/// What a mission monster's or dragon's death leaves: 500 coins with a popup, its "killed" text left standing, one
/// kill on the quest counter at once and reported to the quest 3 s later (real time), its edge marker switched off.
/// </summary>
public static class MonsterDeathStep
{
    public const int Reward = 500;
    public const float ReportDelay = 3f;

    public static void Run(Component monster, GameObject? enemyKilledTxtObj)
    {
        LocalGameManager.instance?.AddPoints(Reward, monster.Transform.Position + new Vector3(0f, 1f, 0f));
        World.Current?.Trace.Write(CombatHits.TraceTopic, $"killed {monster.GameObject.Name} pays {Reward}");
        if (enemyKilledTxtObj is not null)
        {
            enemyKilledTxtObj.SetActive(true);
            enemyKilledTxtObj.Transform.SetParent(null, true);
        }
        QuestKillReports.CountKill();
        var source = monster.GetComponent<QuestDataSource>();
        HelperFunctionsZK.DelayedCall(() => QuestKillReports.PushCount(source), ReportDelay);
        if (monster.GetComponentInChildren<OffscreenIndicatorTarget>() is { } marker) marker.Enabled = false;
    }
}
