using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

namespace Zarnik.Game;

/// <summary>
/// The mission monsters of the quest chain and the career: the park's monster and the tower's dragon wait in their
/// quest's place and wake when the hero reaches it; each kill feeds the quest's kill counter and pays its 500. The sky
/// level's fight ends with a walking mech among the gang, a kill of the mission like the others.
/// </summary>
public static class QuestMissionEnemies
{
    /// <summary>A sleeping monster at <paramref name="at"/> in the quest template's space.</summary>
    public static EnemyBehaviorSK Monster(GameObject root, QuestDataSource kills, Vector3 at)
    {
        var monster = MonsterBuilder.Monster(root.Transform, at);
        Asleep(monster, kills);
        return monster;
    }

    /// <summary>A sleeping dragon at <paramref name="at"/> in the quest template's space.</summary>
    public static EnemyDragonBehaviour Dragon(GameObject root, QuestDataSource kills, Vector3 at)
    {
        var dragon = MonsterBuilder.Dragon(root.Transform, at);
        Asleep(dragon, kills);
        return dragon;
    }

    private static void Asleep(Component behaviour, QuestDataSource kills)
    {
        var go = behaviour.GameObject;
        EnemyBuilder.Marked(go, EnemyBuilder.HeavyMarker);
        go.AddComponent<QuestDataSource>().counterName = kills.counterName;
        go.AddComponent<EnableEnemyBehaviourCM>();
        behaviour.Enabled = false;
        go.AddComponent<WakeEnemyOnLocationReached>();
    }

    /// <summary>The walking mech a level mission places last, as a template: it chases whoever is the player.</summary>
    public static GameObject MechTemplate()
    {
        var template = GameObject.CreateTemplate("Mission Mech");
        var mech = MonsterBuilder.Mech(template.Transform, Vector3.Zero, null);
        mech.GameObject.Name = "Mech";
        EnemyBuilder.Marked(mech.GameObject, EnemyBuilder.HeavyMarker);
        return template;
    }
}
