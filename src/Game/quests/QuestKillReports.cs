using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// How deaths and wrecks reach the quests: a gang member with a data source counts its kill counter up and pushes the
/// new value; one without sends "Killed:Leader"; a gang van's wreck sends "Destroyed:Van". Callers own the delays.
/// </summary>
public static class QuestKillReports
{
    /// <summary>A gang member died: <paramref name="second"/> picks the second kill counter.</summary>
    public static void GangsterKilled(QuestDataSource? dataSource, bool second = false)
    {
        if (dataSource is null || !dataSource)
        {
            LeaderKilled();
            return;
        }
        var value = second ? ++QuestConstantsZK.KILLED_GANGSTERS2_COUNT : ++QuestConstantsZK.KILLED_GANGSTERS_COUNT;
        dataSource.Push(value);
    }

    /// <summary>A monster's kill: counted at once, pushed by the caller later with <see cref="PushCount"/>.</summary>
    public static void CountKill() => QuestConstantsZK.KILLED_GANGSTERS_COUNT++;

    public static void PushCount(QuestDataSource? dataSource)
    {
        if (dataSource) dataSource!.Push(QuestConstantsZK.KILLED_GANGSTERS_COUNT);
    }

    public static void LeaderKilled() => QuestKit.Send(null, QuestConstantsZK.LEADER_KILLED);

    public static void VanDestroyed() => QuestKit.Send(null, QuestConstantsZK.GANGSTER_VAN_DESTROYED);
}
